/*
 * Checks what EventManager sends to the SDK: lasting user properties, read back through
 * game.UserProperties, and single events, read through game.Events as JSON objects. Most tests
 * call EventManager directly, while those about ad requests and shows go through AdMgr. Keys are
 * often compared as one string or list, so their order is part of what is checked. EventManager is
 * reached through one static instance, and a test that creates a HeadlessGame of its own reads the
 * results from that game.
 */
using System.Text.Json.Nodes;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Sdk;

public class AnalyticsTests : SdkTest
{
    /// <summary>
    /// Name and index differ on purpose of the checks below: events carry 101 as mapId and 12 as
    /// levelId, so a mix-up of the two would show.
    /// </summary>
    private static readonly MapInfo Level12 = new() { name = "101", index = 12, type = BattleType.Normal, hp = 8 };

    private static EventManager Analytics => EventManager.INSTANCE;

    /// <summary>
    /// Gives the eight level keys in the order in which an event lists them, for example cur_mapId,
    /// cur_levelId and so on for the prefix cur_.
    /// </summary>
    private static IEnumerable<string> LevelKeys(string prefix) =>
        "mapId levelId levelType mapLevel orderIndex passType startHp StarCondition".Split(' ').Select(key => prefix + key);

    private static string KeysOf(JsonObject properties) => string.Join(' ', properties.Select(property => property.Key));

    /// <summary>
    /// A missing key or a null value becomes an empty string, not an error, so an expected text may
    /// begin with a space.
    /// </summary>
    private static string Pick(JsonObject properties, params string[] keys) =>
        string.Join(' ', keys.Select(key => properties[key]));

    [Fact]
    public void Starting_gives_the_lasting_properties_their_values()
    {
        Analytics.Init();

        var properties = game.UserProperties();
        Assert.Equal("ANDROID_GOOGLE", properties["ryx_channel"]);
        Assert.Equal(App.Version, properties["ryx_version_current"]);
        Assert.Equal($"{DataBase.Item.GetCoinCount()}", properties["ryx_user_coin"]);
        Assert.Equal(4, properties.Keys.Count(key => key.StartsWith("ryx_total_prop_")));
        Assert.Equal(8, properties.Keys.Count(key => key.StartsWith("ryx_ad_")));
    }

    [Fact]
    public void A_count_goes_to_the_first_day_or_to_today_and_always_to_the_total()
    {
        using var saves = new TempFolder();
        var properties = new Dictionary<string, string>();
        // One run is one day of play on the shared save folder. The clock is moved before the data
        // is loaded, so that loading already sees the new day, and SaveAll hands the counts on to
        // the next run. The properties are carried along as well, so a value sent on an earlier
        // day can still be read later.
        void Play(int day, int battles)
        {
            using var run = new HeadlessGame(saves.Options);
            run.SetWallClock(run.UtcNow.AddDays(day));
            run.LoadData();
            Analytics.LogBattleCountAdd(battles);
            Analytics.LogCoinChange(10);
            Analytics.LogLuckyShootCount(1);
            Analytics.LogLevelUnlock(battles);
            DataBase.SaveAll();
            properties = run.UserProperties(properties);
        }
        // A dash stands for a property that has not been sent in any run so far.
        string Read(params string[] names) =>
            string.Join(' ', names.Select(name => properties.GetValueOrDefault($"ryx_{name}", "-")));
        string Battles() => Read("first_day_battle_count", "today_battle_count", "total_battle_count");

        // With 1, 2 and 4 battles the sums cannot be confused. The first day keeps its 1; today's
        // count is not sent on that day, then reads 2, and starts over to read 4; the total runs
        // 1, 3, 7.
        Play(day: 0, battles: 1);
        Assert.Equal("1 - 1", Battles());
        Play(day: 1, battles: 2);
        Assert.Equal("1 2 3", Battles());
        Play(day: 2, battles: 4);
        Assert.Equal("1 4 7", Battles());

        Assert.Equal("10 20 30", Read("first_day_coin_increase", "today_coin_increase", "total_coin_increase"));
        Assert.Equal("1 3", Read("first_day_lucky_shoot_play_count", "total_lucky_shoot_play_count"));
        // The unlocked level is a value and not a sum: after 1, 2 and 4 the newest is 4, where
        // adding up would give 7.
        Assert.Equal("1 4", Read("first_day_level_unlock", "newset_level_unlock"));
    }

    [Fact]
    public void Each_change_touches_its_own_properties_and_no_others()
    {
        (Action Change, string Expected)[] cases =
        [
            (() => Analytics.LogEnergyChange(5), ""),
            (() => Analytics.LogEnergyChange(-5), "ryx_first_day_energy_decrease=-5 ryx_total_energy_decrease=-5"),
            (() => Analytics.LogCoinChange(0), "ryx_first_day_coin_decrease=0 ryx_total_coin_decrease=0"),
            (() => Analytics.LogPropUse(PropType.HP, 1), ""),
            (() => Analytics.LogPropUse(PropType.EXTENDSION_LINE, 1), "ryx_total_prop_simple_line_use=1"),
            (() => Analytics.LogChestBoxData(ChestType.LEGEND, 3), "ryx_total_chest_box_legend_count=3"),
            (() => Analytics.LogAdRequire(AdType.INTER, 1),
                "ryx_ad_first_day_inter_show_require=1 ryx_ad_total_inter_show_require=1"),
            (() => Analytics.LogAdShowSuccess(AdType.NONE, 1), ""),
            (() => Analytics.LogLevelEnter(Level12), "ryx_first_day_last_enter_level=12_Normal"),
        ];
        // ForgetCalls empties the record before each change, so the comparison sees what that
        // change sent and nothing older. An empty expected text means that no property may be sent
        // at all. Among the edges covered, a coin change of 0 is filed as a decrease, and
        // decreases keep their minus sign.
        Assert.All(cases, test =>
        {
            game.Sdk.ForgetCalls();
            test.Change();
            Assert.Equal(test.Expected, string.Join(' ', game.UserProperties().Select(pair => $"{pair.Key}={pair.Value}")));
        });
    }

    [Fact]
    public void The_totals_are_sent_once_the_tables_are_loaded()
    {
        Analytics.LogBaseEvent("pause", new() { ["own"] = 1 });
        Assert.Equal("own totalCoin totalStar totalCrown", KeysOf(game.Events("pause")[0]));

        // This game has not loaded its tables. The event is still sent, but without the totals,
        // since there is nothing to read them from.
        using var unloaded = new HeadlessGame();
        Analytics.LogBaseEvent("pause");
        Assert.Empty(unloaded.Events("pause")[0]);
    }

    [Fact]
    public void Only_the_start_pop_ups_and_the_maps_level_buttons_report_the_frame_rate()
    {
        Analytics.LogViewOpen(ViewId.RwLevelStartPopView, 0.5f);
        Analytics.LogViewOpen(ViewId.LevelStartPopViewV3, 0.5f);
        Analytics.LogButtonClick(ButtonPlace.map_item_button, ViewId.HomeView);
        Analytics.LogButtonClick(ButtonPlace.map_item_button, ViewId.PauseView);

        // The two lists follow the calls above: the first pop-up carries the frame rate and the
        // second does not. In the same way, map_item_button reports it from HomeView but not from
        // PauseView.
        Assert.Equal(["viewId loadTime fps", "viewId loadTime"], game.Events("ryx_window_open").Select(KeysOf));
        Assert.Equal(["viewId buttonName extra fps renderScale", "viewId buttonName extra"],
            game.Events("ryx_button_click").Select(KeysOf));
    }

    [Fact]
    public void An_ad_request_after_a_battle_carries_an_empty_level_and_the_one_just_played()
    {
        Analytics.SetCurMapInfo(Level12);
        // Setting an empty level moves Level12 from the current place to the last one, as when a
        // battle is over.
        Analytics.SetCurMapInfo(default);
        AdMgr.INSTANCE.ShowRewardAd(Gold);

        var request = Assert.Single(game.Events("OnAdClickRequire"));
        Assert.Equal(["adType", "eventType", "adPlaceId", .. LevelKeys("cur_"), .. LevelKeys("last_")],
            request.Select(property => property.Key));
        // The text starts with a space because the map id is empty. The other values are those of
        // an empty level: index 0, type Guide and no star conditions.
        Assert.Equal(" 0 Guide []", Pick(request, "cur_mapId", "cur_levelId", "cur_levelType", "cur_StarCondition"));
        Assert.Equal("101 12 Normal 8", Pick(request, "last_mapId", "last_levelId", "last_levelType", "last_startHp"));
    }

    [Fact]
    public void A_round_that_cannot_be_described_is_logged_and_sends_nothing()
    {
        // A battle whose table was never built has no cue to describe.
        var unbuilt = new BattleTargetBall { currentMapInfo = Level12 };

        Analytics.LogBattleRoundEvent(unbuilt, new ShootResult { ShootId = 1 }, FoulState.Valid, RoundCompleteState.Continue);
        // The call without a shot result sends nothing either. Single, below, allows one failure
        // line for the two calls together, and no exception may reach the test.
        Analytics.LogBattleRoundEvent(unbuilt, null, FoulState.Valid, RoundCompleteState.Continue);

        Assert.Empty(game.Events(EventPlace.ryx_battle_round));
        const string Failure = ">>> LogBattleRoundEvent >> Exception:";
        Assert.Single(game.Log, entry => entry.Text.StartsWith(Failure, StringComparison.Ordinal));
    }

    [Fact]
    public void Ad_records_number_the_shows_and_remember_the_times_before_them()
    {
        // Time is moved on so that the load and each later show get different times; otherwise the
        // comparison at the end could not tell them apart.
        game.StepSeconds(2);
        EventManager.OnAdLoaded(AdType.INTER, "auto");
        EventManager.OnAdLoaded(AdType.BANNER, "auto");
        // Turned off only after the loads. The first show is still marked high, so its mark comes
        // from the load record and not from the state at the time of showing.
        game.Sdk.Ads.IsHighGroupLoaded = false;
        foreach (var place in new[] { Result, AdPlace.INTER_AD_START_UP, Result })
        {
            game.StepSeconds(2);
            AdMgr.INSTANCE.ShowInterAd(place);
            // The ad is watched to its end, because a show asked for while another is on screen
            // fails and would leave no record.
            game.WatchAd();
        }

        var (loads, shows) = (game.Events("ryx_ad_load_record"), game.Events("ryx_ad_show_record"));
        Assert.Equal(["true", "false"], loads.Select(load => Pick(load, "isHigh")));
        // The Cur indexes count this show and the Total indexes only those before it. The third
        // show is the third interstitial but the second at Result, which gives 3 and 2, then 2 and
        // 1.
        Assert.Equal(["1 1 0 0 true", "2 1 1 0 false", "3 2 2 1 false"],
            shows.Select(show => Pick(show, "typeCurIndex", "placeCurIndex", "typeTotalIndex", "placeTotalIndex", "isHigh")));
        Assert.True((float)shows[1]["showTime"]! > (float)shows[0]["showTime"]!);
        // For the third show, the last of its type is the second show, while the last at its place
        // and the last high one are both the first. Its load time is that of the interstitial, not
        // of the banner loaded after it.
        Assert.Equal($"{loads[0]["loadTime"]} {shows[1]["showTime"]} {shows[0]["showTime"]} {shows[0]["showTime"]}",
            Pick(shows[2], "loadTime", "lastTypeShowTime", "lastPlaceShowTime", "lastHighShowTime"));
        // A show record repeats the keys of a load record in the same order, and the level keys
        // follow.
        Assert.StartsWith(KeysOf(loads[0]) + " cur_mapId", KeysOf(shows[0]));
        Assert.Equal(("3", "3"), (game.UserProperties()["ryx_ad_inter_require"], game.UserProperties()["ryx_ad_inter_show"]));
    }
}
