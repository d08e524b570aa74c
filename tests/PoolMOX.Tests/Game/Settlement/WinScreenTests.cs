/*
 * Checks the win screen: what it pays and when, how long its reveal lasts, and how its ads and
 * exits behave. Most tests get a battle with known rewards from InBattle, call ShowWin, wait for
 * the buttons or step to a chosen moment, then leave and compare the balance and the chest's stars
 * with those before. The coins are added on leaving, so the balance read while the screen is up is
 * still the old one. Other tests quit the game, close the view from outside or make the ads fail,
 * and expect the win to be paid just once all the same.
 */
using PoolMOX.Composition;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Settlement;

public class WinScreenTests
{
    private const string InterAd = AdPlace.INTER_AD_BATTLE_RESULT;

    /// <summary>
    /// The stars of a win also count toward the normal chest, so this tells whether they were
    /// credited, and only once.
    /// </summary>
    private static int ChestStars => DataBase.ChestBox.GetCurProgress(ChestType.NORMAL);

    // The rows pay 1, 2, 4, 8, 16, 32 and 64, the first shot 1000 and a replay's ad 500, so a sum tells what went into it.
    [Theory]
    [InlineData(BattleType.Normal, 0, null, LevelUnlockType.None, false, 1, 0)]
    [InlineData(BattleType.Normal, 3, null, LevelUnlockType.None, false, 15, 3)]
    [InlineData(BattleType.Normal, 3, null, LevelUnlockType.None, true, 30, 3)]
    [InlineData(BattleType.Normal, 3, 1, LevelUnlockType.Stars, true, 512, 2)]
    [InlineData(BattleType.Normal, 1, 2, LevelUnlockType.Stars, false, 0, 0)]
    [InlineData(BattleType.Normal, 3, 3, LevelUnlockType.GetAll, true, 500, 0)]
    [InlineData(BattleType.Boss, 5, null, LevelUnlockType.None, false, 1063, 5)]
    [InlineData(BattleType.Boss, 2, 2, LevelUnlockType.Stars, true, 1500, 0)]
    public void A_win_pays_its_new_rows_on_leaving(
        BattleType type, int stars, int? best, LevelUnlockType typeBefore, bool watchesAd, int paid, int chestStars)
    {
        using var game = InBattle(type);
        var before = Coins;
        // A first win with 3 stars pays 1 + 2 + 4 + 8 = 15, and its ad doubles that to 30. With a
        // best of 1 star only the second and third are new: 4 + 8, plus 500 for the ad, is 512,
        // and the chest gets 2 stars. A boss replayed without a new star still pays the first
        // shot's 1000.
        game.ShowWin(stars, best, typeBefore);
        var screen = game.WaitForWinButtons();
        Assert.Equal(best is null ? "Double" : "+ 500", screen.AdText.Text);
        if (watchesAd)
        {
            game.Tap(screen.AdBtn);
            game.WatchAd();
            // WatchAd has already brought the reward, so this is a second event for the same ad.
            // It must not raise the sum again: 15 becomes 30, not 60.
            AdMgr.OnAdEvent(AdType.REWARD, AdEventType.ON_AD_REWARDED, AdPlace.REWARD_AD_GOLD_VIEW, "");
        }
        Assert.Equal(($"+{paid}", !watchesAd, before), (screen.RewardCoinsText.Text, screen.AdBtn.Active, Coins));
        Assert.Equal(stars, screen.DefaultStars.FindAll<Image>().Count(star => star.Sprite == screen.LightStar));
        // The bar has one part more than there are stars, filled by the win itself: a normal win
        // without stars shows 1/4, a boss win with 2 stars 3/6.
        Assert.Equal((stars + 1) / (type == BattleType.Boss ? 6f : 4f), screen.ProgressControl.FillAmount, 0.001f);

        game.LeaveWin(WinExit.Home);

        Assert.Equal((before + paid, chestStars), (Coins, ChestStars));
        // Single also fails on a second event, so a win that was reported twice would not pass.
        Assert.Equal(paid, (int)Assert.Single(game.Events(EventPlace.ryx_battle_finished))["output"]!);
    }

    // Any placement's reward raises the win, but one that lands while the bar still runs finds no sum yet.
    [Fact]
    public void An_ad_rewarded_before_the_sum_is_shown_raises_nothing_and_the_offer_still_comes()
    {
        using var game = InBattle(BattleType.Normal);
        var before = Coins;
        game.ShowWin(stars: 3);
        // With 3 stars the buttons come at about 6.55 seconds, so 3 seconds is well within the
        // reveal.
        game.StepSeconds(3);
        AdMgr.OnAdEvent(AdType.REWARD, AdEventType.ON_AD_REWARDED, AdPlace.REWARD_AD_GOLD_VIEW, "");

        var screen = game.WaitForWinButtons();
        Assert.Equal(("+15", true), (screen.RewardCoinsText.Text, screen.AdBtn.Active));
        game.Tap(screen.AdBtn);
        game.WatchAd();
        game.LeaveWin(WinExit.Home);

        Assert.Equal(before + 30, Coins);
    }

    [Theory]
    [InlineData(BattleType.Normal, 0, 4.7), InlineData(BattleType.Normal, 1, 7.05), InlineData(BattleType.Normal, 2, 7.05)]
    [InlineData(BattleType.Normal, 3, 6.55), InlineData(BattleType.Boss, 5, 6.95)]
    public void The_buttons_come_when_the_reveal_is_over(BattleType type, int stars, double seconds)
    {
        using var game = InBattle(type);
        var screen = game.ShowWin(stars);
        // The two looks lie 0.1 seconds either side of the expected moment, so a reveal that grows
        // longer or shorter by more than that fails.
        game.StepSeconds(seconds - 0.1);
        Assert.DoesNotContain(screen.Btns.Append(screen.AdBtn), button => button.Active);
        game.StepSeconds(0.2);
        Assert.All(screen.Btns.Append(screen.AdBtn), button => Assert.True(button.Active));
    }

    [Theory]
    [InlineData("in the fade"), InlineData("among the stars"), InlineData("on the bar")]
    [InlineData("at the buttons"), InlineData("at home")]
    public void A_first_clear_is_paid_once_whenever_the_game_quits(string when)
    {
        using var folder = new TempFolder();
        var first = Launched.Fresh(folder);
        first.OpenLevel(1);
        first.StartLevel();
        first.WaitForBattleToOpen();
        var before = Coins;
        // One ball per turn of the loop, until the battle itself says that it is won.
        while (!first.Battle.IsWon)
            first.Pot();
        // The win is recorded before its screen has run. The "in the fade" case adds no further
        // step, so its game quits right at this point.
        first.StepUntil(() => DataBase.Battle.GetLevelWinTime(1) == 1);
        // Read now because the restart below replaces this battle.
        var stars = first.Battle.star;
        var config = Config.GetDefConfModel();
        int[] starCoins = [config.RewardGoldStar1, config.RewardGoldStar2, config.RewardGoldStar3];
        // The range takes the coins of the stars reached: with 2 stars the first pass is joined by
        // the first and second amounts.
        var owed = config.RewardFirstPass + starCoins[..stars].Sum();
        if (when == "among the stars")
            first.StepSeconds(2);
        else if (when == "on the bar")
            first.StepUntil(() => first.FindView<SettlementView>()?.ProgressControl.FillAmount > 0.3f);
        else if (when == "at the buttons")
            first.WaitForWinButtons();
        else if (when == "at home")
            first.LeaveWin();

        using var second = Launched.Restart(first, folder);

        // Without a star the chest check below would compare 0 with 0 and show nothing.
        Assert.True(stars > 0);
        Assert.Equal((before + owed, stars), (Coins, ChestStars));
    }

    [Theory]
    [InlineData(BattleType.Normal, 1.7, 15), InlineData(BattleType.Normal, 4.1, 15), InlineData(BattleType.Boss, 6.8, 1015)]
    public void Closed_from_outside_in_mid_reveal_it_stops_and_pays_once(BattleType type, double seconds, int paid)
    {
        using var game = InBattle(type);
        var before = Coins;
        var screen = game.ShowWin(stars: 3);
        game.StepSeconds(seconds);

        screen.Close();
        // Longer than the whole reveal, so any part of it that had survived the closing would have
        // run by now and paid a second time.
        game.StepSeconds(8);

        Assert.Equal((before + paid, 3), (Coins, ChestStars));
    }

    [Fact]
    public void Replay_charges_before_the_win_is_paid_and_a_refusal_leaves_the_screen_usable()
    {
        using var game = InBattle(BattleType.Normal, fee: 10);
        // Leaves nothing for the fee of 10. The win on show is worth 15, so a refusal proves that
        // the fee is asked of the balance before the win is added.
        DataBase.Item.DecreaseCoin(Coins);
        game.ShowWin(stars: 3);
        game.Tap(game.WaitForWinButtons().Btns[(int)WinExit.Replay]);
        game.TakeOffer();
        // Taken after the offer has paid, so the last sum holds only the replay's fee and the win.
        var offered = Coins;
        game.StepSeconds(1);

        game.LeaveWin(WinExit.Replay);

        // The offer's ad counts as the screen's own.
        Assert.Equal(offered - 10 + 30, Coins);
        Assert.Contains(ViewId.BattlePanel, game.OpenViews);
        // An exit after a watched ad adds nothing to the count that leads to the next
        // interstitial.
        Assert.Equal(0, DataBase.Ad.GetAdPlaceRequireRecord(InterAd));
    }

    [Fact]
    public void The_interstitial_shows_when_enough_exits_have_been_counted()
    {
        using var game = InBattle(BattleType.Normal);
        // As the history below shows, the first interstitial is due at the second exit and the
        // next one three exits later, at the fifth.
        Config.GetDefConfModel().ResultInterAdInterval_ByLv = """{"1":"2,3"}""";
        // Kept because the loop goes home after each win and needs the same map to start the next
        // battle.
        var map = game.Battle.currentMapInfo;
        List<(int Shown, int Pending)> history = [];
        for (var win = 0; win < 5; win++)
        {
            game.ShowWin(stars: 0);
            var screen = game.WaitForWinButtons();
            game.Tap(screen.Btns[(int)WinExit.Home]);
            // A second exit on the same screen, right after the tap. It must not be counted, or
            // the pending number would rise by two for one win.
            screen.OnNextBtnClick();
            game.StepUntil(() => screen.IsDestroyed);
            game.WaitForHome();
            history.Add((DataBase.Ad.GetDailyAdSuccessRecord(InterAd), DataBase.Ad.GetAdPlaceRequireRecord(InterAd)));
            game.StartBattle(map);
        }
        Assert.Equal([(0, 1), (1, 0), (1, 1), (1, 2), (2, 0)], history);
    }

    [Fact]
    public void Failing_ads_cost_neither_the_reward_nor_the_way_out()
    {
        using var game = InBattle(BattleType.Normal);
        // Makes an interstitial due at the very first exit, so leaving has to go through the
        // failing ad below.
        Config.GetDefConfModel().ResultInterAdInterval_ByLv = """{"1":"1,1"}""";
        DataBase.Item.IncreaseCoin(1000);
        var before = Coins;
        game.ShowWin(stars: 1);
        game.Sdk.Ads.ShowsFail = true;
        var screen = game.WaitForWinButtons();
        game.Tap(screen.AdBtn);
        game.WaitForView<GameToast>();
        Assert.True(screen.AdBtn.Active);

        (game.FailOnException, game.Sdk.Ads.IsLoaded) = (false, false);
        // The exception is thrown on the way out. FailOnException is turned off above, since it is
        // expected here and must not fail the test by itself.
        AdMgr.AddListener(AdType.INTER, _ => throw new InvalidOperationException("No interstitial"));
        game.LeaveWin(WinExit.Home);

        Assert.True(game.HasLogged("No interstitial"));
        // One star on a first win: 1 + 2, with nothing added by the failed ad.
        Assert.Equal(before + 3, Coins);
    }

    // The ad's failure comes back after the tap that leaves. Its word of compensation opened under home's own dialogs.
    [Fact]
    public void An_ad_that_fails_once_the_player_has_left_is_no_longer_the_win_screens()
    {
        using var game = InBattle(BattleType.Normal);
        game.ShowWin(stars: 1);
        game.Sdk.Ads.ShowsFail = true;
        var screen = game.WaitForWinButtons();
        // Both are read while the screen still stands, since its label cannot be relied on after
        // leaving.
        var (before, paid) = (Coins, int.Parse(screen.RewardCoinsText.Text.TrimStart('+')));

        // The two handlers are called with no step between them, so the ad's failure can only
        // arrive once the exit is under way.
        screen.OnAdBtnClick();
        screen.OnNextBtnClick();
        game.WaitForHome();
        game.StepSeconds(1);

        Assert.DoesNotContain(ViewId.AdFailPop, game.OpenViews);
        Assert.Equal(before + paid, Coins);
    }

    [Fact]
    public void Going_straight_to_another_level_pays_the_win()
    {
        using var game = InBattle(BattleType.Normal);
        var before = Coins;
        game.ShowWin(stars: 1);

        // This way out passes by the buttons, and Finish runs the game until the task is done, so
        // the payment must be complete on return.
        game.Finish(game.WaitForWinButtons().GoNextLevel(game.SavedLevel(1).Record));

        Assert.Equal((before + 3, game.SavedLevel(1).Record.LevelId), (Coins, game.Battle.currentMapInfo.name));
        Assert.Null(game.FindView<SettlementView>());
    }

    [Fact]
    public void In_the_map_editor_nothing_is_paid_and_next_replays()
    {
        using var game = HeadlessGame.WithData();
        // The editor's scene is loaded in place of home, which is why InBattle does not serve
        // here. Next has no home to go to, so the battle starts again.
        Scene.Load(GameManager.MapEditorScene, () => GameStage.Build());
        game.Finish(ResourceManager.Initialize());
        game.StartBattle(Map(BattleType.Normal, fee: 0));
        var before = Coins;
        game.ShowWin(stars: 3);

        game.LeaveWin(WinExit.Next);

        Assert.Equal((before, 0), (Coins, ChestStars));
        Assert.DoesNotContain(ViewId.HomeView, game.OpenViews);
    }

    private static MapInfo Map(BattleType type, int fee) =>
        HeadlessGame.MapOf((0, 0, -5), (1, 2, 4)) with { type = type, index = 1, LeagueIndex = 1, fee = fee };

    /// <summary>
    /// The game is returned still running and the caller must dispose it; the rewards are set
    /// before the battle starts.
    /// </summary>
    private static HeadlessGame InBattle(BattleType type, int fee = 0)
    {
        var game = HeadlessGame.AtHome();
        game.StartSdk();
        var config = Config.GetDefConfModel();
        (config.RewardFirstPass, config.RewardGoldStar1, config.RewardGoldStar2, config.RewardGoldStar3) = (1, 2, 4, 8);
        (config.RewardGoldStar4, config.RewardGoldStar5, config.RewardGoldAllCombo) = (16, 32, 64);
        (config.OneShotReward, config.ResultAdRewardGold) = (1000, 500);
        game.StartBattle(Map(type, fee));
        return game;
    }
}
