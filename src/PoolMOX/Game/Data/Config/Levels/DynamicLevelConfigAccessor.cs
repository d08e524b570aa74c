/*
 * Answers a battle's questions about pocket items from the pool of normal levels. Init creates the
 * list, stores it in Pool and returns it, and it must run before the look-ups, which read that
 * same list. Each look-up that depends on the level goes through RowOf, and Pick then draws one
 * item from the row's list.
 */
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Game.Data;

/// <summary>Owns the pool of normal levels, and says which items a level's pockets offer and when.</summary>
public sealed class DynamicLevelConfigAccessor
{
    private static readonly HostLocal<ConfigList<NormalLevelModel>> Pool = new();

    public static DynamicLevelConfigAccessor INSTANCE { get; } = new();

    public static ConfigList<NormalLevelModel> NORMAL_LEVEL_LIST => Pool.Value;

    public static List<NormalLevelModel> GetConfig() => NORMAL_LEVEL_LIST.All;

    public ConfigList<NormalLevelModel> Init()
    {
        Logger.Debug("DynamicLevelConfigAccessor Init...");
        return Pool.Value = new("NormalMapPool");
    }

    public void IterateConfigList(Func<NormalLevelModel, bool>? predicate) => GetConfig().VisitUntil(predicate);

    public PoolItemType GetPoolItemWithBattleStart(MapInfo mapInfo) => Pick(RowOf(mapInfo)?.GiftProp);

    public PoolItemType GetPoolItemWithMiss(MapInfo mapInfo) => Pick(RowOf(mapInfo)?.MissProp);

    public PoolItemType GetPoolItemWithCombo(MapInfo mapInfo) => Pick(RowOf(mapInfo)?.SuccProp);

    public PoolItemType GetPoolItemWithLastBall(MapInfo mapInfo) => Pick(RowOf(mapInfo)?.LastBallProp);

    public PoolItemType GetPoolItemWithLackOfHp(MapInfo mapInfo) => PoolItemType.HP;

    public int GetDrHpCount(MapInfo mapInfo) => RowOf(mapInfo)?.HpMin ?? 0;

    public int GetDrBallMiss(MapInfo mapInfo) => RowOf(mapInfo)?.ComboMissTime ?? 0;

    public int GetDrBallCombo(MapInfo mapInfo) => RowOf(mapInfo)?.ComboSuccTime ?? 0;

    /// <summary>The free roll-backs that a level starts with.</summary>
    public int GetRollBackCount(MapInfo mapInfo) => 0;

    /// <summary>
    /// The level's index serves as the row id here, not its LevelId. When no row matches, the count
    /// getters fall back to 0.
    /// </summary>
    private static NormalLevelModel? RowOf(MapInfo mapInfo) => NORMAL_LEVEL_LIST.Get(mapInfo.index);

    /// <summary>
    /// The cast is unchecked, so a configured number outside PoolItemType passes through unchanged.
    /// </summary>
    private static PoolItemType Pick(List<int>? items) => (PoolItemType)RandomUtils.RandomElement(items);
}
