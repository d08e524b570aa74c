/*
 * Checks the rules by which the battle table moves a player on: which wins unlock a level, where
 * bosses and reward levels stand, what the shortcuts lay down, and what is kept about past
 * battles. Most tests win levels through the helpers of DataGame and read the result from the
 * table or from Front, the furthest level. The table and the configuration are reached through
 * statics, so each test has its own game, which Dispose ends.
 */
using PoolMOX.Game.Data;
using PoolMOX.Tools;
using static PoolMOX.Tests.Game.Data.DataGame;

namespace PoolMOX.Tests.Game.Data;

public sealed class ProgressTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.WithData();

    private static BattleTable Progress => DataBase.Battle;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Wins_far_past_the_last_league_and_boss_rows_always_give_levels_whose_maps_load()
    {
        var (leagues, bosses) = (Config.GetLeagueUnlockList(), Config.GetBossLevelList());
        // The loop covers at least 300 wins and otherwise one full pass of the leagues plus 25
        // levels, so that it wraps to the first league row and goes on into the second.
        var wins = Math.Max(300, leagues.Count * 20 + 25);
        for (var index = 1; index <= wins; index++)
        {
            var level = Front();
            // Adding 19 before the division rounds up, so level 20 is still in league 1 and level
            // 21 opens league 2.
            Assert.Equal((index, (index + 19) / 20), (level.LevelIndex, level.LeagueIndex));
            Assert.Equal(leagues[(level.LeagueIndex - 1) % leagues.Count].StyleId, level.TableStyle);
            Assert.NotEmpty(game.LoadMap(level.LevelId).ball);
            Win(Played(level, shots: 10));

            var boss = Progress.GetBossLevelRecordByLevelIndex(index);
            // A boss appears only after a win at a multiple of 5, and its rows repeat like those
            // of the leagues: level 5 takes row 0, level 10 row 1. Elsewhere both sides are null.
            Assert.Equal(index % 5 == 0 ? bosses[(index / 5 - 1) % bosses.Count].OrderId : null, boss?.OrderIndex);
            Assert.NotEmpty(game.LoadMap((boss ?? level).LevelId).ball);
        }

        Assert.Equal(4, Front().LevelLv);
        // The order passed in counts from 0, so Count + 1 wraps to row 1.
        Assert.Equal(bosses[1].OrderId,
            Progress.GenerateBossLevelModelWithIndex(9995, bosses.Count + 1, LevelUnlockType.None)!.OrderIndex);
        Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Only_a_starred_win_on_the_front_level_unlocks_the_next_and_only_new_stars_count()
    {
        var level = Front();
        (LevelUnlockType, int, int, int) State() => (level.Type, level.Stars, DataBase.User.Stars, Progress.MaxUnlockLevelIndex);

        Win(Played(level, stars: 0));
        Assert.Equal((LevelUnlockType.Record, 0, 0, 1), State());
        Win(Played(level, stars: 1) with { Conditions = [false, false, true] });
        Assert.Equal((LevelUnlockType.Stars, 1, 1, 2), State());
        // Only the improvement is added to the total: going from 1 star to 3 adds 2, and the later
        // win with 2 stars neither adds any nor lowers the record.
        Win(Played(level, stars: 3) with { Conditions = [true, false, true] });
        Win(Played(level, stars: 2) with { LongestCombo = 4 });
        Assert.Equal((LevelUnlockType.Stars, 3, 3, 2), State());
        // Conditions are stored by index in the order they were first met, without repeats: 2
        // comes from the second win and 0 from the third.
        Assert.Equal([2, 0], level.finishConditionList);
        Assert.Equal((4, 4, 4), (level.PlayTimes, level.ComboCount, GlobalVariate.GameTimesOfThisStartUp));

        Assert.Equal(LevelUnlockType.Lock, Front().Type);
        // Until this call the new level is locked and the win still waits for its animation. The
        // call opens the level, clears the waiting win to 0 and moves the animation index up to 2.
        Progress.UpdateUnlockData();
        Assert.Equal((LevelUnlockType.None, 0, 2),
            (Front().Type, Progress.LastSettlementLevelIndex, Progress.MaxUnlockAnimPlayLevelIndex));
    }

    [Fact]
    public void A_leagues_last_win_leaves_the_map_no_level_animation_and_a_boss_win_moves_no_front()
    {
        WinUpTo(19);
        Assert.Equal((19, 1), (Progress.LastSettlementLevelIndex, Progress.MaxUnlockAnimPlayLevelIndex));
        WinUpTo(20);
        // After level 20 the table clears the waiting win and moves the animation index itself,
        // unlike after level 19, because the next level belongs to another league.
        Assert.Equal((0, 21), (Progress.LastSettlementLevelIndex, Progress.MaxUnlockAnimPlayLevelIndex));

        var boss = Progress.GetBossLevelRecordByLevelIndex(20)!;
        Win(Played(boss, stars: 5));
        Assert.Equal((5, 20, 21), (boss.Stars, Progress.LastSettlementBossLevelIndex, Progress.MaxUnlockLevelIndex));
        // The 5 stars go to the boss record only. The normal level with the same index keeps the 1
        // star it was won with.
        Assert.Equal(1, Progress.GetMapLevelRecordByLevelIndex(20)!.Stars);
        // Level 20 has its boss already, so a second one is refused.
        Assert.Null(Progress.GenerateBossLevelModelWithIndex(20, 0, LevelUnlockType.None));
    }

    [Fact]
    public void A_level_is_played_for_the_first_time_until_its_second_start()
    {
        var map = Played(Front()).Map;

        Progress.UpdateLastEnterDungeon(map);
        // The check runs after the start has been recorded, so one recorded start must still count
        // as the first time.
        Assert.True(Progress.IsFirstTimePlay(map));
        Progress.UpdateLastEnterDungeon(map);
        Assert.False(Progress.IsFirstTimePlay(map));
        Assert.Equal((2, 1), (Progress.GetBattleCount(), Progress.GetLastEnterDungeonData().levelId));
    }

    [Fact]
    public void A_reward_level_stands_only_beside_fifteen_and_every_tenth_after_it()
    {
        // The filter generates while it is enumerated, which stores the reward levels 15 and 25.
        // That is why the next call for 15 returns null.
        Assert.Equal([15, 25], Enumerable.Range(1, 30).Where(index => Progress.GenerateRewardLevelModel(index) is not null));
        Assert.Null(Progress.GenerateRewardLevelModel(15));
        Assert.Equal(Config.GetRewardLevelList()[0].BallCoins, Progress.GetRwLevelRecordByLevelIndex(15)!.BallCoins);
    }

    [Fact]
    public void A_missing_row_is_logged_and_no_level_is_stored()
    {
        // Index 1 is the row of level 2, which the win of level 1 needs in order to lay the next
        // level.
        Config.GetLevelOrderList().RemoveAt(1);
        Win(Played(Front()));

        Assert.Null(Progress.GetMapLevelRecordByLevelIndex(2));
        Assert.True(game.HasLogged("LevelOrderModel has no row for level 2"));
    }

    [Theory]
    [InlineData(1, 0), InlineData(5000, 1)]
    public void Unlocking_everything_shows_the_leagues_unlocked_and_lowers_nothing(int reached, int shownBeyond)
    {
        var rows = Config.GetNormalLevelList().Count;
        Progress.OneKeyUnlockLevel(reached);
        Progress.OneKeyUnlockAll();

        // Unlocking everything goes to the last row, but a player who is already beyond it, as
        // with 5000, stays there.
        var front = Math.Max(rows, reached);
        var league = (front + 19) / 20;
        Assert.Equal((front, front), (Progress.MaxUnlockLevelIndex, Progress.MaxUnlockAnimPlayLevelIndex));
        Assert.Equal((league, league + shownBeyond), (Progress.MaxUnlockLeagueIndex, Progress.MaxShowLeagueIndex));
        Assert.Equal(5, Progress.GetBossLevelRecordByLevelIndex(rows / 5 * 5)!.Stars);
        Assert.True(DataBase.System.UnlockAllLevel);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_shortcuts_save_every_level_with_its_fee_and_every_boss_without_one(bool unlocksAll)
    {
        var prices = Config.GetDefConfModel();
        if (unlocksAll)
            Progress.OneKeyUnlockAll();
        else
            Progress.OneKeyUnlockLevel(12);

        var levels = Enumerable.Range(1, Progress.MaxUnlockLevelIndex);
        Assert.All(levels, index => Assert.Equal(prices.NormalLevelFee, Progress.GetMapLevelRecordByLevelIndex(index)!.Fee));
        // OfType drops the nulls of levels without a boss. Unlocking up to level 12 lays no bosses
        // at all, not even at 5 and 10.
        var bosses = levels.Select(Progress.GetBossLevelRecordByLevelIndex).OfType<MapLevelModel>().ToList();
        Assert.Equal(unlocksAll, bosses.Count > 0);
        Assert.All(bosses, boss => Assert.Equal(0, boss.Fee));
    }

    /// <summary>
    /// The rates fit a level with ten targets: 7 left after 4 shots is 3 in 4, or 75, and 4 taken
    /// by props leaves 6 in 4, or 150. In the last case props took all ten, yet the win still
    /// scores 100 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 4, true, 75), InlineData(9, 0, 3, false, 33), InlineData(0, 4, 4, true, 150)]
    [InlineData(10, 0, 5, false, 0), InlineData(0, 10, 1, true, 100)]
    public void The_score_rate_is_the_targets_potted_for_each_shot(int left, int byProps, int shots, bool won, double rate)
    {
        Progress.SaveBattleRecord(Played(Front(), shots: shots) with { BallsLeft = left, PropBalls = byProps }, won);

        Assert.Equal(rate, Progress.GetLastPlayData().ScoreRate, precision: 9);
        Assert.Equal(won ? 0 : 1, Assert.Single(Progress.GetAllHistoryRecord()).DeadTimes);
    }

    [Fact]
    public void The_history_keeps_the_latest_hundred_battles()
    {
        for (var index = 1; index <= 101; index++)
            Progress.UpdateHistoryPlayRecord(new() { LevelIndex = index });

        // Asking for 500 gives the 100 that are kept, oldest first, and battle 1 has been dropped.
        Assert.Equal(Enumerable.Range(2, 100), Progress.GetRecentHistoryPlayRecord(500).Select(entry => entry.LevelIndex));
    }

    [Fact]
    public void Goals_count_as_explained_only_when_they_were_shown_together()
    {
        List<LevelPassType> goals = [LevelPassType.CallPocket, LevelPassType.Ball8];
        Progress.AddHadShowCondition([LevelPassType.CallPocket]);
        Progress.AddHadShowCondition([LevelPassType.Ball8]);
        Assert.False(Progress.CheckHadShowCondition(goals));

        // A set that was shown may hold more than the goals asked about. It only has to contain
        // all of them at once.
        Progress.AddHadShowCondition([.. goals, LevelPassType.SelectColor]);
        Assert.True(Progress.CheckHadShowCondition(goals));
    }
}
