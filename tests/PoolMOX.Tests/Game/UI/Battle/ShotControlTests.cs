/*
 * Drives the controls of a shot with simulated pointer input: the power slider, the aim wheel and
 * the spin picker. Results are read from the cue, the table and the controls' own labels and dots,
 * and some tests subscribe to the event bus to catch the power or spin a control sends out. Many
 * checks rest on Battle._isIntracable, which is true while the player may act and turns false once
 * a shot is under way.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Tests.Game.UI.Battle;

public class ShotControlTests
{
    /// <summary>
    /// A half pull gives half of each range: the cue moves back 3.5 of 7, the handle goes down 219
    /// of 438 and the label shows 40 of 80. A pull of 1.2 goes past the end and counts as 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, "40"), InlineData(1.2f, 1, "80")]
    public void Pulling_the_slider_pulls_the_cue_and_letting_go_shoots(float pull, float power, string readOut)
    {
        using var game = OnHud.Start();
        var shots = new List<float>();
        EventBus.Subscribe<float>(EventBusConstant.UIBattleShoot, shots.Add);

        game.PullSlider(pull, release: false);
        Assert.Equal(game.Cue.cueInitPos + 7 * power, game.Cue.currentCue.LocalPosition.Y, 0.01f);
        Assert.Equal(-438 * power, game.Slider.handleRtf.AnchoredPosition.Y, 0.1f);
        Assert.Equal(readOut, game.Slider.powerTipLabel.Text);
        // Pulling alone sends nothing; the single shot event comes with the release.
        Assert.Empty(shots);

        game.Release();
        Assert.Equal(power, Assert.Single(shots), 0.001f);
        Assert.Equal(0, game.Slider.fillImage.FillAmount);
    }

    [Fact]
    public void A_release_near_the_top_calls_the_shot_off()
    {
        using var game = OnHud.Start();
        game.PullSlider(0.5f, release: false);
        // Moves the pointer back up by 0.46 of the slider's height, which leaves a pull of about
        // 0.04. That is too little for a shot, so the shot id stays 1.
        game.MovePointer(Pointer.Position + new Vector2(0, 0.46f * PowerSlider.height));
        game.Release();
        game.StepSeconds(1);

        Assert.Equal((1, 1f), (game.Battle.currentShootId, game.Cue.currentShotInfo.power));
        Assert.True(game.Battle._isIntracable);
        Assert.False(game.Slider.powerTip.Object.Active);
    }

    /// <summary>
    /// The pointer is let go only after the window was left. That late release must find the slider
    /// already back at 0, or it would play a shot the player did not mean.
    /// </summary>
    [Theory, InlineData("minimise"), InlineData("lose focus")]
    public void Leaving_the_window_with_the_slider_pulled_plays_no_shot(string leaving)
    {
        using var game = OnHud.Start();
        var cueBallAt = game.TableScene.WhiteBallPos;
        game.PullSlider(0.5f, release: false);
        if (leaving == "minimise")
        {
            game.SetPaused(true);
            game.SetPaused(false);
        }
        else
            game.LoseFocus();
        game.Release();
        game.StepSeconds(1);

        Assert.Equal(cueBallAt, game.TableScene.WhiteBallPos);
        Assert.True(game.Battle._isIntracable);
        Assert.Equal(0, game.Slider._silderValue);
    }

    [Fact]
    public void The_sliders_head_reports_a_click_and_lets_a_pull_through()
    {
        using var game = OnHud.Start();
        var head = game.ScreenPositionOf(game.Slider.Object.Find<CueButton>()!);
        game.Tap(head);
        Assert.True(game.Battle._isIntracable);

        // The same spot now starts a pull of 200 downwards, which shoots. It adds no second click
        // to the report, so the head tells a tap from a drag.
        game.Drag(head, head - new Vector2(0, 200));
        Assert.False(game.Battle._isIntracable);
        Assert.Equal(["cue_button"], game.ReportedButtons());
    }

    [Fact]
    public void The_slider_takes_no_shot_while_the_cue_ball_is_held_on_another_ball()
    {
        using var game = OnHud.Start();
        // After this shot the cue ball can be placed by hand from the centre, which the drag below
        // needs.
        game.ShootByHand(-Vector2.UnitX, 0.2f);
        // Ball 1 lies at x = 4, so at 3.7 the held cue ball overlaps it.
        game.Drag(game.ScreenPositionOf(Vector2.Zero), game.ScreenPositionOf(new Vector2(3.7f, 0)));
        game.Step(10);
        game.PullSlider(0.5f);
        Assert.True(game.Battle._isIntracable);

        // Back on a free spot, the same pull shoots, so it was the overlap that blocked the
        // slider.
        game.Drag(game.ScreenPositionOf(new Vector2(3.7f, 0)), game.ScreenPositionOf(Vector2.Zero));
        game.Step(10);
        game.PullSlider(0.5f);
        Assert.False(game.Battle._isIntracable);
    }

    [Fact]
    public void The_wheel_turns_the_aim_both_ways_and_further_for_a_quick_hand()
    {
        using var game = OnHud.Start();
        // Aims straight up before each gesture and returns the change of angle, so that the turns
        // can be compared with one another.
        float TurnOf(Action touch)
        {
            game.TapToAim(Vector2.UnitY);
            var before = game.Cue.currentShotAngle;
            touch();
            return game.Cue.currentShotAngle - before;
        }

        var slow = TurnOf(() => game.DragWheel(100, frames: 10));
        Assert.InRange(slow, 0.01f, 0.2f);
        Assert.Equal(-slow, TurnOf(() => game.DragWheel(-100, frames: 10)), 0.002f);
        // The same 100 of travel in two frames instead of ten must turn the aim more than twice as
        // far: speed counts as well as distance.
        Assert.True(TurnOf(() => game.DragWheel(100, frames: 2)) > 2 * slow);
        Assert.True(TurnOf(() => game.TurnWheel(game.ScreenPositionOf(game.Wheel), 1)) > 0);
        game.Step(2);
        Assert.Contains("Audio_Battle_DegreeTick", game.Sounds);
    }

    [Theory]
    [InlineData(0.8f, true), InlineData(-0.8f, false)]
    public void The_picked_spin_makes_the_cue_ball_follow_or_draw_back(float spin, bool follows)
    {
        // Ball 1 stands straight ahead at y = 3, so the cue ball moves along the y axis and its
        // final height shows what the spin did.
        using var game = OnHud.Start(OnHud.Level with { ball = [new(), new() { id = 1, Pos = new(0, 3, 0) }], targetBall = [1] });
        var dot = game.Hud.spinButton.Object.Require<SpinButton>().spinDot;
        game.TapToAim(Vector2.UnitY);
        game.PickSpin(new(0, spin));
        Assert.Equal(20 * spin, dot.AnchoredPosition.Y, 0.01f);

        game.PullSlider(0.25f);
        // The dot returns to the middle as soon as the shot is played, so the spin does not carry
        // over to the next one.
        Assert.Equal(Vector2.Zero, dot.AnchoredPosition);
        // Once ball 1 has passed y = 10, the cue ball has had time to run on beyond 2 or to roll
        // back below it.
        game.StepUntil(() => game.Ball(1).Object.Position.Y > 10);
        Assert.Equal(follows, game.TableScene.WhiteBallPos.Y > 2);
    }

    [Fact]
    public void The_picker_keeps_its_dot_on_the_ball_and_reports_a_tap_only_when_it_closes()
    {
        using var game = OnHud.Start();
        var spins = new List<Vector2>();
        EventBus.Subscribe<Vector2>(EventBusConstant.UIBattleSpinChange, spins.Add);
        game.Tap(game.Hud.spinButton);
        var picker = game.WaitForView<SpinView>();

        // This drag neither closes the picker nor sends a spin.
        game.Drag(new(30, 100), new(375, 700));
        // The tap lands 225 to the right of the centre, yet the spin is exactly 1 and the reopened
        // picker shows the dot at 200, so it is held at the rim.
        game.Tap(game.ScreenPositionOf(picker.ball.Object) + new Vector2(225, 0));
        Assert.Empty(spins);
        game.StepSeconds(0.2);
        Assert.Equal([Vector2.UnitX], spins);

        game.StepSeconds(0.2);
        // Opening the picker again must show the spin chosen before, not a centred dot.
        game.Tap(game.Hud.spinButton);
        Assert.Equal(new(200, 0), game.WaitForView<SpinView>().aimDot.AnchoredPosition);
        game.Tap(new Vector2(30, 100));
        Assert.Equal([ViewId.BattlePanel], game.OpenViews);
        Assert.Equal(["spin_button", "spin_button", "close_button"], game.ReportedButtons());
    }

    /// <summary>
    /// The walk from (0, -1) to (0.5, 0) takes about 0.4 seconds: after 0.2 the x part is halfway
    /// at 0.25, and after 0.4 the callback has run.
    /// </summary>
    [Fact]
    public void A_replay_walks_the_dot_to_its_spin_and_the_end_of_time_closes_the_picker()
    {
        using var game = OnHud.Start();
        var picker = game.Open<SpinView>(ViewId.SpinView, new SpinViewModel { spin = -Vector2.UnitY });
        var arrived = false;
        picker.DoAniToPoint(new(0.5f, 0), action: () => arrived = true);
        game.StepSeconds(0.2);
        Assert.Equal(0.25f, game.Cue.currentShotInfo.Spin.X, 0.02f);
        game.StepSeconds(0.2);
        Assert.True(arrived);

        // The picker must be gone within the dispatch itself, as no frame is stepped before the
        // check, and the spin it had reached stays on the cue.
        EventBus.Dispatch(EventBusConstant.BattleTimeUp);
        Assert.Null(game.FindView<SpinView>());
        Assert.Equal(new(0.5f, 0, 0), game.Cue.currentShotInfo.Spin);
    }
}
