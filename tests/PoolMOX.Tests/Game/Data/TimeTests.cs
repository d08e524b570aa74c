/*
 * Plays sessions of the game on one temporary save folder under a clock the tests control, and
 * checks what the passing of time does to daily counts, time played, energy, free rewards and ad
 * pacing. A typical test runs a first session with folder.Run, starts a second with folder.StartAt
 * at a later moment, and reads the result from the static DataBase. What carries over between the
 * two is what was saved in the folder. The properties at the top read DataBase afresh at each use,
 * so the same name gives the state before and after a step.
 */
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using static PoolMOX.Tests.Game.Data.DataGame;

namespace PoolMOX.Tests.Game.Data;

public sealed class TimeTests : IDisposable
{
    private const string Result = AdPlace.INTER_AD_BATTLE_RESULT;

    private readonly TempFolder folder = new();

    private static int Energy => DataBase.Item.GetEnergyCount();

    /// <summary>
    /// Five counts written side by side, one digit each while they stay below 10: "11111" means
    /// that each was raised once, "00000" that the new day cleared them.
    /// </summary>
    private static string DailyCounts =>
        $"{DataBase.Common.GetTodayGetTimingGoldCount()}{DataBase.Common.GetTodayGetNormalGoldCount()}"
        + $"{DataBase.Common.GetLuckyShotAdCount()}{DataBase.Ad.GetDailyAdSuccessRecord(Result)}"
        + $"{DataBase.Ad.GetAdPlaceRequireRecord(Result)}";

    /// <summary>
    /// Counts that a change of day must leave alone. TodayAdFailedRewardCount belongs here in spite
    /// of its name: the tests expect it still to be 1 after midnight.
    /// </summary>
    private static (int, int, int) LastingCounts =>
        (DataBase.Common.GetTimingGoldGetCount(), DataBase.Common.TodayAdFailedRewardCount,
            DataBase.Ad.GetAdTypeShowCount(AdType.INTER));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Midnight_announces_the_day_and_the_hour_once_and_clears_the_daily_counts()
    {
        // Starts 3.5 seconds before midnight. The first step of 3.3 seconds stops just short of
        // it, and the next 7 seconds cross it.
        using var game = folder.StartAt(Noon.AddHours(12).AddSeconds(-3.5));
        var heard = new List<string>();
        EventBus.Subscribe(EventBusConstant.ON_DAY_CHANGE, () => heard.Add("day"));
        EventBus.Subscribe<int>(EventBusConstant.ON_HOUR_CHANGE, hour => heard.Add($"hour {hour}"));
        CountOneOfEach();

        game.StepSeconds(3.3);
        Assert.Equal("11111", DailyCounts);
        game.StepSeconds(7);

        Assert.Equal(["day", "hour 0"], heard);
        Assert.Equal(("00000", (1, 1, 1)), (DailyCounts, LastingCounts));
        // Time is counted in whole seconds: 10 of the 10.3 played. Three of them were complete
        // before midnight, which leaves 7 for the new day.
        Assert.Equal((10_000, 7000), (DataBase.TimeFilter.GetCurOnlineTimeMs(), DataBase.TimeFilter.GetTodayOnlineTimeMs()));
    }

    /// <summary>
    /// Eleven hours after noon is 23:00 on the same day, thirteen is 01:00 on the next.
    /// </summary>
    [Theory]
    [InlineData(11, "11111"), InlineData(13, "00000")]
    public void A_start_on_a_new_day_clears_the_daily_counts_at_once(int hoursLater, string counts)
    {
        folder.Run(Noon, _ => CountOneOfEach());
        using var game = folder.StartAt(Noon.AddHours(hoursLater));

        Assert.Equal((counts, (1, 1, 1)), (DailyCounts, LastingCounts));
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void Pausing_and_quitting_write_the_time_played(bool pause)
    {
        // After 5.5 seconds either way out must have written the 5 whole seconds to disk, since
        // the assertion reads the saved file and not the running game.
        using var game = folder.StartAt(Noon);
        game.StepSeconds(5.5);
        if (pause)
            EventBus.Dispatch(EventBusConstant.ON_GAME_PAUSE);
        else
            game.Quit();

        Assert.Equal(5000, (int)folder.Saved("TimeFliter")["totalOnlineDuration"]!);
    }

    /// <summary>
    /// One energy returns every 10 minutes up to 15. From 5, 25 minutes give 2 and leave 5:00 to
    /// wait; 9 minutes give none and leave 1:00; 180 minutes would give 18 but stop at 15. A clock
    /// set back takes nothing, and 20 held above the cap stay 20.
    /// </summary>
    [Theory]
    [InlineData(5, 180, 15, "10:00"), InlineData(5, 25, 7, "05:00"), InlineData(5, 9, 5, "01:00")]
    [InlineData(5, -180, 5, "10:00"), InlineData(20, 180, 20, "10:00")]
    public void Time_away_refills_energy_up_to_the_cap_and_never_takes_any(int held, int minutesAway, int after, string countdown)
    {
        // A new player holds 15, so the amount added is negative when held is 5.
        folder.Run(Noon, _ => DataBase.Item.IncreaseEnergy(held - Energy));
        using var game = folder.StartAt(Noon.AddMinutes(minutesAway));

        Assert.Equal((after, countdown), (Energy, EnergyManager.INSTANCE.GetCountDownShowStr()));
    }

    [Fact]
    public void The_hours_that_the_game_lay_paused_before_it_was_closed_refill_energy_too()
    {
        folder.Run(Noon, game =>
        {
            DataBase.Item.DecreaseEnergy(10);
            EventBus.Dispatch(EventBusConstant.ON_GAME_PAUSE);
            // The hour passes while the game is paused, and the next start is at the very moment
            // of closing. The 6 energy on top of the remaining 5 can therefore come only from the
            // pause.
            game.SetWallClock(Noon.AddHours(1));
        });
        using var game = folder.StartAt(Noon.AddHours(1));

        Assert.Equal(11, Energy);
    }

    [Fact]
    public void Spent_energy_returns_a_period_at_a_time_and_the_countdown_rests_at_the_cap()
    {
        using var game = folder.StartAt(Noon);
        DataBase.Item.DecreaseEnergy(2);
        (int, double) After(int minutes)
        {
            game.SetWallClock(game.UtcNow.AddMinutes(minutes));
            game.StepSeconds(0.6);
            return (Energy, Math.Round(EnergyManager.INSTANCE.GetCountDownPercent(), 1));
        }

        Assert.Equal([(13, 0.4), (13, 0.4), (14, 0.1), (15, 0), (15, 0)], new[] { 4, -60, 7, 12, 5 }.Select(After));
        // The 5 minutes spent at the cap earn nothing: the new countdown starts with this
        // spending, and 2 minutes later stands at 0.2.
        DataBase.Item.DecreaseEnergy(1);
        Assert.Equal((14, 0.2), After(2));
    }

    [Fact]
    public void The_free_coins_and_the_free_lucky_shot_return_after_their_waits()
    {
        using var game = folder.StartAt(Noon);
        Config.GetDefConfModel().FreeCoinTime = 600;
        // Puts both waits on the exact instant from which WaitsAfter counts its seconds.
        game.SetWallClock(Noon);
        Assert.True(DataBase.Common.CheckCanGetTimingGold());
        DataBase.Common.GetTimingGold();
        DataBase.User.UpdateFreeLuckyShotToday(false);
        DataBase.User.UpdateFreeLuckyShotPlayTime();
        (long, long, bool) WaitsAfter(int seconds)
        {
            game.SetWallClock(Noon.AddSeconds(seconds));
            return (DataBase.Common.GetNextTimingGoldLessTime(), DataBase.User.RefreshLuckyShotData(),
                DataBase.User.HasFreeLuckyShotToday);
        }

        Assert.Equal([(1000, 85_801, false), (0, 10, false), (0, 0, true)], new[] { 599, 86_390, 86_400 }.Select(WaitsAfter));
    }

    /// <summary>
    /// The pair "3,5" means a first ad at the third result screen and another after each 5 more: 3,
    /// 8, 13.
    /// </summary>
    [Theory]
    [InlineData("""{"1":"3,5"}""", "3 8 13"), InlineData(null, ""), InlineData("{", ""), InlineData("""{"1":"3"}""", "")]
    [InlineData("""{"one":"3,5"}""", "")]
    public void Interstitials_are_paced_by_the_configured_pair_and_never_shown_when_it_is_broken(string? pacing, string shownAt)
    {
        using var game = folder.StartAt(Noon);
        game.Step();
        Config.GetDefConfModel().ResultInterAdInterval_ByLv = pacing;
        var shown = new List<int>();
        for (var screen = 1; screen <= 14; screen++)
        {
            DataBase.Ad.AddAdPlaceRequireRecord(Result);
            if (!DataBase.Ad.ShowIntervalAdOrNot(Result))
                continue;
            shown.Add(screen);
            AdMgr.OnAdEvent(AdType.INTER, AdEventType.ON_AD_SHOWED, Result, "");
            DataBase.Ad.ClearAdPlaceRequireRecord(Result);
        }

        Assert.Equal(shownAt, string.Join(' ', shown));
        // The complaint must be logged in the broken cases and must be absent in the good one.
        Assert.Equal(shownAt == "", game.HasLogged("ResultInterAdInterval_ByLv cannot be read"));
    }

    /// <summary>
    /// Crossing midnight is not enough by itself: from 23:00 to 01:00 the limit stays, while from
    /// noon to 01:00 it goes.
    /// </summary>
    [Theory]
    [InlineData(0, 11, true), InlineData(11, 13, true), InlineData(0, 13, false)]
    public void The_high_group_limit_is_lifted_on_a_later_day_for_types_that_never_loaded(int firstHour, int hour, bool limited)
    {
        folder.Run(Noon.AddHours(firstHour), game =>
        {
            game.StartSdk();
            // Empties the record after the SDK has started, so that the load reported next is what
            // sets REWARD apart from INTER.
            DataBase.Ad.GetRecord().hadHighGroupLoadedTodayDict.Clear();
            AdMgr.OnAdEvent(AdType.REWARD, AdEventType.ON_AD_LOADED, AdPlace.REWARD_AD_GOLD_VIEW, "");
        });
        using var game = folder.StartAt(Noon.AddHours(hour));

        Assert.True(DataBase.Ad.GetHighGroupLimitState(AdType.REWARD));
        Assert.Equal(limited, DataBase.Ad.GetHighGroupLimitState(AdType.INTER));
    }

    /// <summary>
    /// Six calls bring all eight counts, five daily and three lasting, from 0 to 1, so some of them
    /// move more than one.
    /// </summary>
    private static void CountOneOfEach()
    {
        DataBase.Common.UpdateTodayAdFailedTimes(reset: false);
        DataBase.Common.GetTimingGold();
        DataBase.Common.GetNormalGold();
        DataBase.Common.AddLuckyShotCount();
        DataBase.Ad.AddDailyAdSuccessRecord(Result);
        DataBase.Ad.AddAdPlaceRequireRecord(Result);
    }
}
