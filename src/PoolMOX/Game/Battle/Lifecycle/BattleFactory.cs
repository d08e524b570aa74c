/*
 * Maps a level's mode to its battle class, wires the battle up and starts it. The battle held here
 * is replaced without being disposed of, so DisposeCurrentBattle has to come before the next
 * CreateBattle.
 */
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

/// <summary>Makes the battle that a level's mode asks for, and holds it while it runs.</summary>
public static class BattleFactory
{
    private static readonly HostLocal<BattleLogicBase?> Current = new();

    public static BattleLogicBase? currentBattle { get => Current.Value; set => Current.Value = value; }

    public static async Flow<BattleLogicBase> CreateBattle(MapInfo mapInfo)
    {
        // Stored before the start is awaited, so code that runs during the start can already find
        // it. An unknown mode throws before the assignment and leaves the held battle as it was.
        var battle = currentBattle = mapInfo.battleMode switch
        {
            BattleMode.TargetBall => new BattleTargetBall(),
            BattleMode.Ball8 => new BattleBall8(),
            BattleMode.EndLess => new BattleRewardGold(),
            BattleMode.LuckyShot => new BattleLuckyShot(),
            BattleMode.Guide => new BattleGuide(),
            _ => throw new ArgumentException($"There is no battle of mode {mapInfo.battleMode}.", nameof(mapInfo)),
        };
        battle.Initialize();
        await battle.StartBattle(mapInfo);
        return battle;
    }

    public static async Flow DisposeCurrentBattle()
    {
        if (currentBattle is null)
            return;
        await currentBattle.Dispose();
        currentBattle = null;
    }
}
