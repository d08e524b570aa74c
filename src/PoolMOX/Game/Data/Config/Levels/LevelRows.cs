namespace PoolMOX.Game.Data;

/// <summary>
/// Finds the configuration rows of the league map. The map has no end and the tables do, so past its last row a table
/// starts over. Each look-up gives null only when its table is empty or has a gap.
/// </summary>
public static class LevelRows
{
    private const int BossInterval = GameConstant.BOSS_LEVEL_INTERVAL;
    private const int RewardInterval = 10;

    /// <summary>The row of a league, counted from 1.</summary>
    public static LeagueUnlockModel? League(int leagueIndex)
    {
        var rows = Config.GetLeagueUnlockList();
        return rows.Find(row => row.OrderId == leagueIndex)
            ?? rows.Find(row => row.OrderId == Wrap(leagueIndex - 1, rows.Count) + 1);
    }

    /// <summary>The row of the boss that follows a level.</summary>
    public static BossDynamicLevelModel? Boss(int levelIndex)
    {
        var rows = Config.GetBossLevelList();
        return rows.Find(row => row.OrderId == levelIndex)
            ?? rows.Find(row => row.OrderId == (Wrap(levelIndex / BossInterval - 1, rows.Count) + 1) * BossInterval);
    }

    /// <summary>The boss row at a position in its table, counted from 0.</summary>
    public static BossDynamicLevelModel? BossAt(int position) => At(Config.GetBossLevelList(), position);

    /// <summary>The row of the reward level beside level 15, 25, 35 and so on.</summary>
    public static RewardLevelModel? Reward(int levelIndex) => At(Config.GetRewardLevelList(), levelIndex / RewardInterval - 1);

    public static bool HasBoss(int levelIndex) => levelIndex % BossInterval == 0;

    public static bool HasReward(int levelIndex) =>
        levelIndex > RewardInterval && levelIndex % RewardInterval == RewardInterval / 2;

    internal static T? At<T>(List<T> rows, int position) where T : class => rows.ElementAtOrDefault(Wrap(position, rows.Count));

    private static int Wrap(int position, int count) => count > 0 ? position % count : position;
}
