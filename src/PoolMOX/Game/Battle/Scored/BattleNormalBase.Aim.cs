using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Battle;

public abstract partial class BattleNormalBase
{
    public const int NoPocket = -1;

    /// <summary>The balls to aim at in this round, as a list of the caller's own.</summary>
    public virtual List<BallBase> GetBallsCanShootNow() => [.. ballLeft];

    /// <summary>An aim at the easiest pot: exact with the aim help, and otherwise somewhere across its ball.</summary>
    public ShotInfo GetRanShotDir(bool needAutoAim)
    {
        var dir = RankedSolutions() is not [var best, ..] ? Vector3.UnitY
            : needAutoAim ? best.shootDir
            : PoolPhysicsHelper.GetShootBallRandomDir(best.whiteBallPos, best.ballToPocketInfo.ballPos);
        return new(dir, Vector2.Zero, 1);
    }

    public virtual int GetTheEasyPocketId()
    {
        if (RankedSolutions() is [var best, ..])
            return best.ballToPocketInfo.pocket.id;
        var table = physicScene.table;
        var nearest = table.GetNearestPocketBall(GetBallsCanShootNow());
        return nearest is null ? NoPocket : table.GetNearestPocketId(nearest.Object.Position);
    }

    /// <summary>Any ball to aim at; a smart choice takes one that cannot be potted directly, or else the hardest.</summary>
    public virtual BallBase? GetRandomTargetBall(bool bSmart)
    {
        var balls = GetBallsCanShootNow();
        if (bSmart && RankedSolutions() is [.., var worst] solutions)
        {
            balls.RemoveAll(ball => solutions.Exists(solution => solution.ballToPocketInfo.ball == ball));
            if (balls.Count == 0)
                return worst.ballToPocketInfo.ball;
        }
        return balls.Count > 0 ? RandomUtil.RandomElement(balls) : null;
    }

    /// <summary>The indexes of the balls to aim at, as analytics expects them: "{3,5,}".</summary>
    public string GetBallLeftIndexList() => BracedList.Of(GetBallsCanShootNow(), ball => $"{ball.ballIndex}", "{}");

    /// <summary>The direct pots that are on, the easiest first.</summary>
    public List<ShootSolutionInfo> RankedSolutions() =>
        [.. PoolPhysicsHelper.GetSolutions(GetBallsCanShootNow(), true, false).OrderByDescending(pot => pot.CalPriority())];
}
