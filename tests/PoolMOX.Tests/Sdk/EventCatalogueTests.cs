/*
 * Plays headless games and compares the analytics events they sent with the shapes and values
 * written down here. The first test walks through one session and holds the names and ordered
 * property keys of its events against Catalogue, whose entries are put together from the key lists
 * before it. The other tests look at values: they drive a reward level, two lucky shots or a bare
 * restart event, and read chosen properties back through EventValues. Each test has a game of its
 * own and disposes of it at the end.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using PoolMOX.Tests.Game.Battle;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Sdk;

/// <summary>What an analytics server relies on: which events there are, and the names and order of their properties.</summary>
public class EventCatalogueTests
{
    /// <summary>
    /// The key lists are single texts because the session test joins the sent keys with one space
    /// each; a swapped key or a doubled space here breaks the comparison.
    /// </summary>
    private const string Totals = "totalCoin totalStar totalCrown";
    private const string Stage = "state launcherTime msg";
    private const string Level = "mapId levelId levelType mapLevel orderIndex passType startHp StarCondition";

    /// <summary>
    /// The level's keys close this list, so whatever an entry adds after it, such as propType, is
    /// expected behind StarCondition.
    /// </summary>
    private const string Table = "whiteBallPos shotPower shotSpin shotDir predictMode isFreeBall propList "
        + $"ballLeft pocketBallCount stepLeft timeLeft pocketBall {Level}";

    private const string AdRecord = "adType adPlaceId loadTime lastLoadTime showTime lastTypeShowTime lastPlaceShowTime isHigh "
        + "lastHighShowTime lastHighLoadTime typeTotalIndex typeCurIndex placeTotalIndex placeCurIndex";

    /// <summary>
    /// Replace puts the prefix after each space, and the literal in front covers the first key:
    /// "mapId levelId" becomes "cur_mapId cur_levelId", followed by the same keys with last_.
    /// </summary>
    private static readonly string BothLevels = $"cur_{Level.Replace(" ", " cur_")} last_{Level.Replace(" ", " last_")}";

    /// <summary>
    /// An entry is "name: keys", exactly as the session test renders a sent event, so one without
    /// properties keeps the space after its colon. ryx_button_click stands here twice because it is
    /// sent in two shapes, with and without fps and renderScale. The order of the entries is free,
    /// since both sides are sorted, but the order of keys within an entry is not.
    /// </summary>
    private static readonly string[] Catalogue =
    [
        "ryx_first_open: ",
        "ryx_game_open: ",
        $"ryx_launcher_start: {Stage}",
        "ryx_launcher_asset_version: asset_version",
        $"ryx_launcher_hotfix_init: {Stage}",
        $"ryx_launcher_config_loaded: {Stage}",
        $"ryx_launcher_res_init: {Stage}",
        $"ryx_launcher_finished: {Stage} {Totals}",
        $"ryx_launcher_gohomefinish: {Stage}",
        "ryx_window_open: viewId loadTime",
        "ryx_window_close: viewId stayTime",
        "ryx_button_click: viewId buttonName extra",
        "ryx_button_click: viewId buttonName extra fps renderScale",
        "ryx_dungeon_prepare_view: activePropList adPropList clickButton",
        "ryx_battle_enter: battleId lastEnterDungeonId lastEnterDungeonName openGameTimeToNow goType isFirstTimePlay "
            + $"battleCount levelUpOrDown {Level} loadTime {Totals}",
        $"ryx_battle_round: battleId roundId curHp foulState completeState {Table}",
        $"ryx_prop_use: battleId roundId curHp {Table} propType propCount propChannel",
        "ryx_battle_finished: battleId roundId isFirstTimePlay isFirstTimeWin star hpLeft useTime isAllCombo completeState "
            + "ballLeft levelUpOrDown fps output consume renderScale isOneShotClear useExtendOneShot useHandOneShot "
            + $"conditionStateListNew conditionStateListOld conditionTypeList {Level} {Totals}",
        "ryx_chest_open: levelId levelType chestType",
        "ryx_item_increase: itemId itemType count finalCount",
        "ryx_item_decrease: itemId itemType getTime decreaseTime count finalCount",
        $"OnAdClickRequire: adType eventType adPlaceId {BothLevels}",
        $"ryx_ad_load_record: {AdRecord}",
        $"ryx_ad_show_record: {AdRecord} {BothLevels}",
        $"ryx_game_pause: {Totals}",
        $"ryx_game_resume: {Totals}",
        $"ryx_game_kill: {Totals}",
    ];

    /// <summary>
    /// The steps are there for the events they cause, so a step taken out leaves an entry of
    /// Catalogue unmatched. A new event needs an entry and, if no step causes it yet, a step.
    /// </summary>
    [Fact]
    public void A_session_from_first_launch_to_quit_sends_every_event_and_no_other()
    {
        using var game = HeadlessGame.Launch();
        game.StartLevel();
        game.WaitForBattleToOpen();
        game.UseProp(PropType.HP);
        game.Miss();
        game.Undo();
        game.Finish(game.Battle.GiveUpBattle(RoundCompleteState.GiveUp));
        FillAndOpenAChest(game);
        game.OpenLevel(2);
        // The ad is first asked for while none is loaded and then watched through the helper, so
        // the session covers a request with no ad ready as well as an ad that runs.
        game.Sdk.Ads.IsLoaded = false;
        AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_GOLD_VIEW);
        game.WatchAd();
        game.SetPaused(true);
        game.SetPaused(false);
        // Quitting comes before the events are read, so that what is sent on the way out is
        // compared too.
        game.Quit();

        // The ad group's event is a plain text, and has no properties.
        var shapes = game.EventNames.Distinct().Except(["Ryx_AdConfig_Group"])
            .SelectMany(name => game.Events(name).Select(sent => $"{name}: {string.Join(' ', sent.Select(pair => pair.Key))}"));
        // Only the sent shapes are made distinct: an event may be sent many times, but a line
        // written twice in Catalogue fails.
        Assert.Equal(Catalogue.Order(), shapes.Distinct().Order());
    }

    [Fact]
    public void A_reward_level_reports_its_limits_in_place_of_balls_and_stars()
    {
        var map = HeadlessGame.AsRewardLevel(SmallTable.Targets(1, 2, 3), shots: 5, seconds: 60);
        using var game = HeadlessGame.InRewardBattle(map);
        game.Play(Play.PotRight);
        // The clock is read after the stroke and before giving up, because the round event is
        // expected to carry this very number.
        var secondsLeft = game.RewardBattle.timeLeft;
        game.Finish(game.AnyBattle.GiveUpBattle(RoundCompleteState.GiveUp));

        // Below 60 shows that the clock ran, and above 0 that it did not run out; the equality
        // below could not tell a running clock from one that stands still.
        Assert.InRange(secondsLeft, 1, 59);
        Assert.Equal(["REWARD_LEVEL_VIEW Reward"], game.EventValues(EventPlace.ryx_battle_enter, "goType levelType"));
        // The values come in the order asked for, joined by spaces. The text ends in a space
        // because pocketBall, the last one, reads as empty.
        Assert.Equal([$"1 3 {secondsLeft} reward level did not record "],
            game.EventValues(EventPlace.ryx_battle_round, "pocketBallCount stepLeft timeLeft ballLeft pocketBall"));
        // isFree is no key of the ryx_battle_finished entry in Catalogue, so it reads as empty
        // here and leaves the space at the end.
        Assert.Equal(["-1 -1 false false {reward level did not record} "],
            game.EventValues(EventPlace.ryx_battle_finished, "star hpLeft isAllCombo isOneShotClear ballLeft isFree"));
    }

    [Fact]
    public void Each_lucky_shot_ends_with_whether_that_play_was_the_free_one()
    {
        using var game = HeadlessGame.WithStage();
        DataBase.User.HasLuckyShotUnlockAndFirstGuide = true;

        game.Tap(game.EnterLuckyShot().root.btn);
        game.Tap(game.PlayLuckyShot(power: 0.06f).collectButton);
        // The first play was entered directly and is the free one; the second is taken from the
        // offer and paid for with an ad, which is why true is expected before false.
        game.Tap(game.WaitForLuckyOffer().goldRoot.btn);
        game.WatchAd();
        game.Tap(game.PlayLuckyShot(power: 0.06f).collectButton);
        game.WaitForLuckyOffer();

        Assert.Equal(["true Restart -1 false", "false Restart -1 false"],
            game.EventValues(EventPlace.ryx_battle_finished, "isFree completeState star isOneShotClear"));
        // Distinct folds the plays into one line, so this does not count them; the user property
        // below does, as the text "2".
        Assert.Equal(["UNDEFINE LuckyShot"], game.EventValues(EventPlace.ryx_battle_enter, "goType levelType").Distinct());
        Assert.Equal("2", game.UserProperties()[PropertyPlace.ryx_total_lucky_shoot_play_count]);
    }

    /// <summary>
    /// A null stands for no event at all: SingleOrDefault gives null for an empty list and throws
    /// if a restart were reported twice. The 1.25 is the load time handed in, and must come out
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Normal, "NORMAL_LEVEL_REPLAY 1.25"), InlineData(BattleType.Boss, "BOSS_LEVEL_REPLAY 1.25")]
    [InlineData(BattleType.Reward, "REWARD_LEVEL_REPLAY 1.25"), InlineData(BattleType.LuckyShot, null)]
    public void Only_the_levels_of_the_map_report_a_replay(BattleType type, string? expected)
    {
        using var game = HeadlessGame.WithData();
        EventManager.INSTANCE.LogRestartEvent(new MapInfo { type = type, index = 1 }, 1.25f);
        Assert.Equal(expected, game.EventValues(EventPlace.ryx_battle_enter, "goType loadTime").SingleOrDefault());
    }

    /// <summary>
    /// Called after a battle was given up, so it first waits for the way home to end. The wins, 4
    /// levels of 3 stars or 12 stars in all, are recorded before coming home, because the chests
    /// are collected there.
    /// </summary>
    private static void FillAndOpenAChest(HeadlessGame game)
    {
        game.WaitForHome();
        for (var level = 1; level <= 4; level++)
            game.RecordWin(level, stars: 3);
        DataBase.User.UpdateLuckyShotGuideRecord(true);
        game.ComeHome();
        game.CollectChests(skip: true);
        game.WaitForHome();
    }
}
