/*
 * Derives a level's goals from its map settings and turns each goal into display text and an icon.
 * GetLevelPassCondition builds the ordered list; the description methods take one goal at a time
 * and share the table in LookOf, so text and icon stay paired. No state is kept or changed here.
 */
using PoolMOX.Sdk;

namespace PoolMOX.Game.Data;

// The goals that a level states, with their descriptions and icons.
public static partial class DynamicLevelUtil
{
    public static List<LevelPassType> GetLevelPassCondition(MapInfo mapInfo)
    {
        var goals = new List<LevelPassType>();
        if (mapInfo.callPocketType != CallPocketType.None)
            goals.Add(LevelPassType.CallPocket);
        if (mapInfo.freeFirstShoot)
            goals.Add(LevelPassType.BreakUp);

        // At most one goal comes from this chain, and a ball chosen by the map outranks the battle
        // mode. A Ball8 map with a called pocket, no free first shot and no chosen ball yields
        // CallPocket, SelectColor, Ball8.
        if (mapInfo.ballEnumSelected != BallEnum.None)
            goals.Add(LevelPassType.SpecifyBall);
        else if (mapInfo.battleMode == BattleMode.Ball8)
            goals.Add(LevelPassType.SelectColor);
        else if (mapInfo.battleMode == BattleMode.TargetBall)
            goals.Add(LevelPassType.AllBall);

        if (mapInfo.battleMode == BattleMode.Ball8)
            goals.Add(LevelPassType.Ball8);
        return goals;
    }

    public static string GetLevelPassConditionDesc(LevelPassType type) => LookOf(type).Description;

    /// <summary>
    /// The text is known at once; only the sprite has to be awaited.
    /// </summary>
    public static async Flow<(string Description, Sprite Icon)> GetLevelPassConditionSpriteAndDesc(LevelPassType type)
    {
        var (description, icon) = LookOf(type);
        return (description, await AssetStore.Load<Sprite>(icon));
    }

    /// <summary>The goals as one text, for analytics.</summary>
    public static string GetAllLevelPassConditionStr(List<LevelPassType>? list) =>
        BracedList.Of(list, GetLevelPassConditionDesc, "undefine");

    private static (string Description, string Icon) LookOf(LevelPassType type) => type switch
    {
        LevelPassType.CallPocket => ("Designated goals", "ty_type_callpocket"),
        LevelPassType.Ball8 => ("Hit Ball 8 Finally", "ty_type_ball8"),
        LevelPassType.SelectColor => ("Choose designated and color", "ty_type_selectcolor"),
        LevelPassType.BreakUp => ("Breakup in start", "ty_type_breakup"),
        LevelPassType.SpecifyBall => ("Score the designated goal", "ty_type_specifyball"),
        LevelPassType.AllBall => ("All the goals", "ty_type_allball"),
        _ => ("", ""),
    };
}
