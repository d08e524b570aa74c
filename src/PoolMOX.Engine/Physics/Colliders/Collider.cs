namespace PoolMOX.Engine.Physics;

/// <summary>A shape in a <see cref="PhysicsWorld"/>. Its events are raised inside a step, at the moment they happen.</summary>
public abstract class Collider
{
    internal Double2 Centre;
    internal double Z;

    /// <summary>An impact. Positions are those of the moment of impact, velocities those just after it.</summary>
    public event Action<Contact>? ContactBegan;

    /// <summary>This collider and the given one have parted.</summary>
    public event Action<Collider>? ContactEnded;

    /// <summary>A body is told the trigger that it entered, and the trigger is told the body.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>A body is told the trigger that it left, and the trigger is told the body.</summary>
    public event Action<Collider>? TriggerExited;

    public PhysicsWorld? World { get; internal set; }

    /// <summary>Whatever this collider stands for; the world never reads it.</summary>
    public object? Owner { get; set; }

    public string Tag { get; set; } = "";

    public SurfaceMaterial Material { get; set; }

    public int Layer
    {
        get;
        set
        {
            if (field != value)
                World?.Rearranged();
            field = value;
        }
    }

    /// <summary>Steps and queries pass over an inactive collider. What it touched is forgotten, with no event.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            World?.Forget(this);
        }
    } = true;

    /// <summary>An intangible collider meets nothing and no query finds it, but as a body it still moves.</summary>
    public bool Tangible
    {
        get;
        set
        {
            field = value;
            World?.Rearranged();
        }
    } = true;

    public Vector3 Position
    {
        get => Centre.WithZ(Z);
        set
        {
            if (value == Position)
                return;
            (Centre, Z) = (Double2.Of(value), value.Z);
            OnPlaced();
        }
    }

    /// <summary>Whether the collider takes part in a world now.</summary>
    internal bool Present => Active && World != null;

    /// <summary>Where the probe first meets this collider, if it does within <paramref name="limit"/>.</summary>
    internal abstract SweepHit? Sweep(in Probe probe, double limit);

    /// <summary>The distance from a point to the surface, negative inside.</summary>
    internal abstract double DistanceTo(Double2 point, double z);

    internal void RaiseContactBegan(Contact contact) => Raise(ContactBegan, contact);

    internal void RaiseContactEnded(Collider other) => Raise(ContactEnded, other);

    internal void RaiseTrigger(Collider other, bool entered) => Raise(entered ? TriggerEntered : TriggerExited, other);

    private protected virtual void OnPlaced() => World?.Rearranged();

    private void Raise<T>(Action<T>? handlers, T argument)
    {
        if (Present)
            handlers?.Invoke(argument);
    }
}
