/*
 * Turns touches on the table into one of two drags: carrying the cue ball in hand, or turning the
 * aim. A press picks the drag, moves feed it and the release ends it; starting either one clears
 * the other's flag, so the two never run together. Changes to the aim pass through UpdateShotInfo,
 * which turns the cue and renews the prediction. While intracable is false, presses, moves and
 * releases are all ignored.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Physics;

public sealed partial class CueController
{
    /// <summary>A touch nearer than this to a cue ball in hand picks it up.</summary>
    private const float HandReach = 3 * PhysicConfig.BALL_RADIU;

    /// <summary>
    /// Points on screen from the cue ball to the finger at the last press or move, and the next
    /// move is measured against it.
    /// </summary>
    private Vector2 lastDir;

    public bool bMoveDraging { get; private set; }

    public bool bAimDraging { get; private set; }

    /// <summary>Whether the running drag has moved; one that never does is a tap.</summary>
    public bool bDragged { get; private set; }

    private static Vector2 OnScreen(UserTouchData touch) => touch.eventData!.Position;

    private static Vector3 OnTable(UserTouchData touch) => CameraManager.main.ScreenToWorld(OnScreen(touch));

    private void OnPointerDown(UserTouchData touch)
    {
        if (!intracable)
            return;
        EventBus.Dispatch(EventBusConstant.BattleCueClickDown);
        // Carrying wins over aiming. With a radius of 0.5 the reach is 1.5, so a touch 1.4 away
        // picks the ball up, and one 1.5 away aims if that is allowed.
        if (moveAble && Vector2.Distance(OnTable(touch).XY(), _poolScene.WhiteBallPos.XY()) < HandReach)
            StartMoveDrag();
        else if (aimAble)
            StartAimDrag(touch);
    }

    private void OnDrag(UserTouchData touch)
    {
        if (intracable && bMoveDraging)
            OnMoveDrag(touch);
        if (intracable && bAimDraging)
            OnAimDrag(touch);
    }

    private void OnPointerUp(UserTouchData touch)
    {
        if (intracable && bMoveDraging)
            StopMoveDrag();
        if (intracable && bAimDraging)
            StopAimDrag(touch);
    }

    private void StartMoveDrag()
    {
        (bDragged, bMoveDraging, bAimDraging) = (false, true, false);
        // On this layer the carried ball meets only the cloth, so it pushes no other ball aside.
        // StopMoveDrag puts it back on the layer for aiming.
        _whiteBall.body.Layer = BodyLayer.Default;
        _poolScene.table.tableMaskCollider.Enabled = true;
        ShowBigBall(true);
        ShowHand(true);
        if (aimAble)
            HideCue(true);
        listener.onCueMoveStart?.Invoke();
    }

    private void OnMoveDrag(UserTouchData touch)
    {
        bDragged = true;
        var point = OnTable(touch);
        // While the finger is outside the mask, the ball waits at the last accepted point, and
        // follows again once the finger is back inside.
        if (_poolScene.table.tableMaskCollider.Contains(point.XY()))
        {
            _poolScene.UpdateWhiteBallPos(point);
            listener.onCueMoving?.Invoke();
        }
        Table.canShowTableTips = false;
    }

    private void StopMoveDrag()
    {
        bMoveDraging = false;
        _whiteBall.body.Layer = BodyLayer.BallPredict;
        _poolScene.table.tableMaskCollider.Enabled = false;
        HideBigBall(true);
        // Over an invalid place the cue stays hidden after the release.
        if (aimAble && _whiteBall.IsPositionValid)
            ShowCue(true);
        // The direction is unchanged, but the prediction has to be worked out again from the
        // ball's new place.
        UpdateShotInfo(UITouchState.None);
        listener.onCueMoveEnd?.Invoke();
    }

    private void StartAimDrag(UserTouchData touch)
    {
        (bDragged, bMoveDraging, bAimDraging) = (false, false, true);
        lastDir = OnScreen(touch) - mainBallScreenPos;
        if (moveAble)
            HideHand(true);
        UpdateShotInfo(UITouchState.TouchDown);
    }

    private void OnAimDrag(UserTouchData touch)
    {
        bDragged = true;
        var dir = OnScreen(touch) - mainBallScreenPos;
        // Only the turn since the last event counts, so the aim does not jump to the finger. A 10
        // degree swing around the ball turns the aim by 10 degrees, or by 2 while its line ends on
        // a ball.
        var degrees = Vectors.SignedAngle(lastDir, dir);
        lastDir = dir;
        UpdateAimOffset(degrees * Scalar.DegreesToRadians, UITouchState.TouchMove);
    }

    private void StopAimDrag(UserTouchData touch)
    {
        bAimDraging = false;
        if (!bDragged)
        {
            // Height is dropped before normalizing, so the aim stays in the table's plane: a
            // target 3 across and 4 up from the ball gives (0.6, 0.8, 0).
            currentShotInfo.Dir = (TappedTarget(touch) - _poolScene.WhiteBallPos).XY().Normalized().WithZ();
            UpdateShotInfo(UITouchState.TouchUp);
        }
        if (!moveAble)
            return;
        // StartAimDrag hid the hand of a ball in hand, so it is brought back here.
        ShowCue(false);
        ShowHand(true);
    }

    /// <summary>The centre of the object ball under the finger, or else the point itself.</summary>
    private Vector3 TappedTarget(UserTouchData touch)
    {
        // Triggers are left out, or a ball near a pocket could not be tapped. The cloth hides the balls that roll under it.
        var mask = BodyLayer.MaskBallOnly | BodyLayer.MaskTableSurfaceOnly;
        var point = OnTable(touch);
        var eye = point with { Z = CameraManager.main.Object.Position.Z };
        // The ray runs straight down from the camera's height over the touched point. The cue ball
        // is refused as a target because its own centre would give an aim of zero length.
        return _poolScene._physicsScene.CastRay(eye, Vector3.UnitZ, float.PositiveInfinity, mask, out var hit)
            && hit.Collider.Tag == BodyTypeTag.Ball && hit.Collider != _whiteBall.body
            ? hit.Collider.Position
            : point;
    }
}
