using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Tools.Levels;

/// <summary>A ball of the <see cref="TrialTable"/>: it moves as a live ball does, and only notes what it meets.</summary>
internal sealed class TrialBall : SteppedBall
{
    public event Action<TrialBall, Pocket>? Potted;

    /// <summary>The balls that it has touched in this stroke, in order.</summary>
    public List<TrialBall> Touched { get; } = [];

    public bool MetCushion { get; private set; }

    public bool MetCushionFirst { get; private set; }

    public bool IsMoving => state == BallState.OnTable && !body.IsSleeping;

    public Vector2? Place => state == BallState.OnTable ? body.Position.XY() : null;

    public void Init(PhysicsWorld world)
    {
        Attach(world, Object.AddCollider(NewBody()));
        body.Link.MovesObject = false;
        fixCollisionCheckEnabled = ballId == WhiteBallId;
    }

    /// <summary>Puts the ball at rest there, or leaves it off the table.</summary>
    public void Set(Vector2? place)
    {
        Touched.Clear();
        MetCushion = MetCushionFirst = false;
        LeaveTable();
        if (place is null)
            return;
        (state, body.Active, body.Position) = (BallState.OnTable, true, place.Value.WithZ());
        body.Layer = ballId == WhiteBallId ? BodyLayer.BallPredict : BodyLayer.Ball;
        ReadyForShot();
        Sleep();
    }

    public void Shoot(ShotInfo shot) => Strike(shot);

    public override void UpdatePhysicStep(float detalTime)
    {
        if (IsMoving)
            Correct(detalTime);
    }

    public override void _OnCollisionEnter(Collider collider, Vector3 relativeVelocity)
    {
        EndFirstContactPhase();
        if (collider.Tag == BodyTypeTag.Border)
        {
            MetCushion = true;
            MetCushionFirst |= Touched.Count == 0;
        }
        else if (collider.Tag == BodyTypeTag.Ball)
        {
            Touched.Add(collider.Object.Require<TrialBall>());
        }
    }

    public override void _OnTriggerPocketChecker(Collider other)
    {
        if (state != BallState.OnTable)
            return;
        LeaveTable();
        Potted?.Invoke(this, other.Object.FindAbove<Pocket>()!);
    }

    private void LeaveTable() => (state, body.Active) = (BallState.IntoHole, false);
}
