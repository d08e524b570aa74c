/*
 * Plays whole battles on a headless game and checks how the pause pop-up, the revival offer after
 * a loss and other pop-ups over the table act on coins, hp, open views and saved records. A test
 * starts a battle through OnHud.Start, or through Lost when it needs the offer at once, then taps
 * real buttons and steps simulated time. Timing carries much of the meaning: many waits are chosen
 * against the offer's ten-second countdown or the fade to a new battle. Coins, the current battle
 * and the prediction scene are static, so they are read without going through the game object.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.UI.Battle;

public class PauseAndRevivalTests
{
    // What the configuration offers with two balls left.
    private const int OfferedHp = 3, Price = 150;

    /// <summary>
    /// The pause opens while the cue ball is still rolling. Only a finished round brings the shot
    /// id from 1 to 2, so reaching 2 with the pop-up open shows that physics and rules go on behind
    /// it.
    /// </summary>
    [Fact]
    public void The_balls_roll_on_behind_the_pause_and_continue_closes_it()
    {
        using var game = OnHud.Start();
        game.TapToAim(-Vector2.UnitY);
        game.PullSlider(0.1f);
        var pause = game.Pause();
        game.StepUntil(() => game.Battle.currentShootId == 2);

        game.Tap(pause.continueButton);
        Assert.Equal([ViewId.BattlePanel], game.OpenViews);
        Assert.Null(PauseView.OPEN_VIEW);
    }

    /// <summary>
    /// Covers both sides of the fee. With 100 coins the replay leaves 0 and a new battle with 5 hp;
    /// with 99 nothing is taken, the old battle keeps its 4 hp and the pause stays open.
    /// </summary>
    [Theory]
    [InlineData(OnHud.Fee, true), InlineData(OnHud.Fee - 1, false)]
    public void A_replay_from_the_pause_costs_the_fee(int coins, bool replays)
    {
        using var game = OnHud.Start(coins: coins);
        // The miss takes hp from 5 to 4, which lets the hp label tell the old battle from a new
        // one.
        game.MissByHand();
        var pause = game.Pause();
        Assert.Equal($"{OnHud.Fee}", pause.feeLabel.Text);
        game.Tap(pause.replayButton);
        game.StepSeconds(2);

        Assert.Equal(replays ? (0, "5") : (coins, "4"), (Coins, game.Hud.hpLabel.Text));
        Assert.Equal(!replays, game.OpenViews.Contains(ViewId.PauseView));
    }

    [Fact]
    public void A_battle_that_ends_behind_the_pause_closes_it()
    {
        // With a single hp, a shot that pots nothing loses the battle, and the pause is opened
        // before that shot has come to rest.
        using var game = OnHud.Start(OnHud.Level with { hp = 1 });
        game.Strike(-Vector2.UnitY, 0.1f);
        game.Pause();
        game.WaitForView<RevivalView>();
        Assert.Equal([ViewId.BattlePanel, ViewId.RevivalView], game.OpenViews);
    }

    [Fact]
    public void A_loss_during_the_fade_to_a_replay_leaves_no_offer_over_the_new_battle()
    {
        using var game = OnHud.Start();
        // Only the running battle is cut to 1 hp. The level keeps its 5, which is how the last
        // check recognises the replayed battle.
        game.Battle.hp = 1;
        game.Strike(-Vector2.UnitY, 0.1f);
        var pause = game.Pause();
        // Waits until the cue ball has almost stopped, so that the loss comes just after the tap
        // on replay, while the screen is still fading.
        game.StepUntil(() => game.Ball(0).body.Velocity.Length() < 0.2f);
        game.Tap(pause.replayButton);
        game.StepUntil(() => game.FindView<RevivalView>() is not null, seconds: 0.5);
        // Twelve seconds outlast the offer's countdown, so an offer left behind would also have
        // had time to run out over the new battle.
        game.StepSeconds(12);
        Assert.Equal([ViewId.BattlePanel], game.OpenViews);
        Assert.Equal(5, game.Battle.hp);
    }

    [Fact]
    public void Home_gives_the_battle_up_once()
    {
        using var game = OnHud.Start();
        var pause = game.Pause();
        game.Tap(pause.homeButton);
        // Calls the handler a second time before any frame passes, as a double click would. The
        // battle must still report its end a single time.
        pause.OnHomeButtonClick();
        game.StepUntil(() => BattleFactory.currentBattle is null);
        Assert.Single(game.Events(EventPlace.ryx_battle_finished));
    }

    [Fact]
    public void Home_leaves_the_aim_prediction_holding_nothing_of_the_battle()
    {
        using var game = OnHud.Start();
        // The scene is fetched while the battle runs, because the static field is null afterwards
        // and could no longer show that the scene itself was destroyed.
        var table = ShotPredictSystem.PredictScene!;

        game.Tap(game.Pause().homeButton);
        game.StepUntil(() => BattleFactory.currentBattle is null);

        Assert.True(table.IsDestroyed);
        Assert.Equal((null, null, null),
            (ShotPredictSystem.PredictScene, ShotPredictSystem.predictPhysicsScene, ShotPredictSystem.poolGamePredictPhysicScene));
    }

    /// <summary>
    /// 150 coins and no win pay the exact price and leave 0. One coin less, or one earlier win,
    /// turns the offer into an ad, and the coins stay as they were.
    /// </summary>
    [Theory]
    [InlineData(Price, 0, true), InlineData(Price - 1, 0, false), InlineData(Price, 1, false)]
    public void A_revival_costs_coins_before_the_first_win_and_else_an_ad(int coins, int wins, bool costsCoins)
    {
        using var game = Lost(out var offer, coins, wins);
        Assert.Equal($"+{OfferedHp}", offer.hpValueText.Text);
        Assert.Equal((costsCoins, !costsCoins), (game.Shows(offer.continueBtnCoinsImage), game.Shows(offer.continueBtnAdImage)));

        game.Tap(costsCoins ? offer.continueBtnCoinsImage : offer.continueBtnAdImage);
        if (!costsCoins)
            game.WatchAd();
        // Longer than the whole countdown: if it still ran after the revival, it would have given
        // the battle up by now.
        game.StepSeconds(12);
        Assert.Equal(($"{OfferedHp}", costsCoins ? 0 : coins), (game.Hud.hpLabel.Text, Coins));
        Assert.Equal([ViewId.BattlePanel], game.OpenViews);
        Assert.Equal(RollBackButton.STATE_ACTIVE, game.Hud.rollbackButton._state);
        Assert.True(game.CanTap(game.Slider));
    }

    /// <summary>
    /// Nine of the ten seconds leave the time bar at a tenth or a little less. The last second then
    /// fits into the 1.5 seconds allowed below, which the button has to meet as well.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void Giving_up_by_button_or_after_ten_seconds_saves_the_loss(bool waits)
    {
        using var game = Lost(out var offer);
        if (waits)
        {
            game.StepSeconds(9);
            Assert.InRange(offer.timeSliderImage.FillAmount, 0.01f, 0.1f);
        }
        else
        {
            game.Tap(offer.giveUpButton);
        }
        game.StepUntil(() => BattleFactory.currentBattle is null, seconds: 1.5);
        Assert.Single(DataBase.Battle.GetAllHistoryRecord());
    }

    [Fact]
    public void The_countdown_waits_for_a_slow_ad_and_the_reward_is_kept()
    {
        // Without coins the offer is an ad. It is tapped after 8.5 seconds and needs 3.5 more to
        // load, 12 in all, so the reward can only arrive if the ten-second countdown stands still
        // meanwhile.
        using var game = Lost(out var offer, coins: 0);
        (game.Sdk.Ads.IsLoaded, game.Sdk.Ads.LoadSeconds) = (false, 3.5);
        game.StepSeconds(8.5);
        game.Tap(offer.continueBtnAdImage);
        game.WatchAd();
        Assert.Equal(OfferedHp, game.Battle.hp);
    }

    /// <summary>
    /// The earlier win makes the offer an ad in spite of 5000 coins. Each outcome must leave the
    /// countdown neither restarted nor ended.
    /// </summary>
    [Theory]
    [InlineData("closed early"), InlineData("not shown"), InlineData("not loaded")]
    public void After_an_ad_without_reward_the_countdown_goes_on_from_where_it_was(string outcome)
    {
        using var game = Lost(out var offer, coins: 5000, wins: 1);
        var ads = game.Sdk.Ads;
        (ads.ShowsFail, ads.LoadsFail, ads.IsLoaded) = (outcome == "not shown", outcome == "not loaded", outcome != "not loaded");
        // At 0.3 about three seconds are left. Two more seconds of countdown bring the bar to
        // about 0.1, whereas a restarted one would show about 0.8.
        game.StepUntil(() => offer.timeSliderImage.FillAmount < 0.3f);
        game.Tap(offer.continueBtnAdImage);
        if (outcome == "closed early")
            game.CloseAdEarly();

        // The failed load gets seven seconds instead of two, as the countdown is held for about
        // five of them while the game tries to load.
        game.StepSeconds(outcome == "not loaded" ? 7 : 2);
        Assert.InRange(offer.timeSliderImage.FillAmount, 0.05f, 0.15f);
        game.StepUntil(() => BattleFactory.currentBattle is null, seconds: 2);
    }

    [Fact]
    public void The_replay_after_a_loss_is_free()
    {
        // Starts from 500 coins, more than the fee of 100, so a replay that charged it would show
        // as 400.
        using var game = Lost(out var offer, coins: 500);
        game.Tap(offer.replayButton);
        game.StepSeconds(12);
        Assert.Equal((500, "5"), (Coins, game.Hud.hpLabel.Text));
    }

    [Fact]
    public void An_early_8_ball_is_taken_back_for_an_ad_and_the_undo_button_works_again()
    {
        // Ball 8 lies in line with the side pocket while target ball 2 is still on the table, so
        // potting it now loses the battle whatever the hp.
        var rack = HeadlessGame.MapOf((0, 0, 0), (8, 4, 0), (2, -3, 9), (9, 3, 9));
        using var game = OnHud.Start(rack with { index = 12, battleMode = BattleMode.Ball8, targetBall = [2, 8] });
        // A harmless first shot makes the losing one number 2. The revival must return to the
        // start of shot 2, with ball 8 back at x = 4, and not to the start of the battle.
        game.ShootByHand(Vector2.UnitY, 0.06f);
        // The first shot moved the cue ball, and PotByHand only pots along the x axis from the
        // centre.
        game.TableScene.UpdateWhiteBallPos(Vector3.Zero);
        game.PotByHand();
        var offer = game.WaitForView<RevivalView>();
        Assert.Equal("", offer.hpValueText.Text);

        game.Tap(offer.continueBtnAdImage);
        game.WatchAd();
        game.WaitForRound();
        game.WaitForControls();
        Assert.Equal((2, 4f), (game.Battle.currentShootId, MathF.Round(game.Ball(8).Object.Position.X, 2)));
        Assert.Equal(RollBackButton.STATE_ACTIVE, game.Hud.rollbackButton._state);
    }

    [Theory]
    [InlineData(ViewId.PauseView, "continue"), InlineData(ViewId.PauseView, "close"),
     InlineData(ViewId.BattleConditionTeachView, "close"), InlineData(ViewId.PropUseView, "close"),
     InlineData(ViewId.PropBuyView, "close")]
    public void A_double_click_that_closes_a_pop_up_over_the_table_leaves_the_aim(ViewId popUp, string button)
    {
        // Owning a HAND prop makes its item open the use pop-up, while the AIM_LINE item, with
        // none in stock, opens the shop.
        using var game = OnHud.Start(OnHud.Level.WithCondition(),
            prepare: () => DataBase.Item.InCreaseProp(PropSystem.PROP_DEFAULT_CONFIG[PropType.HAND], 1));
        var hud = game.Hud;
        game.Tap(popUp switch
        {
            ViewId.PauseView => hud.pauseButton,
            ViewId.BattleConditionTeachView => hud.conditionTeachButton,
            ViewId.PropUseView => hud.propPanel.ItemOf(PropType.HAND)!,
            _ => hud.propPanel.ItemOf(PropType.AIM_LINE)!,
        });
        game.StepSeconds(0.5);
        var view = UIController.Instance.GetView<ViewComp>(popUp)!;
        var target = button == "continue" ? ((PauseView)view).continueButton : view.Object.Find<DialogFrame>()!.CloseButton!;
        // Read with the pop-up already open, so that only the two clicks below can account for a
        // change.
        var aim = game.Cue.currentShotInfo.Dir;

        // Both clicks reach the game in one frame, as they may after a stall or from a quick touchpad.
        var point = game.ScreenPositionOf(target);
        game.Click(point);
        game.Click(point);
        game.StepSeconds(0.5);
        Assert.DoesNotContain(popUp, game.OpenViews);
        Assert.Equal(aim, game.Cue.currentShotInfo.Dir);

        // Once the pop-up has gone, the table takes a tap again.
        game.TapToAim(Vector2.UnitX);
        Assert.Equal(1, game.Cue.currentShotInfo.Dir.X, 0.01f);
    }

    /// <summary>
    /// Starts a battle and loses it with one miss, returning once the offer is on screen. Hp is
    /// lowered after the start, so a replay still begins with the level's 5. The wins are set in
    /// prepare, before the battle starts. The caller owns the returned game and disposes of it.
    /// </summary>
    private static HeadlessGame Lost(out RevivalView offer, int coins = 1000, int wins = 0)
    {
        var game = OnHud.Start(coins: coins, prepare: () => GlobalVariate.GameTimesOfThisStartUp = wins);
        game.Battle.hp = 1;
        game.MissByHand();
        offer = game.WaitForView<RevivalView>();
        return game;
    }
}
