using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

/// <summary>Makes the battle that a level's mode asks for, and holds the one that is running.</summary>
public static class BattleFactory
{
    private static readonly HostLocal<BattleLogicBase?> Current = new();

    public static BattleLogicBase? currentBattle { get => Current.Value; set => Current.Value = value; }

    public static async Flow<BattleLogicBase> CreateBattle(MapInfo mapInfo) =>
        throw new ArgumentOutOfRangeException(nameof(mapInfo), $"There is no battle of the mode {mapInfo.battleMode}.");

    public static async Flow DisposeCurrentBattle() => currentBattle = null;
}
