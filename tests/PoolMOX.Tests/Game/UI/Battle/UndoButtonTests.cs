/*
 * Plays whole battles on the HUD to pin down what an undo gives back and what it costs. Each test
 * starts through OnHud.Start, shoots so that the undo button comes up, taps it and lets the table
 * settle. It then compares the coins, the button's price or count, and currentShootId, which drops
 * back by one when a shot has been undone. The saved counter RollBackGuideTimes decides whether
 * the guide still comes, so tests about the guide set it before the battle starts.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Tests.Game.UI.Battle;

public class UndoButtonTests
{
    /// <summary>
    /// With the counter at 0, two shots are guided and free. Free undos still move the price on: a
    /// first paid undo costs 60 and a second 100 elsewhere in this class, while the third undo here
    /// costs 150, taking 1000 coins to 850.
    /// </summary>
    [Fact]
    public void The_first_two_costly_shots_bring_the_guide_and_a_free_undo_and_then_it_costs_coins()
    {
        using var game = OnHud.Start(prepare: () => DataBase.User.RollBackGuideTimes = 0);
        var undo = game.Hud.rollbackButton;
        foreach (var (guided, coinsLeft) in new[] { (true, 1000), (true, 1000), (false, 850) })
        {
            game.MissByHand();
            Assert.Equal((guided, !guided), (undo.TipsDot.Active, undo.CoinsGo.Active));
            // While the guide is up it keeps taps from the slider, so the undo is the only way on
            // that the test takes.
            Assert.Equal(!guided, game.CanTap(game.Slider));

            game.TapAndSettle(undo);
            // The undo restores the lost hit point as well as the cue ball, which returns to the
            // middle of the table.
            Assert.Equal(("5", coinsLeft), (game.Hud.hpLabel.Text, Coins));
            Assert.Equal(0, game.TableScene.WhiteBallPos.XY().Length(), 0.001f);
            Assert.True(game.CanTap(game.Slider));
        }
        Assert.Equal(OnHud.Fee + 150, GlobalVariate.CurrentLevelTotalConsume);
    }

    [Theory]
    [InlineData("revive"), InlineData("replay"), InlineData("give up")]
    public void A_loss_before_the_guide_shows_gives_no_guide_and_keeps_it_for_a_later_costly_shot(string then)
    {
        using var game = OnHud.Start(prepare: () => DataBase.User.RollBackGuideTimes = 0);
        // One hit point is left, so the next miss loses the battle and the revival offer comes up
        // instead of the guide.
        game.Battle.hp = 1;
        game.MissByHand();
        var offer = game.WaitForView<RevivalView>();
        game.Tap(then switch { "revive" => offer.continueBtnCoinsImage, "replay" => offer.replayButton, _ => offer.giveUpButton });
        game.StepSeconds(3);
        // The counter has to stay at 0, or the player would have used up a guided undo without
        // seeing it.
        Assert.Equal((false, 0), (GuideMaskComponent.Instance.IsUp, DataBase.User.RollBackGuideTimes));
        if (then == "give up")
            return;

        var undo = game.Hud.rollbackButton;
        Assert.Equal((false, true), (undo.TipsDot.Active, game.CanTap(game.Slider)));
        game.MissByHand();
        Assert.Equal((true, 1), (undo.TipsDot.Active, DataBase.User.RollBackGuideTimes));
    }

    [Fact]
    public void A_guide_that_is_shown_again_gives_no_second_undo_and_still_lifts()
    {
        // At 1, one of the two guided undos is left. Calling Show again while that guide is up
        // must keep the count at "1" and not grant another.
        using var game = OnHud.Start(prepare: () => DataBase.User.RollBackGuideTimes = 1);
        game.MissByHand();
        game.Hud.rollbackButton.Show();
        game.WaitForControls();
        Assert.Equal("1", game.Hud.rollbackButton.AvailableTimes.Text);

        game.TapAndSettle(game.Hud.rollbackButton);
        Assert.True(game.CanTap(game.Slider));
    }

    /// <summary>
    /// A tap before any shot takes nothing from the 159 coins. The first undo leaves 159 - 60 = 99,
    /// one short of the next price of 100, so the last tap changes neither the coins nor the shot
    /// number.
    /// </summary>
    [Fact]
    public void The_price_follows_the_list_and_nothing_is_taken_when_there_is_no_undo()
    {
        using var game = OnHud.Start(coins: 159);
        var undo = game.Hud.rollbackButton;
        game.TapAndSettle(undo);
        Assert.Equal((159, "60"), (Coins, undo.Price.Text));

        game.MissByHand();
        game.TapAndSettle(undo);
        Assert.Equal((99, "100"), (Coins, undo.Price.Text));

        game.MissByHand();
        game.TapAndSettle(undo);
        Assert.Equal((99, 2), (Coins, game.Battle.currentShootId));
    }

    [Fact]
    public void A_click_while_the_button_slides_in_is_dropped()
    {
        using var game = OnHud.Start();
        game.Miss();
        // Seven frames on, the button can already be hit by the pointer but is still moving. The
        // tap reaches it and is ignored: the coins stay at 1000 and the shot at 2.
        game.Step(7);
        Assert.True(game.CanTap(game.Hud.rollbackButton));
        game.TapAndSettle(game.Hud.rollbackButton);
        Assert.Equal((1000, 2), (Coins, game.Battle.currentShootId));
    }

    [Fact]
    public void A_foul_after_a_costly_shot_leaves_no_shake_behind()
    {
        using var game = OnHud.Start();
        var undo = game.Hud.rollbackButton;
        // The position is read before the shots, so a shake cut off halfway would show up as an
        // offset at the end.
        var place = game.ScreenPositionOf(undo);
        game.ShootByHand(-Vector2.UnitX, 0.2f);
        game.ShootByHand(-Vector2.UnitX, 0.2f);
        game.StepSeconds(0.6);
        Assert.Equal((place, RollBackButton.STATE_ACTIVE), (game.ScreenPositionOf(undo), undo._state));
    }

    [Fact]
    public void The_pop_ups_sell_and_spend_an_undo()
    {
        using var game = OnHud.Start();
        game.MissByHand();
        game.TapAndSettle(game.Open<RollBackBuyView>(ViewId.RollBackBuyView).buyBtn);
        Assert.Equal((940, 1), (Coins, game.Battle.currentShootId));

        game.MissByHand();
        // Undos that the player holds are spent before coins: of two, one is left, and the coins
        // stay at the 940 that the bought undo left.
        RollBackSystem.INSTANCE.AddRollBackCount(2);
        var use = game.Open<RollBackUseView>(ViewId.RollBackUseView);
        Assert.Contains("2", use.haveCountText.Label.Text);
        game.TapAndSettle(use.useBtn);
        Assert.Equal((940, 1, "1"), (Coins, game.Battle.currentShootId, game.Hud.rollbackButton.AvailableTimes.Text));
    }

    [Fact]
    public void The_picture_wavers_only_while_the_effect_is_on()
    {
        using var game = OnHud.Start();
        List<Color> LeftRail()
        {
            using var picture = game.TakePicture(width: 250);
            // Samples forty points down one column, from y 250 to 562, where a sideways shift of
            // the rail changes the colours.
            return [.. Enumerable.Range(0, 40).Select(i => picture.At(new(113, 250 + i * 8)))];
        }

        var plain = LeftRail();
        CameraManager.Instance.UiCameraPostProcessEnable(true);
        var wavering = LeftRail();
        game.StepSeconds(0.5);
        Assert.NotEqual(plain, wavering);
        // Two pictures half a second apart must differ too, since a fixed distortion would pass
        // the check against the plain picture.
        Assert.NotEqual(wavering, LeftRail());

        CameraManager.Instance.UiCameraPostProcessEnable(false);
        Assert.Equal(plain, LeftRail());
    }
}
