using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;

namespace PoolMOX.Tools.Levels;

/// <summary>A map together with the row that puts it in the game.</summary>
/// <param name="Id">The row's level id.</param>
/// <param name="Group">The part of the campaign that it belongs to, such as "tier 2".</param>
/// <param name="Order">The row's <c>OrderId</c>.</param>
/// <param name="Type">The kind of level.</param>
/// <param name="Hp">The row's lives.</param>
/// <param name="Conditions">The row's star conditions.</param>
public sealed record Level(string Id, string Group, int Order, BattleType Type, int Hp, List<BattleConditionConfig> Conditions)
{
    public const string Opening = "opening", Boss = "boss", Reward = "reward";

    // A pool level can stand anywhere on the map. This far out, no row puts helpful items on the table.
    private const int FarIndex = 10_001;

    /// <summary>Where on the map the level is tried out.</summary>
    public int Index => Group is Opening or Boss ? Order : FarIndex;

    public static string Tier(int tier) => $"tier {tier}";

    /// <summary>Every level of a game's configuration, in the order of play.</summary>
    public static List<Level> AllOf(HeadlessGame game)
    {
        game.MakeCurrent();
        return
        [
            .. Config.GetLevelOrderList()
                .Select(row => new Level(row.LevelId, Opening, row.OrderId, BattleType.Normal, row.Hp, row.StarCondition)),
            .. Config.GetNormalLevelList().Select(row =>
                new Level(row.LevelId, Tier(row.LevelLv), row.OrderId, BattleType.Normal, row.Hp, row.StarCondition)),
            .. Config.GetBossLevelList().Select(row => new Level(row.LevelId, Boss, row.OrderId, BattleType.Boss, row.Hp, [])),
            .. Config.GetRewardLevelList().Select(row => new Level(row.LevelId, Reward, row.OrderId, BattleType.Reward, 0, [])),
        ];
    }

    /// <summary>A fresh copy of the map, as a battle on this level gets it.</summary>
    public MapInfo Load(HeadlessGame game) =>
        game.LoadMap(Id) with { name = Id, index = Index, LeagueIndex = 1, type = Type, hp = Hp, StarCondition = Conditions };

    public override string ToString() => $"{Group,-7} {Order,2} {Id,-22}";
}
