/*
 * Checks how recent results move a player between difficulty tiers and which row of a tier comes
 * next. Start loads fixed rules and a small pool with three rows for each tier, and Play then
 * writes a history of battles into the saved data, so Start has to come first. The test asks
 * DynamicLevelUtil for a level and compares its tier, its direction and whether the history was
 * cleared. Bosses draw from a pool of the same rows.
 */
using System.Text.Json;
using PoolMOX.Game.Data;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Data;

public class DifficultyTests
{
    /// <summary>
    /// The cases below are worked out from these numbers, so changing one shifts their limits. With
    /// a limit of 40 over three games, "30 30 59" averages under 40 and drops a tier, while "30 30
    /// 60" averages exactly 40 and stays.
    /// </summary>
    private const string Rules = """
        [{"MapPoolDownLoseGame":2,"MapPoolDownGoalBGame":3,"MapPoolDownGoalBRate":40,"MapPoolUpGoalAllComboWin":2,
          "MapPoolUpGoalAGame":2,"MapPoolUpGoalXRate":90,"MapPoolUpGoalBGame":5,"MapPoolUpGoalYRate":70,"DLevelMinOrderIndex":2,
          "BossGameCount":2,"BossLevelABRate":50,"BossLevelCRate":80}]
        """;

    // A history is score rates, oldest first. "c" marks an all-combo win, and "x" a loss on the same level as the last battle.
    [Theory]
    [InlineData(2, "10 10", 2, 0, false)]
    [InlineData(2, "90 30 30 59", 1, -1, true)]
    [InlineData(2, "30 30 60", 2, 0, false)]
    [InlineData(3, "80x 80", 3, 0, false)]
    [InlineData(3, "80x 80x 80", 2, -1, true)]
    [InlineData(1, "0x 0x 80", 1, 0, true)]
    [InlineData(4, "0x 0x 80", 3, -1, true)]
    [InlineData(1, "100 100 100", 1, 0, false)]
    [InlineData(1, "50 50 80 100", 2, 1, true)]
    [InlineData(1, "70 70 70 70", 1, 0, false)]
    [InlineData(1, "70 70 70 70 70", 2, 1, true)]
    [InlineData(2, "60c 60c 60", 3, 1, true)]
    [InlineData(2, "60c 60 60c", 2, 0, false)]
    [InlineData(4, "60c 60c", 4, 0, true)]
    public void The_tier_follows_recent_play(int from, string history, int tier, int direction, bool startsAfresh)
    {
        using var game = Start(1, 2, 3, 4);
        Play(from, history);

        var level = DynamicLevelUtil.GetNextNormalMapLevel(50)!;

        // The direction tells the move really made. At tier 1 a drop has nowhere to go and gives
        // 0, as does a rise at tier 4.
        Assert.Equal((tier, direction, $"tier{tier}_1"), (level.LevelLv, level.LevelUpOrDown, level.LevelId));
        // A move clears the history, so the same battles cannot count twice. It is cleared even
        // when the player is already at the end of the scale.
        Assert.Equal(startsAfresh, DataBase.Battle.GetAllHistoryRecord().Count == 0);
    }

    [Theory]
    [InlineData(2, 3), InlineData(3, 4)]
    public void The_top_tier_holds_a_player_who_has_played_enough_of_it(int handedOut, int tier)
    {
        using var game = Start(1, 2, 3, 4);
        // The limit in the rules is 2. With 2 handed out, two losses still drop the player to tier
        // 3; with 3 the player stays and the history is kept.
        DataBase.Battle.UpdateMaxLvOrder(4, handedOut);
        Play(4, "0x 0x 50");

        Assert.Equal(tier, DynamicLevelUtil.GetNextNormalMapLevel(50)!.LevelLv);
        Assert.Equal(tier == 4, DataBase.Battle.GetAllHistoryRecord().Count > 0);
    }

    [Fact]
    public void A_tier_deals_its_rows_in_order_and_then_repeats_the_last()
    {
        using var game = Start(1, 2);
        Play(2, "60");

        // The pool lists its orders as 3, 1, 2, so this also shows that rows are dealt by OrderId
        // and not by their place in the table.
        Assert.Equal([1, 2, 3, 3],
            Enumerable.Range(50, 4).Select(index => DynamicLevelUtil.GetNextNormalMapLevel(index)!.OrderIndex));
    }

    [Theory]
    [InlineData(2, "60c 60c", 2, 0), InlineData(0, "", 1, 0), InlineData(4, "60", 2, 0)]
    public void A_tier_without_rows_gives_way_to_the_nearest_that_has_some(int from, string history, int tier, int direction)
    {
        // Tiers 3 and 4 have no rows here. Two all-combo wins would lift tier 2 to 3, but the
        // level falls back to 2 and its direction to 0.
        using var game = Start(1, 2);
        Play(from, history);

        var level = DynamicLevelUtil.GetNextNormalMapLevel(50)!;

        Assert.Equal((tier, direction), (level.LevelLv, level.LevelUpOrDown));
    }

    [Theory]
    [InlineData("", 1), InlineData("50", 1), InlineData("0 70 90", 2), InlineData("81", 3)]
    public void A_boss_can_be_drawn_at_the_tier_of_recent_play(string history, int tier)
    {
        // A rate of exactly 50 still gives tier 1, like an empty history, while 81, just over the
        // 80 in the rules, gives tier 3.
        using var game = Start(1, 2, 3);
        Play(1, history);

        Assert.Equal($"tier{tier}_1", DynamicLevelUtil.GetBossMapLevel(5)!.LevelId);
        // The next boss moves on to the tier's second row instead of repeating the first.
        Assert.Equal($"tier{tier}_2", DynamicLevelUtil.GetBossMapLevel(10)!.LevelId);
    }

    private static HeadlessGame Start(params int[] tiers)
    {
        // Ids must differ, since a repeated id replaces the earlier row; tier 2 with order 3
        // becomes 23.
        var pool = JsonSerializer.Serialize(
            from tier in tiers
            from order in new[] { 3, 1, 2 }
            let name = $"tier{tier}_{order}"
            select new { id = tier * 10 + order, LevelLv = tier, OrderId = order, LevelId = name, StarCondition = "[]" });
        return DataGame.With(("Default_RemoteConfig", Rules), ("NormalMapPool", pool), ("BossMapPool", pool));
    }

    private static void Play(int tier, string history)
    {
        // Dropping empty entries lets "" mean no battles; an empty piece would otherwise fail to
        // parse as a number.
        foreach (var battle in history.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var entry = new HistoryPlayDataModel
            {
                LevelIndex = 49,
                LevelLv = tier,
                ScoreRate = int.Parse(battle.TrimEnd('c', 'x')),
                DeadTimes = battle.EndsWith('x') ? 1 : 0,
                IsAllCombo = battle.EndsWith('c'),
            };
            // The last battle and the history are kept separately, so each entry has to go to
            // both.
            DataBase.Battle.UpdateLastPlayData(entry);
            DataBase.Battle.UpdateHistoryPlayRecord(entry);
        }
    }
}
