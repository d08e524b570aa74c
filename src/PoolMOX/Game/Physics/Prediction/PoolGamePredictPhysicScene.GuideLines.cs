using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.Physics.PhysicConfig;

namespace PoolMOX.Game.Physics;

public sealed partial class PoolGamePredictPhysicScene
{
    /// <summary>The aim line, the cue ball's line after the contact, and the struck ball's line.</summary>
    public LineTracker whiteBallLineTracker1 = null!, whiteBallLineTracker2 = null!, targetBallLineTracker = null!;

    public ShotPredictInfo predicInfo;

    /// <summary>Draws the three guide lines from one sweep of the live table.</summary>
    public void SimplePredictShoot(Vector3 startPos, ShotInfo shotInfo)
    {
        predicInfo = ShotPredictSystem.GetSimplePredictInfo(ShotPredictSystem.orignalPhysicsScene, startPos, shotInfo);
        var struck = predicInfo.bodyType == BodyTypeEnum.Ball ? predicInfo.hitInfo.Collider.Object.Get<BallBase>() : null;
        var valid = struck is null ? predicInfo.bodyType == BodyTypeEnum.Border : currentBattle.IsTargetBallValid(struck);
        var colors = ResourceManager.ScriptConfig.BallColors;

        targetBallLineTracker.SetActive(struck is not null);
        if (struck is not null)
        {
            var color = colors[struck.ballId];
            targetBallLineTracker.UpdateTracker(TargetLine(), color, showHitCircle: false, fadeOut: true, valid: true);
        }

        var (contact, white) = (predicInfo.mainBallHitPos, colors[SteppedBall.WhiteBallId]);
        var end = contact + predicInfo.mainBallHitDir * (current.BallTrackBaseLength + current.WhiteBallTrackLength);
        whiteBallLineTracker1.UpdateTracker(Line(startPos, contact), white, showHitCircle: false, fadeOut: false, valid: true);
        whiteBallLineTracker2.UpdateTracker(Line(contact, end), white, showHitCircle: true, fadeOut: true, valid);
    }

    // The rails cover a line from the cloth's edge on; beyond them it would run on over the floor.
    private static Vector3[] Line(Vector3 from, Vector3 to)
    {
        var (way, reach) = (to - from, TablePainter.Reach);
        var share = 1f;
        for (var axis = 0; axis < 2; axis++)
        {
            if (MathF.Abs(to[axis]) > reach[axis])
                share = MathF.Min(share, (MathF.CopySign(reach[axis], way[axis]) - from[axis]) / way[axis]);
        }
        to = from + way * Math.Max(share, 0);
        return [from, (from + to) / 2, to];
    }

    /// <summary>The struck ball's line, cut short at a cushion but never below the base length.</summary>
    private Vector3[] TargetLine()
    {
        var (start, dir) = (predicInfo.targetBallHitPos, predicInfo.targetBallHitDir.Normalized());
        var length = current.BallTrackBaseLength + current.TargetBallTrackLength;
        var world = ShotPredictSystem.orignalPhysicsScene;
        if (world.SweepSphere(start, BALL_RADIU, dir, length, BodyLayer.MaskBorderOnly, out var cushion))
            length = Math.Max(cushion.Distance, current.BallTrackBaseLength);
        return Line(start, start + dir * length);
    }
}
