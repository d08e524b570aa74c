/*
 * Checks how touches and HUD events turn into aim, power, spin and cue ball placement. Each test
 * gets a fresh table with the cue ball at the origin. Drags and taps go in at table points that At
 * converts to screen positions, while the wheel, the spin and the power arrive as EventBus events.
 * The cue writes the resulting shot into the map's defaultShot, so tests read it there or from
 * currentShotInfo.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;
using static PoolMOX.Tools.HeadlessGame;

namespace PoolMOX.Tests.Game.Physics;

public sealed class CueTests : IDisposable
{
    /// <summary>
    /// Each entry is ball number, x and y. The map is kept in a field because the cue changes its
    /// defaultShot.
    /// </summary>
    private readonly MapInfo map = MapOf((0, 0, 0), (1, 0, 6), (2, 5.4f, 0.3f));
    private readonly HeadlessGame game;

    public CueTests() => game = AtTable(map);

    private float AimDegrees => game.Cue.currentShotAngle * Scalar.RadiansToDegrees;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The finger turns 20 degrees round the cue ball. From 200 the aim follows fully to 220, while
    /// from 90, where it points at ball 1, it moves 20 / 5 = 4 degrees.
    /// </summary>
    [Theory]
    [InlineData(200, 220), InlineData(90, 94)]
    public void A_drag_turns_the_aim_with_the_finger_and_five_times_slower_on_a_ball(float from, float to)
    {
        game.Aim(Vector2.UnitX.Rotated(from));
        game.Drag(At(0, -4), game.ScreenPositionOf(new Vector2(0, -4).Rotated(20)));
        OnTable.AssertNear(Vector2.UnitX.Rotated(to), map.defaultShot.Dir);
        // The cue stands 9.25 units behind the cue ball, opposite to the aim.
        OnTable.AssertNear(Vector2.UnitX.Rotated(to) * -9.25f, game.Cue.currentCue.Position, 0.01f);
    }

    /// <summary>
    /// The first two taps snap to the centres of balls 1 and 2. The last lands close to the cue
    /// ball, which is no target, so the tapped point itself gives the direction.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 6.2f, 0, 6), InlineData(5.7f, 0.1f, 5.4f, 0.3f), InlineData(-3, -4, -3, -4), InlineData(0.3f, -0.3f, 1, -1)]
    public void A_tap_aims_at_the_ball_under_it_or_else_at_the_point(float x, float y, float atX, float atY)
    {
        game.Tap(At(x, y));
        OnTable.AssertNear(new Vector2(atX, atY).Normalized(), game.Cue.currentShotInfo.Dir);
    }

    [Fact]
    public void A_ball_in_hand_moves_no_other_and_cannot_be_played_from_on_top_of_one()
    {
        var cue = game.Cue;
        var changes = new List<bool>();
        EventBus.Subscribe<bool>(EventBusConstant.BattleWhiteBallPosValidChange, changes.Add);
        cue.SetMoveAble(true);

        // Ends on top of ball 1, where the place is invalid: the tip shows and the cue hides.
        game.Drag(At(0, -1.4f), At(0.2f, 5.8f), frames: 20);
        Assert.Equal((true, false), (cue.invalidTip.Object.Active, cue.currentCue.Active));

        game.Drag(At(0.2f, 5.8f), At(-3, 9), release: false);
        // The pointer jumps on to (-8, 9) before the release, and the ball must stay at its last
        // place, (-3, 9).
        game.MovePointer(At(-8, 9));
        game.Release();
        OnTable.AssertNear(new(-3, 9), game.TableScene.WhiteBallPos);
        // The shot prediction has to start from the new place too.
        OnTable.AssertNear(new(-3, 9), ShotPredictSystem.predicInfo.mainBallShotPos);
        Assert.Equal((false, true), (cue.invalidTip.Object.Active, cue.currentCue.Active));
        Assert.Equal(new(0, 6, 0), game.Ball(1).body.Position);
        // Valid at first, invalid over ball 1 and valid again once clear of it.
        Assert.Equal([true, false, true], changes);
        Assert.False(Table.canShowTableTips);
    }

    /// <summary>
    /// Moving comes before aiming, but only for a touch near the cue ball, with the limit between
    /// 1.49 and 1.51. With both flags off the touch is passed on as an event, and with intracable
    /// off nothing happens.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1.49f, "move"), InlineData(true, true, true, 1.51f, "aim")]
    [InlineData(true, false, true, 1, "aim")]
    [InlineData(true, false, false, 1, "heard"), InlineData(false, true, true, 1, "ignored")]
    public void The_battles_flags_decide_what_a_touch_does(bool intracable, bool move, bool aim, float distance, string outcome)
    {
        var (cue, heard) = (game.Cue, false);
        EventBus.Subscribe(EventBusConstant.BattleCueClickDown, () => heard = true);
        (cue.intracable, cue.moveAble, cue.aimAble) = (intracable, move, aim);
        game.Press(At(distance, 0));
        Assert.Equal(outcome, cue.bMoveDraging ? "move" : cue.bAimDraging ? "aim" : heard ? "heard" : "ignored");
    }

    [Fact]
    public void The_wheel_turns_by_the_distance_to_the_contact_and_not_at_all_without_one()
    {
        EventBus.Dispatch(EventBusConstant.UIBattleDegreeChange, 0.1f);
        // The contact is 5 units away, so the turn is 0.1 * 2.5 / 5 * 0.2 = 0.01 radians. A
        // farther contact gives a finer turn.
        Assert.Equal(MathF.PI / 2 + 0.1f * 2.5f / 5 * 0.2f, game.Cue.currentShotAngle, 1e-5);

        // Puts the cue ball one unit from ball 1, so the two touch and no distance to the contact
        // is left to scale the turn by.
        game.TableScene.UpdateWhiteBallPos(new(0, 5, 0));
        game.Aim(Vector2.UnitY);
        EventBus.Dispatch(EventBusConstant.UIBattleDegreeChange, 0.1f);
        Assert.Equal(90, AimDegrees, 1e-3);
    }

    [Fact]
    public void Power_and_spin_move_the_cue_and_a_cancelled_pull_restores_full_power()
    {
        EventBus.Dispatch(EventBusConstant.UIBattleSpinChange, new Vector2(-1, 0.5f));
        EventBus.Dispatch(EventBusConstant.UIBattlePowerChange, UITouchState.TouchMove, 0.5f);
        Assert.Equal((0.5f, new(-1, 0.5f, 0)), (map.defaultShot.power, map.defaultShot.Spin));

        // Letting go at almost no pull counts as a cancel, so the power returns to 1 instead of
        // staying at 0.5 or 0.01.
        EventBus.Dispatch(EventBusConstant.UIBattlePowerChange, UITouchState.TouchUp, 0.01f);
        Assert.Equal((1, new(-0.3f, 12.75f, 0)), (map.defaultShot.power, game.Cue.currentCue.LocalPosition));
    }

    [Fact]
    public void A_cue_effect_waits_hidden_and_goes_with_the_cue()
    {
        var effect = new SceneObject();
        // The template must be replaced before AddCueFx asks for it. The steps after that give the
        // effect time to be attached.
        AssetStore.Replace(CueController.CueFxKey, new Template(() => effect));
        game.Cue.AddCueFx();
        game.Step(2);
        Assert.Equal((game.Cue.currentCue, false), (effect.Parent, effect.Active));

        game.Cue.CueFxShowOrHide(true);
        Assert.True(effect.Active);
        // Playing a shot removes the cue, and the effect has to be destroyed with it.
        game.PlayShot(Vector2.UnitY, power: 0.1f);
        Assert.True(effect.IsDestroyed);
    }

    private Vector2 At(float x, float y) => game.ScreenPositionOf(new Vector2(x, y));
}
