using PoolMOX.Game.Physics;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Tools;

// Playing as a player does: every step is a real touch on the table or on the controls of whichever panel is open.
public sealed partial class HeadlessGame
{
    private const double ControlsSlideSeconds = 0.35;
    private const float AimArm = 200;
    private const int AimMoves = 40;

    public BattlePanel Hud => View<BattlePanel>();

    public PowerSlider Slider => OnScreen<PowerSlider>();

    public DegreeRotate Wheel => OnScreen<DegreeRotate>();

    /// <summary>Steps until the controls have slid in or out.</summary>
    public void WaitForControls() => StepSeconds(ControlsSlideSeconds);

    /// <summary>Taps a point of the table, which aims at it, or at the centre of the ball that lies there.</summary>
    public void TapTable(Vector2 tablePoint) => Tap(ScreenPositionOf(tablePoint));

    /// <summary>Aims with a tap ahead of the cue ball. Where pockets and controls cover that line, it drags the aim.</summary>
    public void TapToAim(Vector2 direction)
    {
        if (PointToAimAt(direction) is { } point)
            Tap(point);
        else
            DragAimTo(direction, pivot: ScreenPositionOf(TableScene.WhiteBallPos.XY()));
    }

    /// <summary>A point of the screen where a tap aims that way, if there is one.</summary>
    public Vector2? PointToAimAt(Vector2 direction) =>
        PointsToAimAt(direction).Select(ScreenPositionOf).Where(IsOnCloth).Cast<Vector2?>().FirstOrDefault();

    /// <summary>Where a pull of the slider from its top to that power begins and ends, on the screen.</summary>
    public (Vector2 From, Vector2 To) SliderPull(float power)
    {
        var top = ScreenPositionOf(Slider.fillRtf.Object) + new Vector2(0, PowerSlider.height / 2);
        return (top, top - new Vector2(0, power * PowerSlider.height));
    }

    /// <summary>Drags the aim wheel sideways by that many pixels.</summary>
    public void DragWheel(float pixels, int frames = 6)
    {
        var middle = ScreenPositionOf(Wheel);
        Drag(middle, middle + new Vector2(pixels, 0), frames);
    }

    /// <summary>Opens the spin picker, taps the spin, and waits for the picker to close.</summary>
    public void PickSpin(Vector2 spin)
    {
        Tap(OnScreen<SpinButton>());
        Tap(ScreenPositionOf(WaitForView<SpinView>().ball.Object) + spin * SpinView.radiu);
        StepUntil(() => FindView<SpinView>() is null);
        Step();
    }

    /// <summary>Pulls the slider from its top down to that power, and lets go unless told not to.</summary>
    public void PullSlider(float power, bool release = true)
    {
        var (top, end) = SliderPull(power);
        Drag(top, end, frames: power < 0.2f ? 1 : 6, release);
    }

    /// <summary>Plays a whole shot with the pointer, until the controls are back or the battle is decided.</summary>
    public ShootResult ShootByHand(Vector2 direction, float power, Vector2 spin = default)
    {
        WaitForControls();
        TapToAim(direction);
        if (spin != Cue.currentShotInfo.Spin.XY())
            PickSpin(spin);
        var result = PlayOut(() => PullSlider(power));
        WaitForRound();
        WaitForControls();
        return result;
    }

    /// <summary>Points on the line that are on no ball, and out of reach of the hand that would pick the cue ball up.</summary>
    private IEnumerable<Vector2> PointsToAimAt(Vector2 direction) => Enumerable.Range(0, 40)
        .Select(step => TableScene.WhiteBallPos.XY() + direction.Normalized() * (1.6f + step * 0.25f))
        .Where(point => TableScene.balls.All(ball => Vector2.Distance(ball.Object.Position.XY(), point) > 0.6f));

    private bool IsOnCloth(Vector2 screenPoint) => Pointer.ObjectAt(screenPoint) == TableScene.table.clickUI.Object;

    // The aim follows only part of the finger's way while it is on a ball, so the finger goes on by what is still missing.
    private void DragAimTo(Vector2 direction, Vector2 pivot)
    {
        var arm = (ScreenPositionOf(Vector2.Zero) - pivot).Normalized() * AimArm;
        Press(pivot + arm);
        for (var move = 0; move < AimMoves; move++)
            MovePointer(pivot + (arm = arm.Rotated(Vectors.SignedAngle(Cue.currentShotInfo.Dir.XY(), direction))));
        Release();
    }

    private T OnScreen<T>() where T : Component
    {
        MakeCurrent();
        return Scene.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is on the screen.");
    }
}
