using PoolMOX.Game.Data;
using static PoolMOX.Game.Physics.PhysicConfig;

namespace PoolMOX.Game.Physics;

/// <summary>What live and predicted balls share: the strike, the first contact and the correction after each step.</summary>
public abstract class SteppedBall : Component
{
    public const int WhiteBallId = 0, Ball8Id = 8;

    // The lower edges of the bands of speed, and of the fast band of spin.
    private const float FastSpeed = 5, MediumSpeed = 1, SlowSpeed = 0.35f, FastSpin = 5;

    /// <summary>At this speed and under it, the spin is left alone.</summary>
    private const float CreepSpeed = 0.15f;

    /// <summary>After the first contact, both balls are sent on by this many seconds so that they stand apart.</summary>
    private const float PartingTime = 0.002f;

    /// <summary>The ball's number.</summary>
    public int ballId;

    /// <summary>The ball's place in the level's list of balls.</summary>
    public int ballIndex;

    public SphereBody body = null!;
    public BallState state;

    /// <summary>Whether the ball sweeps for its first contact itself, as only the cue ball does.</summary>
    public bool fixCollisionCheckEnabled;

    /// <summary>Set until the ball's first contact of a shot.</summary>
    public bool bFisrtCollision;

    protected PhysicsWorld _physicsScene = null!;
    protected Vector3 _lastPos;
    private ShotPredictInfo _predictInfo;

    /// <summary>A body is its own collider. Clear its <see cref="Collider.Tangible"/> to let it pass through things.</summary>
    public SphereBody sphereCollider => body;

    private static Vector3 Up => -Vector3.UnitZ;

    private bool SweepsAhead => fixCollisionCheckEnabled && bFisrtCollision;

    /// <summary>The ball's work after each step of its world.</summary>
    public abstract void UpdatePhysicStep(float detalTime);

    /// <summary>Sets the drags by the ball's speed, and pulls its spin towards rolling.</summary>
    public void FixVelocity(float detalTime) => FixVelocity(body, current, detalTime);

    /// <summary>The correction of <see cref="FixVelocity(float)"/> for any ball's body, by the given numbers.</summary>
    public static void FixVelocity(SphereBody body, in PhysicConfigParms config, float detalTime)
    {
        var (velocity, spin) = (body.Velocity, body.AngularVelocity);
        var speed = velocity.Length();
        body.Drag = config.BallDrags[speed switch { >= FastSpeed => 0, >= MediumSpeed => 1, >= SlowSpeed => 2, _ => 3 }];
        body.AngularDrag = config.BallAngulaDrags[spin.Length() < FastSpin ? 1 : 0];
        if (speed <= CreepSpeed)
            return;

        var rolling = Vector3.Cross(Up, velocity) / BALL_RADIU;
        var pulled = Vectors.MoveTowards(spin, rolling, Scalar.Clamp01(speed / FastSpeed) * config.RollFrictionRate * detalTime);
        body.AngularVelocity = pulled with { Z = Scalar.Lerp(spin.Z, pulled.Z, detalTime) };
    }

    /// <summary>Sweeps the way that the ball came in the last step, and settles what it met there.</summary>
    public void FirstCollisionCheck(float detalTime)
    {
        if (!SweepLastMove(BodyLayer.MaskCheckerAll, out var hit))
            return;
        if (hit.Collider.Tag == BodyTypeTag.Ball)
            HitBall(hit, body.Velocity);
        else
            body.Position = PoolPhysicsHelper.CentreAt(hit);
        if (hit.Collider.Tag == BodyTypeTag.PocketChecker)
            _OnTriggerPocketChecker(hit.Collider);
        OnSweepMet(hit.Collider);
    }

    /// <summary>The ball has touched another ball or a cushion.</summary>
    public abstract void _OnCollisionEnter(Collider collider, Vector3 relativeVelocity);

    /// <summary>The ball has reached a pocket's inner trigger.</summary>
    public abstract void _OnTriggerPocketChecker(Collider other);

    public void Sleep() => body.Sleep();

    public BallStateInfo CaptureState() => new()
    {
        Index = ballIndex,
        State = state,
        Pos = new(body.Position),
        Rotation = new(body.Rotation),
        velocity = new(body.Velocity),
        angularVelocity = new(body.AngularVelocity),
    };

    protected static SphereBody NewBody() => new(BALL_RADIU) { Layer = BodyLayer.Ball, Tag = BodyTypeTag.Ball };

    protected virtual void OnSweepMet(Collider collider) { }

    protected void Attach(PhysicsWorld physicsScene, SphereBody sphere)
    {
        (_physicsScene, body) = (physicsScene, sphere);
        body.Material = current.BallMaterial;
        body.ContactBegan += OnContactBegan;
        body.TriggerEntered += OnTriggerEntered;
    }

    /// <summary>Brings the ball to rest with the drags that a shot starts with.</summary>
    protected void ReadyForShot()
    {
        bFisrtCollision = true;
        (body.Drag, body.AngularDrag) = (current.BallDrags[0], current.BallAngulaDrags[0]);
        Halt();
    }

    protected void Halt() => (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);

    /// <summary>Strikes the ball, and gives the impulse.</summary>
    protected Vector3 Strike(ShotInfo shotInfo)
    {
        _predictInfo = ShotPredictSystem.GetSimplePredictInfo(_physicsScene, body.Position, shotInfo);
        _lastPos = body.Position;
        body.Layer = BodyLayer.BallPredict;

        var impulse = shotInfo.Dir * (shotInfo.power * current.MaxPower * body.Mass);
        var offCentre = Vector3.Cross(Up, shotInfo.Dir) * shotInfo.Spin.X + Up * shotInfo.Spin.Y;
        body.ApplyImpulse(impulse, body.Position + offCentre * (BALL_RADIU * current.SpinPower));
        return impulse;
    }

    /// <summary>Corrects a ball that is awake.</summary>
    protected void Correct(float detalTime)
    {
        if (SweepsAhead)
            FirstCollisionCheck(detalTime);
        FixVelocity(detalTime);
        _lastPos = body.Position;
    }

    protected void EndFirstContactPhase()
    {
        if (!bFisrtCollision)
            return;
        bFisrtCollision = false;
        body.Layer = BodyLayer.Ball;
    }

    private void OnContactBegan(Contact contact)
    {
        // A cushion stands still, so the relative velocity is the one that the ball came with.
        if (state == BallState.OnTable && !HitBallOnTheWay(contact.RelativeVelocity))
            _OnCollisionEnter(contact.Other, contact.RelativeVelocity);
    }

    private void OnTriggerEntered(Collider trigger)
    {
        if (state != BallState.OnTable || trigger is not Trigger { Tag: BodyTypeTag.PocketChecker } mouth)
            return;
        if (!HitBallOnTheWay(body.Velocity) || Touches(mouth))
            _OnTriggerPocketChecker(mouth);
    }

    private bool Touches(Trigger trigger)
    {
        const float slack = 0.001f;
        return Vector2.Distance(body.Position.XY(), trigger.Position.XY()) <= trigger.Radius + BALL_RADIU + slack;
    }

    /// <summary>
    /// The world reports a cushion or a pocket in the middle of a step, before the sweep has run. A ball that the cue ball
    /// passed into earlier in that step comes first.
    /// </summary>
    private bool HitBallOnTheWay(Vector3 velocity)
    {
        if (!SweepsAhead || !SweepLastMove(BodyLayer.MaskBallOnly, out var hit))
            return false;
        HitBall(hit, velocity);
        OnSweepMet(hit.Collider);
        return true;
    }

    private bool SweepLastMove(int mask, out SweepHit hit)
    {
        var move = body.Position - _lastPos;
        return _physicsScene.SweepSphere(_lastPos, BALL_RADIU, move, move.Length(), mask, out hit);
    }

    /// <summary>The ball that was aimed at leaves exactly along its guide line, whatever the world would make of it.</summary>
    private void HitBall(SweepHit hit, Vector3 velocity)
    {
        var other = (SphereBody)hit.Collider;
        Vector3 own, others;
        if (other == _predictInfo.hitInfo.Collider)
            (own, others) = (_predictInfo.mainBallHitDir * velocity.Length(), _predictInfo.targetBallHitDir * velocity.Length());
        else
            PoolPhysicsHelper.GetBallVelociy(hit, velocity, out own, other.Velocity, out others);

        (body.Position, body.Velocity) = (PoolPhysicsHelper.CentreAt(hit) + own * PartingTime, own);
        (other.Position, other.Velocity) = (other.Position + others * PartingTime, others);
        _OnCollisionEnter(other, own);
    }
}
