/*
 * Checks the banner that shows a level's goals before the battle opens: how long it stays, which
 * rows it lists, which goals it records as shown, and its offer of an extended aim line for coins
 * or an ad. Tests open the banner alone through LevelConditionViewBase or start a whole boss
 * battle with InBossBattle. Arrived then steps the game until the banner can be tapped, and the
 * times in the tests count from that moment. Saved goals, coins and props live in static stores.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Tools;
using static PoolMOX.Tests.Game.Data.DataGame;

namespace PoolMOX.Tests.Game.Conditions;

public class GoalBannerTests
{
    /// <summary>
    /// Built afresh on each read, so a test may change its own copy. The index 5 is the one
    /// expected in the logged Boss_5.
    /// </summary>
    private static MapInfo Boss => HeadlessGame.BreakMap() with { type = BattleType.Boss, index = 5 };

    /// <summary>
    /// Read from the configuration, so the tests hold when the price changes.
    /// </summary>
    private static int Price => Config.GetDefConfModel().ExtendAimLineCost;

    [Fact]
    public void Only_a_boss_has_a_banner_which_calls_back_once_after_three_seconds()
    {
        using var game = HeadlessGame.WithStage();
        var calls = 0;
        // A level that is no boss shows nothing, and the callback has to run within this very
        // call, with no frame stepped.
        LevelConditionViewBase.OpenConditionView(HeadlessGame.BreakMap(), () => calls++);
        Assert.Equal(1, calls);

        LevelConditionViewBase.OpenConditionView(Boss, () => calls++);
        Arrived(game);
        // The banner has to close between 2.4 and 2.6 seconds after it arrived. The time it takes
        // to arrive makes up the rest of the three seconds.
        game.StepSeconds(2.4);
        Assert.Equal(1, calls);
        game.StepSeconds(0.2);
        Assert.Equal(2, calls);
        Assert.Empty(game.OpenViews);
    }

    [Fact]
    public void A_tap_sends_the_banner_off_once_it_has_arrived()
    {
        using var game = InBossBattle(coins: 0);
        var corner = new Vector2(20, 20);
        // Too early: the banner is still arriving, so this tap must change nothing.
        game.Tap(corner);
        Arrived(game);
        game.Tap(corner);
        game.StepSeconds(0.3);
        // The banner is already leaving, so this tap must neither hold it up nor break it. The
        // battle is open 0.55 seconds after the tap that counted, far sooner than by waiting.
        game.Tap(corner);
        game.StepSeconds(0.25);
        Assert.True(game.Battle.HasOpened);
    }

    [Fact]
    public void The_rows_follow_the_level_with_the_8_ball_last()
    {
        var group = Boss with { battleMode = BattleMode.Ball8, ballEnumSelected = BallEnum.Solid };
        // The 8 stands in the middle of the targets on purpose: it must still come last, in a row
        // of its own. The others fill lines of four, so 1 2 3 5 and then 6 7.
        group.targetBall = [1, 2, 3, 8, 5, 6, 7];
        // Two rows are shown but only one goal is saved: the 8-ball row is not recorded.
        Check(Boss with { battleMode = BattleMode.Ball8, freeFirstShoot = true }, [LevelPassType.SelectColor], rows =>
            Assert.Equal([LevelPassType.SelectColor, LevelPassType.Ball8], rows.Select(row => row.passType)));
        // The reverse case: calling pockets and clearing all balls share a single row, yet both
        // goals are saved.
        Check(Boss with { callPocketType = CallPocketType.All }, [LevelPassType.CallPocket, LevelPassType.AllBall], rows =>
            Assert.Equal(("call pocket goals count:", "15"),
                (rows.Single().conditionDescriptionText.Term, rows[0].conditionCountText!.Text)));
        // Each line of balls is read back from its sprite names, so icon_ball_6 and icon_ball_7
        // become "6 7".
        Check(group, [LevelPassType.SpecifyBall], rows => Assert.Equal(["1 2 3 5", "6 7", "8"],
            rows.SelectMany(row => row.Object.FindAll<GridLayout>()).Select(line =>
                string.Join(' ', line.Object.FindAll<Image>().Select(ball => ball.Sprite!.Name["icon_ball_".Length..])))));

        static void Check(MapInfo map, LevelPassType[] saved, Action<List<LevelConditionItem>> checkRows)
        {
            using var game = HeadlessGame.WithStage();
            LevelConditionViewBase.OpenConditionView(map, null);
            checkRows([.. Arrived(game).Object.FindAll<LevelConditionItem>()]);
            // Asks about one goal at a time, so a goal saved by mistake is found too. The result
            // is in the order of the enum's values, and the expected list has to follow it.
            Assert.Equal(saved, Enum.GetValues<LevelPassType>().Where(goal => DataBase.Battle.CheckHadShowCondition([goal])));
        }
    }

    /// <summary>
    /// Goals are saved as one list for each banner that added something. After [0,5] the banner for
    /// 5 alone shows nothing new, so nothing is added. After [5] the banner for 0 and 5 does, and
    /// [0,5] is added.
    /// </summary>
    [Theory]
    [InlineData("goals", "goals", "[[5]]")]
    [InlineData("call and goals", "goals", "[[0,5]]")]
    [InlineData("goals", "call and goals", "[[5],[0,5]]")]
    public void A_banner_saves_its_goals_only_when_no_banner_before_has_shown_them_all(string first, string then, string saved)
    {
        using var folder = new TempFolder();
        using (var game = HeadlessGame.WithStage(folder.Options))
        {
            // The first level is played again at the end and must add no list.
            foreach (var goals in new[] { first, then, first })
                game.StartBattle(Boss with { callPocketType = goals == "goals" ? CallPocketType.None : CallPocketType.All });
            DataBase.SaveAll();
        }

        Assert.Equal(saved, folder.Saved("Battle")["ignorePassTypeList"]!.ToJsonString());
    }

    [Fact]
    public void A_row_that_cannot_be_loaded_is_left_out_and_the_banner_goes_on()
    {
        using var game = HeadlessGame.WithStage();
        // The template of one row is taken away, so that row fails to load while the 8-ball row
        // still can.
        AssetStore.Replace("ConditionItem_SelectColor", null);
        var isClosed = false;
        LevelConditionViewBase.OpenConditionView(Boss with { battleMode = BattleMode.Ball8 }, () => isClosed = true);
        Assert.Equal(LevelPassType.Ball8, Arrived(game).Object.FindAll<LevelConditionItem>().Single().passType);
        // The missing row must not keep the banner from closing and calling back.
        game.StepUntil(() => isClosed, seconds: 3);
    }

    [Fact]
    public void The_offer_takes_a_click_through_the_battles_block_and_the_line_is_bought()
    {
        using var game = InBossBattle(coins: 1000);
        var offer = Arrived(game).propLayout!;
        Assert.Equal($"{Price}", offer.PayText.Label.Text);
        // The battle blocks input while the banner is up, and the tap has to reach the button all
        // the same.
        game.Tap(offer.PayBtn);
        Assert.True(offer.GetPropBg.Active && !offer.PayBtn.IsLive);
        Assert.Equal(1000 - Price, DataBase.Item.GetCoinCount());
        Assert.Contains(game.Sdk.Calls, call => call.Method == "LogEvent" && call.Text(1).Contains("Boss_5"));

        game.WaitForBattleToOpen();
        // Checked once the battle is open, since the line bought on the banner has to be in effect
        // there.
        Assert.True(PropSystem.CheckPropEffecting(PropType.EXTENDSION_LINE));
    }

    /// <summary>
    /// The banner normally closes by itself within 2.6 seconds of arriving, so an ad that takes 3.5
    /// seconds to load is granted only if the banner waits for it. A failed or abandoned ad must
    /// still let the battle open, but without the line.
    /// </summary>
    [Theory]
    [InlineData("watched", true), InlineData("slow to load", true), InlineData("asked for while leaving", true)]
    [InlineData("closed early", false), InlineData("never loaded", false)]
    public void The_banner_waits_for_the_offers_ad(string ad, bool isGranted)
    {
        using var game = InBossBattle(coins: 0);
        var offer = Arrived(game).propLayout!;
        Assert.Equal("Free", offer.PayText.Label.Text);
        (game.Sdk.Ads.IsLoaded, game.Sdk.Ads.LoadSeconds) = (ad is not ("slow to load" or "never loaded"), 3.5);
        game.Sdk.Ads.LoadsFail = ad == "never loaded";
        // This puts the tap into the banner's departure, shortly before it would close.
        if (ad == "asked for while leaving")
            game.StepSeconds(2.02);
        game.Tap(offer.PayBtn);

        if (ad == "closed early")
            game.CloseAdEarly();
        else if (isGranted)
            game.WatchAd();
        // When the ad never loads there is nothing to watch or close, so that case comes straight
        // here.
        game.WaitForBattleToOpen();
        Assert.Equal(isGranted, PropSystem.CheckPropEffecting(PropType.EXTENDSION_LINE));
    }

    [Fact]
    public void The_other_banners_open_with_their_own_model_only()
    {
        using var game = HeadlessGame.WithStage();
        // The limit of 90 is what the view shows as 01:30.
        var level = new LevelConditionViewModel { mapInfo = Boss with { timeLimitEnabled = true, timeLimit = 90 } };
        var reward = game.Open<RewardLevelConditionView>(
            ViewId.RewardLevelConditionView, new RewardLevelConditionViewModel(level));
        Assert.Equal((false, true, "01:30"), (reward.cueLimitObj.Active, reward.timeLimitObj.Active, reward.timeLimitText.Text));
        game.StepUntil(() => game.OpenViews.Count == 0, seconds: 3.1);

        // A boss model given to the normal view must open nothing, and the call must still finish.
        game.Finish(UIController.Open(ViewId.NormalLevelConditionView, new BossLevelConditionViewModel(level)));
        Assert.Empty(game.OpenViews);

        // The line is chosen before the view opens, so the view has to show it as already taken.
        PropSystem.AddPropToLevelStart(PropType.EXTENDSION_LINE);
        var normal = game.Open<NormalLevelConditionView>(
            ViewId.NormalLevelConditionView, new NormalLevelConditionViewModel(level));
        Assert.True(normal.propLayout!.GetPropBg.Active);
    }

    [Theory]
    [InlineData(LevelPassType.CallPocket, "ty_type_callpocket"), InlineData(LevelPassType.BreakUp, "ty_type_breakup")]
    public void The_rows_and_the_badge_that_no_banner_uses_can_be_built(LevelPassType goal, string icon)
    {
        using var game = HeadlessGame.WithStage();
        var row = AssetStore.Get<Template>(LevelConditionHelper.GetConditionAddress(goal)).Instantiate<LevelConditionItem>();
        game.Finish(row.Init(goal, Boss));
        Assert.Equal(DynamicLevelUtil.GetLevelPassConditionDesc(goal), row.conditionDescriptionText.Term);
        Assert.Equal(icon, row.conditionIconImage.Sprite!.Name);
        // A missing translation is only noted in this list, so the rows have to be built first.
        Assert.Empty(Localiser.MissingTerms);

        var badge = game.Finish(LevelConditionViewBase.GetGoalItem());
        badge.InitAsCountItem(goal, Boss);
        Assert.Equal("15", badge.msgText.Text);
    }

    private static HeadlessGame InBossBattle(int coins)
    {
        var game = HeadlessGame.WithStage();
        game.StartSdk();
        // Emptied first, so that the balance is exactly the given number whatever the game starts
        // with.
        DataBase.Item.DecreaseCoin(DataBase.Item.GetCoinCount());
        DataBase.Item.IncreaseCoin(coins);
        game.Finish(BattleFactory.CreateBattle(Boss));
        // Returns with the banner up and the battle not yet open. The caller disposes the game.
        game.WaitForView<BossLevelConditionView>();
        return game;
    }

    /// <summary>
    /// Waits for canClickToHide and not just for the view, as taps before that are ignored.
    /// </summary>
    private static BossLevelConditionView Arrived(HeadlessGame game)
    {
        game.StepUntil(() => game.FindView<BossLevelConditionView>() is { canClickToHide: true });
        return game.View<BossLevelConditionView>();
    }
}
