using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Physics;

/// <summary>A ball of the live table, which reports its contacts, its pots and its coming to rest.</summary>
public partial class BallBase : SteppedBall, IComparable
{
    private const float RotateDegreesPerFrame = 3;

    /// <summary>The first ball that this one touched in the current shot.</summary>
    public BallBase? firstHitBall;

    /// <summary>Whether the ball has been near a pocket in the current shot, and whether it is now.</summary>
    public bool hasEnterPocketRange, inPocketRange;

    /// <summary>Turns the ball about <see cref="rotateDir"/> every frame, so that it seems to roll while it is carried.</summary>
    public bool rotate;

    public Vector3 rotateDir = Vector3.UnitZ;

    private bool _IsSleeping, _isPositionValid;

    /// <summary>The ball has been potted; there is no pocket when a prop took it.</summary>
    public event Action<BallBase, Pocket?>? OnPocket;

    public event Action<BallBase, Pocket?>? RevertFromPocket;
    public event Action<BallBase, Pocket>? OnExitPocketRange;

    /// <summary>The ball has come to rest on the table.</summary>
    public event Action<BallBase>? OnSleeping;

    public event Action<BallBase>? OnBallDestory;

    /// <summary>The ball has come to rest, on the table or in a pocket.</summary>
    public event Action<BallBase>? OnAnyBallSleep;

    public event Action<BallStateInfo>? OnBallRecordState;

    public bool IsSleeping
    {
        get => _IsSleeping;
        set
        {
            if (value == _IsSleeping)
                return;
            _IsSleeping = value;
            if (!value)
                return;
            if (state == BallState.OnTable)
                OnSleeping?.Invoke(this);
            OnAnyBallSleep?.Invoke(this);
        }
    }

    /// <summary>Tests the ball's place, and announces a change of the answer.</summary>
    public bool IsPositionValid
    {
        get
        {
            if (CheckBallPosValid() != _isPositionValid)
            {
                _isPositionValid = !_isPositionValid;
                EventBus.Dispatch(EventBusConstant.BattleWhiteBallPosValidChange, _isPositionValid);
            }
            return _isPositionValid;
        }
    }

    public virtual int CompareTo(object? other) => other is BallBase ball ? ballIndex.CompareTo(ball.ballIndex) : 0;

    public virtual void Init(PhysicsWorld physicsScene)
    {
        Attach(physicsScene, Object.GetCollider<SphereBody>() ?? throw new InvalidOperationException($"{Object} has no body."));
        state = BallState.OnTable;
        body.TriggerEntered += OnTriggerEntered;
        body.TriggerExited += OnTriggerExited;
    }

    /// <summary>Brings the ball back fresh, at the table's centre.</summary>
    public virtual void ResetOnTableState()
    {
        StopPotting();
        Object.Active = true;
        this.KillTweens();
        body.Layer = BodyLayer.Ball;
        body.Kinematic = false;
        (body.Position, body.Rotation) = (Vector3.Zero, Quaternion.Identity);
        Halt();
        state = BallState.OnTable;
    }

    public void InitRoundStart()
    {
        ReadyForShot();
        hasEnterPocketRange = false;
        firstHitBall = null;
    }

    public void Shot(ShotInfo shotInfo)
    {
        var (force, dir, power, spin) = (Strike(shotInfo), shotInfo.Dir, shotInfo.power, shotInfo.Spin);
        Logger.Debug(FormattableString.Invariant(
            $">>> Real shot> dir={dir} | force={force.X},{force.Y},{force.Z},power ={power},spin={spin}"));
        EventBus.Dispatch(EventBusConstant.BattleShotHit, shotInfo);
    }

    public override void UpdatePhysicStep(float detalTime)
    {
        IsSleeping = body.IsSleeping;
        if (!IsSleeping)
            Correct(detalTime);
    }

    public override void _OnCollisionEnter(Collider collider, Vector3 relativeVelocity)
    {
        EndFirstContactPhase();
        if (collider.Tag == BodyTypeTag.Ball)
        {
            var other = collider.Object.Require<BallBase>();
            firstHitBall ??= other;
            EventBus.Dispatch(EventBusConstant.BattleBallCollisionBall, this, other, relativeVelocity);
        }
        else if (collider.Tag == BodyTypeTag.Border)
        {
            EventBus.Dispatch(EventBusConstant.BattleBallCollisionBorder, this, collider, relativeVelocity);
        }
        if (collider.Tag is BodyTypeTag.Ball or BodyTypeTag.Border)
            RecordBallStateInfo(collider);
    }

    public void RecordBallStateInfo(Collider? crashItem) =>
        OnBallRecordState?.Invoke(CaptureState() with { currentTime = TimeUtils.GetCurrentTimeUnix(), crashItem = crashItem });

    /// <summary>Puts the ball on a recorded course.</summary>
    public void SyncFrameState(BallStateInfo info)
    {
        (body.Position, body.Rotation) = (info.Pos.GetValue(), info.Rotation.GetValue());
        (body.Velocity, body.AngularVelocity) = (info.velocity.GetValue(), info.angularVelocity.GetValue());
    }

    /// <summary>Puts the ball in or out of play as a snapshot has it, without moving it.</summary>
    public void InitState(BallStateInfo info)
    {
        StopPotting();
        body.Layer = BodyLayer.Ball;
        body.Kinematic = false;
        if (info.State == BallState.IntoHole)
            state = BallState.IntoHole;
        else if (state != BallState.OnTable)
            RevertFromHole();
        Object.Active = state == BallState.OnTable;
    }

    public void MoveTo(Vector3 position) => body.Position = position;

    /// <summary>Whether the ball is clear of all other balls, cushions and pockets.</summary>
    public bool CheckBallPosValid() =>
        _physicsScene.OverlapSphere(body.Position, PhysicConfig.BALL_RADIU, BodyLayer.MaskCheckerAll).All(met => met == body);

    protected override void OnFrame()
    {
        if (rotate)
            Object.LocalRotation *= Vectors.FromEuler(rotateDir * RotateDegreesPerFrame);
    }

    protected override void OnDestroy()
    {
        this.KillTweens();
        OnBallDestory?.Invoke(this);
    }

    private void OnTriggerEntered(Collider trigger)
    {
        if (trigger.Tag == BodyTypeTag.PocketRangeChecker)
            hasEnterPocketRange = inPocketRange = true;
        else if (trigger.Tag is BodyTypeTag.Ball or BodyTypeTag.Border)
            RecordBallStateInfo(trigger);
    }

    private void OnTriggerExited(Collider trigger)
    {
        if (trigger.Tag != BodyTypeTag.PocketRangeChecker)
            return;
        if (state == BallState.OnTable && trigger.Object.FindAbove<Pocket>() is { } pocket)
            OnExitPocketRange?.Invoke(this, pocket);
        inPocketRange = false;
    }
}
