using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Home;

/// <summary>Where a level lies on the league map, and which pictures a league takes.</summary>
public static class MapNumbering
{
    public const int LevelsPerPage = GameConstant.ONE_LENGUE_LEVEL_COUNT;
    public const int LevelsPerBoss = GameConstant.BOSS_LEVEL_INTERVAL;
    public const int LeaguesPerCup = 4;

    private const int Backdrops = 8;

    /// <summary>The page, counted from 0. "No level", written 0, lies on the first.</summary>
    public static int Page(int levelIndex) => MapLevelModel.LeagueOf(levelIndex) - 1;

    /// <summary>The place on its page, from 1 to 20.</summary>
    public static int Position(int levelIndex) => Cycle(levelIndex, LevelsPerPage);

    /// <summary>The place on its page, from 0, of the boss that reaching this level unlocks; most levels unlock none.</summary>
    public static int? BossUnlockedBy(int levelIndex) =>
        levelIndex > 1 && LevelRows.HasBoss(levelIndex - 1) ? Position(levelIndex - 1) / LevelsPerBoss - 1 : null;

    /// <summary>Whether the league is the first of a cup, and so has a big header.</summary>
    public static bool OpensCup(int leagueIndex) => leagueIndex % LeaguesPerCup == 1;

    public static int BackdropNumber(int leagueIndex) => Cycle(Math.Max(leagueIndex, 1), Backdrops);

    public static string BackdropKey(int leagueIndex) => $"map_{BackdropNumber(leagueIndex)}";

    /// <summary>Counts from 1 to <paramref name="length"/>, again and again.</summary>
    public static int Cycle(int number, int length) => (number - 1) % length + 1;
}
