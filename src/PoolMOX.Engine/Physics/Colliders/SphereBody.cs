namespace PoolMOX.Engine.Physics;

/// <summary>A solid sphere that moves in the plane and turns in three dimensions.</summary>
/// <remarks>
/// Between steps its properties hold its motion to the last digit, so a body given another's values takes the same path.
/// Setting a property to the value it has changes nothing and wakes nothing.
/// </remarks>
public sealed class SphereBody : RoundCollider
{
    /// <summary>A solid sphere's moment of inertia, as a share of mass times radius squared.</summary>
    internal const double InertiaShare = 0.4;

    internal Double2 Motion;
    internal double MotionZ;
    internal Double2 Roll;
    internal double SpinZ;
    internal Quaternion Orientation = Quaternion.Identity;
    internal Vector3 Force;
    internal double ForceSeconds;
    internal double QuietSeconds;

    /// <summary>Impacts taken in the current slice of time, by which a jam is told.</summary>
    internal int Impacts;

    /// <summary>Set when a step may have changed the pose, until <see cref="Moved"/> has been raised.</summary>
    internal bool Stirred;

    public SphereBody(float radius) : base(radius, 0) => ArgumentOutOfRangeException.ThrowIfZero(radius);

    /// <summary>The position or rotation was set, or a step that the body took part in is over.</summary>
    public event Action? Moved;

    public float Mass
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
        }
    } = 1;

    /// <summary>The rate at which the velocity decays, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The rate at which the angular velocity decays, per second.</summary>
    public float AngularDrag { get; set; }

    /// <summary>A kinematic body has no motion of its own: it stays where it is put, and others rebound from it.</summary>
    public bool Kinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Stop();
            WakeUp();
        }
    }

    /// <summary>Keeps the body at its z, which is the default. It still presses on a cloth that it touches.</summary>
    public bool FreezeZ
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            MotionZ = 0;
            WakeUp();
        }
    } = true;

    public bool IsSleeping { get; private set; }

    public Quaternion Rotation
    {
        get => Orientation;
        set
        {
            if (value == Orientation)
                return;
            Orientation = value;
            Moved?.Invoke();
        }
    }

    public Vector3 Velocity
    {
        get => Motion.WithZ(MotionZ);
        set
        {
            if (Kinematic || value == Velocity)
                return;
            (Motion, MotionZ) = (Double2.Of(value), FreezeZ ? 0 : value.Z);
            IsSleeping = false;
        }
    }

    /// <summary>In radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Roll.WithZ(SpinZ);
        set
        {
            if (Kinematic || value == AngularVelocity)
                return;
            (Roll, SpinZ) = (Double2.Of(value), value.Z);
            IsSleeping = false;
        }
    }

    internal double InverseMass => Kinematic ? 0 : 1.0 / Mass;

    internal Neighbourhood Near { get; } = new();

    /// <summary>The triggers that the body is in.</summary>
    internal List<Trigger> Inside { get; } = [];

    private protected override double InsideGap => -Tolerance.Skin;

    /// <summary>Strikes the body at a point in the world; off the centre, this also spins it.</summary>
    public void ApplyImpulse(Vector3 impulse, Vector3 point)
    {
        var inertia = (float)(InertiaShare * Mass * Radius * Radius);
        Velocity += impulse / Mass;
        AngularVelocity += Vector3.Cross(point - Position, impulse) / inertia;
        WakeUp();
    }

    /// <summary>Pushes at the centre for the next <paramref name="seconds"/> of stepping, replacing any earlier force.</summary>
    public void ApplyForce(Vector3 force, float seconds)
    {
        if (Kinematic)
            return;
        (Force, ForceSeconds) = (force, seconds);
        WakeUp();
    }

    /// <summary>Stops the body and leaves it out of the steps until it is struck, pushed or moved.</summary>
    public void Sleep()
    {
        Stop();
        // A handler may call this in the middle of a slice, which then ends here for this body.
        (Centre, Stirred) = (Centre.Rounded, true);
        QuietSeconds = 0;
        IsSleeping = true;
    }

    /// <summary>Wakes the body and starts its wait for sleep afresh.</summary>
    public void WakeUp()
    {
        QuietSeconds = 0;
        IsSleeping = false;
    }

    internal void RaiseMoved()
    {
        Stirred = false;
        Moved?.Invoke();
    }

    private protected override void OnPlaced()
    {
        WakeUp();
        Moved?.Invoke();
    }

    private void Stop() => (Motion, MotionZ, Roll, SpinZ, ForceSeconds) = (default, 0, default, 0, 0);
}
