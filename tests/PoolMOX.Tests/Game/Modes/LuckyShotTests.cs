/*
 * Plays the lucky shot from the offer card to the payout on a fixed layout, where one known power
 * brings the ball to rest in the innermost ring. The constructor saves that layout before the
 * panel is entered, because entering is what lays it out. Tests then go through the card or the
 * bottom bar, pay with the free play or a watched ad, and compare coins with those held at the
 * start. Rings won, plays left and the free play live in DataBase, and several tests set them
 * beforehand.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Modes;

public sealed class LuckyShotTests : IDisposable
{
    /// <summary>
    /// Powers that fit the constructor's layout. BullsEye rolls ball 1 from y = -1.5 to the rings
    /// at 7.5; TooSoft leaves it where it lies.
    /// </summary>
    private const float BullsEye = 0.158f, TooSoft = 0.06f;

    private readonly HeadlessGame game = HeadlessGame.WithStage();
    private readonly long coinsAtStart;

    public LuckyShotTests()
    {
        // Marks the first visit as done; otherwise the guide mask would cover all but the play
        // button.
        DataBase.User.HasLuckyShotUnlockAndFirstGuide = true;
        game.SaveLuckyLayout(rings: new(1, 7.5f), ball1: new(1, -1.5f), cueBall: new(1, -8));
        coinsAtStart = DataBase.Item.GetCoinCount();
    }

    private long Won => DataBase.Item.GetCoinCount() - coinsAtStart;

    private LuckyShotBattlePanel Panel => game.View<LuckyShotBattlePanel>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_free_play_is_paid_once_and_the_card_turns_to_the_ad_play_which_pays_the_same_ring_again()
    {
        game.Tap(game.EnterLuckyShot().root.btn);
        var panel = Panel;
        var reward = game.PlayLuckyShot(BullsEye);
        Assert.Equal(("Amazing Shot!", "+500", 500), (panel.resultText.Label.Text, reward.rewardText.Text, Won));

        game.Tap(reward.collectButton);
        // Catches the card as soon as it exists, because the steps that follow check it before,
        // during and after its turn.
        game.StepUntil(() => game.FindView<LuckyShotStartPopView>() is not null);
        var offer = game.View<LuckyShotStartPopView>();
        game.StepSeconds(0.7);
        Assert.Equal((false, true), (offer.goldRoot.Object.Active, offer.root.prizes.yellowGetImage.Object.Active));
        game.StepSeconds(0.8);
        // The ad side is already visible here but cannot be tapped until the turn has ended, 0.2
        // seconds later.
        Assert.Equal((true, false), (offer.goldRoot.Object.Active, game.CanTap(offer.goldRoot.btn)));
        game.StepSeconds(0.2);
        Assert.Equal((500, "1000"), (Won, panel.prizes.yellowRewardText.Text));

        game.Tap(offer.goldRoot.btn);
        game.WatchAd();
        game.Tap(game.PlayLuckyShot(BullsEye).collectButton);

        // 500 for the free play and 1000 for the ad play, although that ring had been won before.
        // The same panel must have served both.
        Assert.Equal((1500, panel), (Won, Panel));
        Assert.Equal("Left today: 1/2", game.WaitForLuckyOffer().goldRoot.offer!.adLessCountText.Label.Text);
        Assert.Equal(["free", "ad"], game.Events(EventPlace.ryx_button_click).Select(click => $"{click["extra"]}"));
    }

    /// <summary>
    /// The first number is the gap from the rings' centre to the ball's nearest edge. Just under
    /// 1.1 is the innermost ring and just over it the next; beyond 4.4 is a miss, which still pays
    /// 100. In the last case ring 1 is already won, so a ball inside it counts for ring 2.
    /// </summary>
    [Theory]
    [InlineData(1.09f, 0, "Amazing Shot!", 500), InlineData(1.11f, 0, "Well Done!", 200), InlineData(3.29f, 0, "Nice Shot!", 100)]
    [InlineData(4.39f, 0, "Nice!", 50), InlineData(4.41f, 0, "So Close!", 100), InlineData(1, 1, "Well Done!", 200)]
    public void The_balls_near_edge_decides_the_ring(float edge, int ringWonBefore, string text, int coins)
    {
        DataBase.User.LuckyShotGetRewardList.Add(ringWonBefore);
        game.SaveLuckyLayout(rings: new(1, 7.5f), ball1: new(1, 7.5f), cueBall: new(1, -8));
        game.Tap(game.EnterLuckyShot().root.btn);
        // The rings' centre is at 7.5 and the ball's radius is 0.5, so a centre at 7 - edge puts
        // the near edge exactly that far away.
        game.Ball(1).MoveTo(new(1, 7 - edge, 0));

        game.PlayLuckyShot(TooSoft);

        Assert.Equal((text, coins), (Panel.resultText.Label.Text, Won));
    }

    [Fact]
    public void A_potted_ball_that_rolls_beneath_the_rings_is_a_miss()
    {
        // The stroke runs diagonally and pots ball 1. Where the ball goes afterwards must not
        // count, even if it lies within a ring.
        game.SaveLuckyLayout(rings: new(1.4f, 7), ball1: new(4.3f, 11), cueBall: new(0.3f, 7));
        game.Tap(game.EnterLuckyShot().root.btn);

        game.PlayLuckyShot(0.3f);

        Assert.Equal((BallState.IntoHole, "So Close!"), (game.Ball(1).state, Panel.resultText.Label.Text));
    }

    [Fact]
    public void Nothing_can_be_played_behind_the_bottom_bar_and_leaving_keeps_the_free_play()
    {
        var bar = CloseOffer();
        // With the bar up, a tap on the table must not turn the cue, so the aim is kept for
        // comparison.
        var aim = game.Cue.currentShotAngle;
        game.TapTable(new(-4, 0));
        Assert.Equal((aim, false, "Play free"),
            (game.Cue.currentShotAngle, game.CanTap(game.Slider), bar.offer.btnText.Label.Text));

        game.Tap(Panel.pauseButton);
        game.WaitForHome();

        Assert.DoesNotContain(ViewId.LuckyShotFreeBottomPopView, game.OpenViews);
        Assert.True(DataBase.User.HasFreeLuckyShotToday);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Only_a_watched_ad_buys_a_play(bool fromBar)
    {
        game.SpendLuckyShots();
        var button = fromBar ? CloseOffer().offer.btn : game.EnterLuckyShot().goldRoot.btn;

        game.Sdk.Ads.ShowsFail = true;
        game.Tap(button);
        game.StepSeconds(1.1);
        // A failed ad is announced by a toast from the card, but not from the bar.
        Assert.Equal(!fromBar, game.OpenViews.Contains(ViewId.GameToast));
        game.Sdk.Ads.ShowsFail = false;
        game.Tap(button);
        game.CloseAdEarly();
        game.StepSeconds(1.1);
        // Closing the ad early gives no play and uses up none of the day's two.
        Assert.Equal((false, 2), (game.Cue.aimAble, DataBase.Common.GetLuckyShotAdLessCount()));

        game.Tap(button);
        game.WatchAd();
        Assert.Equal((true, 1), (game.Cue.aimAble, DataBase.Common.GetLuckyShotAdLessCount()));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void With_no_play_left_the_button_waits_for_the_free_one(bool fromBar)
    {
        game.SpendLuckyShots(adPlays: 2);
        var offer = fromBar ? CloseOffer().offer : game.EnterLuckyShot().goldRoot.offer!;
        Assert.False(offer.btn.Interactable);
        // The last digit is left open, because a few seconds have passed since the plays were
        // spent.
        Assert.StartsWith("Free in 23:59:5", offer.freeCountDownText.Label.Text);

        game.SetWallClock(game.UtcNow.AddHours(24));
        game.StepSeconds(3);
        game.Tap(offer.btn);

        // The play is the free one again: it pays 500, not the 1000 of an ad play.
        Assert.Equal("+500", game.PlayLuckyShot(BullsEye).rewardText.Text);
    }

    [Fact]
    public void The_first_visits_mask_passes_only_the_play_button()
    {
        DataBase.User.HasLuckyShotUnlockAndFirstGuide = false;
        var offer = game.EnterLuckyShot();
        Assert.False(game.CanTap(offer.root.Object.Require<DialogFrame>().CloseButton!));

        game.Tap(offer.root.btn);
        game.Step();

        Assert.Equal((true, true), (game.Cue.aimAble, DataBase.User.HasLuckyShotUnlockAndFirstGuide));
        Assert.False(GuideMaskComponent.Instance.IsUp);
    }

    [Fact]
    public void Once_every_ring_is_won_the_next_play_has_a_new_layout()
    {
        DataBase.User.LuckyShotGetRewardList.AddRange([1, 2, 3, 4]);
        game.Tap(game.EnterLuckyShot().root.btn);

        game.Tap(game.PlayLuckyShot(TooSoft).collectButton);
        game.WaitForLuckyOffer();

        // The saved place has already changed by the time the next offer is up, so the next play
        // will be laid out anew.
        Assert.NotEqual(new(1, 7.5f, 0), DataBase.User.GetLuckyShotPosByKey(BattleLuckyShot.POSKEY_RING));
    }

    /// <summary>
    /// Enters the lucky shot from home and closes the card, which leaves the bottom bar. Call it in
    /// place of EnterLuckyShot, not after it.
    /// </summary>
    private LuckyShotFreeBottomPopView CloseOffer()
    {
        game.Tap(game.EnterLuckyShot().root.Object.Require<DialogFrame>().CloseButton!);
        return game.WaitForView<LuckyShotFreeBottomPopView>();
    }
}
