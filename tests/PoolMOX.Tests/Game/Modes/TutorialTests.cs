/*
 * Plays the tutorial, in which a finger shows how to aim, the power slider becomes usable once the
 * aim lies in a narrow window on ball 1, and potting that ball opens GuideEndPop. The first test
 * enters by loading the scene and goes through each stage by touch. Most others start from
 * AimedAt, which enters the tutorial, ends the finger's demonstration with a tap and aims at a
 * chosen contact point.
 */
using PoolMOX.Composition;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Home;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Modes;

public sealed class TutorialTests
{
    [Fact]
    public void The_finger_guides_the_aim_the_slider_the_power_and_the_pot_ends_it()
    {
        using var game = new HeadlessGame();
        GameScenes.Load("Tutorial");
        game.StepUntilBackground(() => game.OpenViews.Contains(ViewId.GuideBattlePanel));
        var panel = game.WaitForView<GuideBattlePanel>();

        // With no input the demonstration swings the aim past 1.9 radians, about 109 degrees, and
        // then brings it back to nearly straight up.
        game.StepUntil(() => game.Cue.currentShotAngle > 1.9f, seconds: 2);
        Assert.InRange(panel.fingerTrans.LocalPosition.X, -150, -140);
        game.StepSeconds(1);
        Assert.InRange(game.Cue.currentShotAngle, 1.57f, 1.6f);
        Assert.False(game.CanTap(panel.powerSlider));

        // A slow drag across the table brings the aim into the window, which hides the finger and
        // starts the power guide.
        game.Drag(game.ScreenPositionOf(new Vector2(3, 4)), game.ScreenPositionOf(new Vector2(-6, 2)), frames: 120);
        game.StepUntil(() => panel.powerSlider._silderValue > 0.7f, seconds: 3);
        Assert.Equal((false, true), (panel.fingerTrans.Active, panel.powerGuide.Object.Active));
        // From here the aim is locked: neither the wheel nor a tap on the table may turn it.
        var lockedAim = game.Cue.currentShotAngle;
        game.DragWheel(80);
        game.TapTable(new(4, 0));
        Assert.Equal((lockedAim, false), (game.Cue.currentShotAngle, panel.spinButton.Interactable));

        game.PullSlider(0.2f);
        // A pull of 0.2 is raised to a power of 0.5, so a timid pull still reaches the pocket.
        Assert.Equal((0.5f, false), (game.Cue.currentShotInfo.power, panel.powerGuide.Object.Active));
        game.Tap(game.WaitForView<GuideEndPop>().Object.Find<Button>()!);
        game.WaitForView<HomeView>();

        Assert.True(DataBase.Battle.GuideLevelPass);
        Assert.Single(game.Events(EventPlace.ryx_battle_finished));
    }

    /// <summary>
    /// Both edges of the window are tried with a weak and a full pull, and the middle, -4.765, with
    /// one between.
    /// </summary>
    [Theory]
    [InlineData(-4.829f, 0.1f), InlineData(-4.829f, 1), InlineData(-4.765f, 0.7f)]
    [InlineData(-4.701f, 0.1f), InlineData(-4.701f, 1)]
    public void The_whole_aim_window_pots_the_ball(float contactX, float power)
    {
        using var game = AimedAt(contactX);

        game.PullSlider(power);

        game.WaitForView<GuideEndPop>();
    }

    /// <summary>
    /// These lie 0.003 beyond the edges. The cue stays usable so that the player can aim again.
    /// </summary>
    [Theory]
    [InlineData(-4.832f), InlineData(-4.698f)]
    public void An_aim_outside_the_window_brings_no_controls(float contactX)
    {
        using var game = AimedAt(contactX);

        Assert.Equal((true, false), (game.Cue.intracable, game.CanTap(game.Slider)));
    }

    [Fact]
    public void After_a_scratch_the_cue_ball_the_cue_and_the_controls_are_back()
    {
        using var game = AimedAt(-4.765f);

        // Sends the cue ball itself into a pocket without potting ball 1, so the last assert can
        // still pot that ball.
        var result = game.Shoot(new Vector2(6.9f, 0) - game.TableScene.WhiteBallPos.XY(), 0.3f);
        game.WaitForControls();

        Assert.Equal([game.Ball(0)], result.PocketBall);
        Assert.Equal((BallState.OnTable, true, true), (game.Ball(0).state, game.Cue.currentCue.Active, game.Wheel._intracable));
        Assert.Contains(game.Ball(1), game.ShootByHand(new(-4.55f, 10.1f), 0.6f).PocketBall);
    }

    [Fact]
    public void A_shot_that_pots_nothing_leaves_the_maps_own_shot_as_it_was_and_the_cue_where_it_aimed()
    {
        using var game = AimedAt(-4.765f);
        var played = new Vector2(-1, -3).Normalized();

        Assert.Empty(game.Shoot(played, 0.05f).PocketBall);
        game.WaitForControls();

        // The map's own shot must stay straight up, without spin and at full power, while the cue
        // keeps the direction just played.
        var shot = game.AnyBattle.currentMapInfo.defaultShot;
        Assert.Equal((Vector3.UnitY, Vector3.Zero, 1f), (shot.Dir, shot.Spin, shot.power));
        Assert.InRange(Vector3.Distance(played.WithZ(), game.Cue.currentShotInfo.Dir), 0, 1e-6f);
    }

    [Fact]
    public void Skip_opens_the_end_without_reporting_a_finish()
    {
        using var game = HeadlessGame.WithStage();

        game.Tap(game.EnterTutorial().skipButton);

        game.WaitForView<GuideEndPop>();
        // A skip leads to the same pop-up as a pot, so the missing event is what tells the two
        // apart.
        Assert.Empty(game.Events(EventPlace.ryx_battle_finished));
    }

    /// <summary>The tutorial after a first touch, with the cue ball aimed to meet ball 1 at that x.</summary>
    private static HeadlessGame AimedAt(float contactX)
    {
        var game = HeadlessGame.WithStage();
        game.EnterTutorial();
        // The tap has to come before Aim, because the demonstration turns the cue by itself until
        // the first touch.
        game.TapTable(new(4, 4));
        var ball = game.Ball(1).Object.Position.XY();
        // The offset from the ball's centre in radii. It must lie between -1 and 1 or the square
        // root below is NaN. The target is one unit from the centre on the lower side: 0 gives (0,
        // -1) and 0.6 gives (0.6, -0.8).
        var across = (contactX - ball.X) / PhysicConfig.BALL_RADIU;
        game.Aim(ball + new Vector2(across, -MathF.Sqrt(1 - across * across)) - game.TableScene.WhiteBallPos.XY());
        game.WaitForControls();
        return game;
    }
}
