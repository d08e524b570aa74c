/*
 * Plays ads through AdMgr in a headless game and checks the events that listeners hear, in order,
 * and the state the player is left in. A test sets up the simulated ad side through game.Sdk.Ads,
 * asks for an ad, and moves time on by stepping the game. The game, the recorded events and the
 * two usual ad places come from SdkTest. Reward ads may wait for loading behind a pop-up, whereas
 * interstitials fail at once when they are not ready.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI;
using PoolMOX.Sdk;
using static PoolMOX.Sdk.AdEventType;

namespace PoolMOX.Tests.Sdk;

public class AdTests : SdkTest
{
    private static AdMgr Ads => AdMgr.INSTANCE;

    private static bool IsLoadingPopUpOpen => Scene.Find<AdLoadingView>() is not null;

    /// <summary>
    /// Steps half a second first, so that closing can finish. Callers must count that time in: one
    /// test relies on it to pass a deadline.
    /// </summary>
    private void AssertThePlayerIsFree()
    {
        game.StepSeconds(0.5);
        Assert.Equal((true, false, false), (Pointer.Enabled, Clock.Frozen, IsLoadingPopUpOpen));
        Assert.Null(Scene.Find<StandInAdCard>());
    }

    /// <summary>
    /// Returns at the first event, with the loading pop-up open and input off. The seconds that a
    /// test steps afterwards are therefore counted from about the moment of the request.
    /// </summary>
    private void AskForAnAdThatIsNotReady(double loadSeconds)
    {
        (game.Sdk.Ads.IsLoaded, game.Sdk.Ads.LoadSeconds) = (false, loadSeconds);
        Ads.ShowRewardAd(Gold);
        game.StepUntil(() => heard.Count > 0, seconds: 0.5);
        Assert.Equal((false, true), (Pointer.Enabled, IsLoadingPopUpOpen));
    }

    [Fact]
    public void A_watched_ad_holds_the_game_fails_the_shows_asked_for_meanwhile_and_rewards_once()
    {
        Ads.ShowRewardAd(Gold);
        game.Step();
        Assert.Equal([ON_AD_SHOWED], HeardEvents);

        var gameTime = Clock.Time;
        Ads.ShowRewardAd(Gold);
        Ads.ShowInterAd(Result);
        game.StepSeconds(2.9);
        // 2.9 seconds have been stepped, yet the game's own clock stands still while the ad is on
        // screen.
        Assert.Equal(gameTime, Clock.Time);
        Assert.Equal([(AdType.REWARD, ON_AD_SHOW_FAILED), (AdType.INTER, ON_AD_SHOW_FAILED)],
            heard[1..].Select(callBack => (callBack.type, callBack.eventType)));

        game.StepSeconds(5);
        Assert.Equal([ON_AD_SHOWED, ON_AD_SHOW_FAILED, ON_AD_SHOW_FAILED, ON_AD_REWARDED, ON_AD_CLOSED], HeardEvents);
        // Both reward requests count, including the one that failed because an ad was already
        // showing.
        Assert.Equal(2, DataBase.Ad.GetAdTypeRequireCount(AdType.REWARD));
        AssertThePlayerIsFree();
    }

    [Fact]
    public void An_ad_closed_early_gives_no_reward_and_does_not_cut_the_next_one_short()
    {
        Ads.ShowRewardAd(Gold);
        game.StepSeconds(1);
        game.Tap(Scene.Find<StandInAdCard>()!.closeButton);
        AssertThePlayerIsFree();

        Ads.ShowRewardAd(Gold);
        // The second ad starts about 1.5 seconds after the first, so 4 seconds have now passed
        // since that one began. A further reward or close here would mean that the first countdown
        // was still running.
        game.StepSeconds(2.5);
        Assert.Equal([ON_AD_SHOWED, ON_AD_CLOSED, ON_AD_SHOWED], HeardEvents);
    }

    [Fact]
    public void The_card_counts_down_and_keeps_touches_from_the_screen_beneath()
    {
        var okButton = game.Open<AdFailPop>(ViewId.AdFailPop).Object.Find<Button>()!;
        Ads.ShowInterAd(Result);
        game.StepSeconds(1.5);
        // This tap falls on a button under the card and must do nothing. The same tap closes the
        // pop-up once the ad is over, which proves that the button itself works.
        game.Tap(okButton);
        Assert.Equal("2", Scene.Find<StandInAdCard>()!.secondsLabel.Text);

        game.WatchAd();
        Assert.Equal([ViewId.AdFailPop], game.OpenViews);
        game.Tap(okButton);
        Assert.Empty(game.OpenViews);
    }

    [Theory]
    [InlineData(true, false), InlineData(false, true)]
    public void An_ad_button_needs_the_high_group_only_while_the_limit_is_in_force(bool limit, bool shown)
    {
        game.Sdk.Ads.IsHighGroupLoaded = false;
        DataBase.Ad.SetHighGroupLimit(AdType.REWARD, limit);
        Assert.Equal(shown, Ads.CheckShowHighGroupBtn(Gold));
    }

    [Fact]
    public void An_ad_that_fails_to_show_says_so()
    {
        game.Sdk.Ads.ShowsFail = true;
        Ads.ShowRewardAd(Gold);
        AssertThePlayerIsFree();
        Assert.Equal([ON_AD_SHOW_FAILED], HeardEvents);
    }

    [Fact]
    public void An_ad_that_is_ready_late_shows_at_the_next_poll()
    {
        // The ad is ready at 2.5 seconds but is looked for once a second: at 2.9 it is not yet
        // showing, and the poll at 3 shows it. Input is back on by then, so that the card can be
        // tapped.
        AskForAnAdThatIsNotReady(loadSeconds: 2.5);
        game.StepSeconds(2.9);
        Assert.False(game.Sdk.Ads.IsShowing);
        game.StepSeconds(0.2);
        Assert.True(game.Sdk.Ads.IsShowing && Pointer.Enabled);

        game.WatchAd();
        Assert.Equal([ON_AD_LOADING, ON_AD_LOADED, ON_AD_SHOWED, ON_AD_REWARDED, ON_AD_CLOSED], HeardEvents);
        AssertThePlayerIsFree();
    }

    [Fact]
    public void An_ad_that_is_never_ready_fails_after_five_polls()
    {
        AskForAnAdThatIsNotReady(double.PositiveInfinity);
        game.StepSeconds(4.9);
        Assert.Equal([ON_AD_LOADING], HeardEvents);
        // The half second stepped in here carries the wait from 4.9 past 5 seconds, where the
        // fifth poll gives up. That is why the failure is heard only after this line.
        AssertThePlayerIsFree();
        Assert.Equal([ON_AD_LOADING, ON_AD_SHOW_FAILED], HeardEvents);
    }

    [Theory]
    [InlineData("IsLoad"), InlineData("ShowRewardAd")]
    public void Input_comes_back_when_the_native_side_throws(string method)
    {
        // With no loading time the first poll finds the ad ready, so the same two seconds reach
        // either failing call, IsLoad or ShowRewardAd. The exception passes out of the step, and
        // the pop-up and the input lock must be gone all the same.
        AskForAnAdThatIsNotReady(loadSeconds: 0);
        game.Sdk.FailingMethods.Add(method);
        Assert.Throws<InvalidOperationException>(() => game.StepSeconds(2));
        AssertThePlayerIsFree();
    }

    [Fact]
    public void An_interstitial_that_is_not_ready_fails_at_once_and_is_ready_the_next_time()
    {
        game.Sdk.Ads.IsLoaded = false;
        Ads.ShowInterAd(Result);
        Assert.Equal([ON_AD_SHOW_FAILED], HeardEvents);

        Ads.ShowInterAd(Result);
        game.WatchAd();
        Assert.Equal([ON_AD_SHOW_FAILED, ON_AD_LOADED, ON_AD_SHOWED, ON_AD_CLOSED], HeardEvents);
        Assert.Equal(2, game.Events("OnAdClickRequire").Count);
    }

    [Fact]
    public void Listeners_of_the_ads_kind_hear_first_and_removed_ones_not_at_all()
    {
        var order = new List<string>();
        RyxAdDelegate removed = _ => order.Add("removed");
        // Removing a listener from a kind that has none must do no harm.
        AdMgr.RemoveListener(AdType.BANNER, removed);
        // A listener for NONE hears the other kinds too. It is added first and still heard last,
        // so the order comes from the kind and not from the time of adding.
        AdMgr.AddListener(AdType.NONE, _ => order.Add("all"));
        AdMgr.AddListener(AdType.REWARD, _ => order.Add("reward"));
        AdMgr.AddListener(AdType.INTER, removed);
        AdMgr.AddListener(AdType.INTER, _ => order.Add("inter"));
        AdMgr.RemoveListener(AdType.INTER, removed);

        AdMgr.OnAdEvent(AdType.INTER, ON_AD_CLICKED, Result, "");
        Assert.Equal(["inter", "all"], order);
    }

    [Fact]
    public void With_ads_skipped_the_reward_comes_before_the_call_returns()
    {
        DataBase.System.SkipAd = true;
        AdMgr.RefreshAdMgr();
        // No step follows this call, so events that waited for a later frame would be missing
        // below.
        Ads.ShowRewardAd(Gold);

        Assert.Equal([ON_AD_SHOWED, ON_AD_REWARDED, ON_AD_CLOSED], HeardEvents);
        Assert.Equal(0, CountOf("ShowRewardAd"));
    }

    [Fact]
    public void A_banner_is_shown_again_every_minute_until_it_is_hidden()
    {
        Ads.ShowBannerAd(AdPlace.BANNER_AD_HOME_BOTTOM);
        // Shows fall at 0, 60 and 120 seconds, which makes three. The 61 seconds after hiding
        // would be long enough for a fourth.
        game.StepSeconds(121);
        Assert.Equal(3, CountOf("ShowBannerAd"));

        Ads.HideBannerAd(AdPlace.BANNER_AD_HOME_BOTTOM);
        game.StepSeconds(61);
        Assert.Equal([ON_AD_SHOWED, ON_AD_SHOWED, ON_AD_SHOWED, ON_AD_CLOSED], HeardEvents);
    }
}
