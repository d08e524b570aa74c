/*
 * Plays through the offers that give coins or energy, and the counters and banners that show them.
 * The tests tap the real screens, let ads finish, fail or be closed early, and compare the stock
 * before and after. How much of the game comes up depends on the test: a launched game where a
 * restart must find saved data, the home screen for offers made there, and the bare stage for
 * single counters.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Settlement;

public class OfferTests
{
    [Fact]
    public void Timed_coins_pay_and_count_down_across_a_restart()
    {
        using var folder = new TempFolder();
        var first = Launched.Fresh(folder);
        var (before, claim) = (Coins, Config.GetDefConfModel().FreeCoinClaim);
        first.Tap(first.OpenTimedCoins().normalButton);
        Assert.Equal(before + claim, Coins);
        // The waiting time runs from this moment, also while the game is closed.
        var claimedAt = first.UtcNow;

        using var game = Launched.Restart(first, folder);
        // Puts the clock 8 seconds before the end of the wait. After one second and the opening of
        // the screen, 5 to 7 seconds are left, as the pattern below allows.
        game.SetWallClock(claimedAt.AddSeconds(Config.GetDefConfModel().FreeCoinTime - 8));
        game.StepSeconds(1);
        var screen = game.OpenTimedCoins();
        // Tapping before the time is up must pay nothing.
        game.Tap(screen.normalButton);
        Assert.Equal((before + claim, false), (Coins, screen.doubleCoinsAdButton.Active));
        Assert.All([screen.timeLimitText, Scene.Find<HomeFreeCoinBtn>()!.countDownText],
            text => Assert.Matches("^00:00:0[5-7]$", text.Text));

        // Outlasts the rest of the wait, so that the next claim is open.
        game.StepSeconds(8);
        game.Tap(screen.doubleCoinsAdButton);
        game.CloseAdEarly();
        game.StepSeconds(1);
        game.TakeOffer();
        // One claim before the restart and a doubled one now make three.
        Assert.Equal(before + 3 * claim, Coins);
        // The second claim has been used up, so the wait starts again.
        Assert.False(DataBase.Common.CheckCanGetTimingGold());
    }

    [Fact]
    public void A_failed_ad_closes_the_timed_coins_with_a_compensation_and_keeps_the_claim()
    {
        using var game = HeadlessGame.AtHome();
        game.StartSdk();
        // Makes the ad fail when shown, unlike an ad that the player closes.
        game.Sdk.Ads.ShowsFail = true;
        var before = Coins;
        game.Tap(game.OpenTimedCoins().doubleCoinsAdButton);
        game.StepSeconds(1);
        Assert.Equal([ViewId.HomeView, ViewId.AdFailPop], game.OpenViews);
        // The 500 coins are a compensation and not the claim, which therefore stays available.
        Assert.Equal((before + 500, true), (Coins, DataBase.Common.CheckCanGetTimingGold()));
    }

    [Fact]
    public void A_player_without_coins_is_always_offered_enough_for_a_level()
    {
        using var game = HeadlessGame.AtHome(level: 6);
        game.StartSdk();
        var start = game.OpenLevel(6);
        List<int> gains = [];
        for (var offer = 0; offer < 5; offer++)
        {
            // Empties the purse each round, so that the coins afterwards are exactly what the
            // offer gave.
            DataBase.Item.DecreaseCoin(Coins);
            game.Tap(start.StartButton);
            game.TakeOffer();
            gains.Add(Coins);
            game.StepSeconds(1.1);
        }
        // The offer drops from 500 to 250 after the third time, but does not run out.
        Assert.Equal([500, 500, 500, 250, 250], gains);
        Assert.Equal("250", ResCoinUI.mainUI!.countText.Text);
        // The last and smaller gain must still be enough to start the level.
        game.StartLevel();
        Assert.Contains(ViewId.BattlePanel, game.OpenViews);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Energy_arrives_and_the_opener_hears_of_it_once(bool closesMeanwhile)
    {
        using var game = HeadlessGame.WithStage();
        game.StartSdk();
        var counter = ResEnergyUI.Template(isMain: true);
        counter.Object.SetParent(UIRoot.Instance.panelLayer);
        game.Step(2);
        // At full energy there is nothing to wait for, so the countdown is hidden.
        Assert.False(counter.cdText.Object.ActiveInScene);
        DataBase.Item.DecreaseEnergy(5);
        game.StepSeconds(2.2);
        Assert.Equal(("10/15", true), (counter.countText.Text, counter.cdText.Object.ActiveInScene));
        // Only the tens of seconds are fixed, as the exact second depends on when the counter last
        // updated.
        Assert.StartsWith("09:5", counter.cdText.Text);

        var calls = 0;
        ResEnergyUI.OpenNormalEnergyView(() => calls++);
        var offer = game.WaitForView<GetEnergyView>();
        game.TapText(offer, "Coins_Watch");
        game.WatchAd();
        // The reward must arrive even if the player closes the screen before it does.
        if (closesMeanwhile)
            offer.Close();
        game.StepSeconds(2);
        // Sends the event once more: an opener that was still listening would be called a second
        // time.
        EventBus.Dispatch(EventBusConstant.UIGetEnergyCallback);

        Assert.Equal(("15/15", false, 1), (counter.countText.Text, counter.cdText.Object.ActiveInScene, calls));
        Assert.Empty(game.OpenViews);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_banner_counts_a_change_and_goes(bool isClosedEarly)
    {
        using var game = HeadlessGame.WithStage();
        EffectManager.OnEnergyChange(2, add: false).Forget();
        game.StepSeconds(1.2);
        var banner = game.View<ResPopView>();
        // Takes 2 from a full 15 and shows both the new count and the change.
        Assert.Equal(["13/15", "-2"], banner.Object.Find<ResUI>()!.countText.Object.FindAll<Label>().Select(label => label.Text));
        Assert.Null(banner.Object.Find<ResCoinUI>());
        if (isClosedEarly)
            banner.Close();
        // Closed by hand or left alone, the banner must be gone by now and must not fail on
        // closing twice.
        game.StepSeconds(1);
        Assert.Empty(game.OpenViews);
    }

    [Fact]
    public void Without_a_period_the_energy_bar_is_empty()
    {
        using var game = HeadlessGame.WithStage();
        Config.GetDefConfModel().EnergyRecoverTime = 0;
        EnergyManager.INSTANCE.RemoveEvent();
        // Started again after the change, so that the manager works with a period of zero.
        EnergyManager.INSTANCE.Init();

        var counter = game.ComeHome().Object.Find<ResEnergyUI>()!;
        // A share of a zero period cannot be divided out, so both values must be a plain 0.
        Assert.Equal((0, 0), (EnergyManager.INSTANCE.GetCountDownPercent(), counter.sliderFg!.FillAmount));
    }
}
