namespace PoolMOX.Game.Data;

/// <summary>The counters of this run of the game and of the level being played. None of them is saved.</summary>
public static class GlobalVariate
{
    private static readonly HostLocal<Counters> Local = new(() => new());

    public static ref int lastSettlementLevelIndex => ref Local.Value.SettledLevel;

    public static ref int lastSettlementBossLevelIndex => ref Local.Value.SettledBossLevel;

    /// <summary>Normal and boss battles won since the game started.</summary>
    public static ref int GameTimesOfThisStartUp => ref Local.Value.Wins;

    /// <summary>Props bought in this battle; their price rises with it.</summary>
    public static ref int PropUseTimesOfThisGame => ref Local.Value.PropsBought;

    /// <summary>Coins won on this level.</summary>
    public static ref int CurrentLevelTotalOutPut => ref Local.Value.CoinsWon;

    /// <summary>Coins spent on this level, its fee included.</summary>
    public static ref int CurrentLevelTotalConsume => ref Local.Value.CoinsSpent;

    public static ref int LastStarsProgress => ref Local.Value.StarsProgress;

    public static ref int LastCrownsProgress => ref Local.Value.CrownsProgress;

    private sealed class Counters
    {
        public int SettledLevel, SettledBossLevel, Wins, PropsBought, CoinsWon, CoinsSpent;
        public int StarsProgress = -1, CrownsProgress = -1;
    }
}
