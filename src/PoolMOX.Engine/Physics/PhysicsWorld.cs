using System.Runtime.InteropServices;

namespace PoolMOX.Engine.Physics;

/// <summary>A world of spheres, walls, cloths and triggers that shares nothing with others and moves only when stepped.</summary>
public sealed class PhysicsWorld
{
    /// <summary>A longer step is cut into equal slices, since forces act once a slice.</summary>
    private const double LongestSlice = 0.005;

    /// <summary>More contacts than one body has open, even in a heap.</summary>
    private const int ContactsPerCollider = 8;

    private readonly List<Collider> colliders = [];
    private readonly Broadphase broadphase;
    private readonly ContactBook contacts;
    private readonly FreeMotion freeMotion;
    private readonly Separator separator;
    private readonly Timeline timeline;
    private bool rearranged;

    public PhysicsWorld()
    {
        broadphase = new Broadphase(this);
        contacts = new ContactBook(this);
        freeMotion = new FreeMotion(this, broadphase);
        separator = new Separator(this, broadphase);
        timeline = new Timeline(this, broadphase, contacts);
    }

    /// <summary>The acceleration along +z, towards the cloth.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>A body sleeps once its speed and rolling speed have stayed under this for <see cref="SleepDelay"/>.</summary>
    public float SleepSpeed { get; set; } = 0.05f;

    /// <summary>In seconds; longer than a frame's steps, so a body that was just moved is still awake a frame later.</summary>
    public float SleepDelay { get; set; } = 0.05f;

    public CollisionMatrix Matrix
    {
        get;
        set
        {
            field = value;
            Rearranged();
        }
    } = CollisionMatrix.Everything;

    /// <summary>Every collider, active or not, in the order added, which also decides ties.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    public bool IsStepping { get; private set; }

    internal ReadOnlySpan<Collider> Members => CollectionsMarshal.AsSpan(colliders);

    /// <summary>Adds a collider, taking it out of any world that it is in.</summary>
    public T Add<T>(T collider) where T : Collider
    {
        collider.World?.Remove(collider);
        collider.World = this;
        colliders.Add(collider);
        broadphase.Reserve(colliders);
        contacts.Reserve(colliders.Count * ContactsPerCollider);
        timeline.Reserve(colliders.Count * ContactsPerCollider);
        Rearranged();
        return collider;
    }

    public void Remove(Collider collider)
    {
        if (!colliders.Remove(collider))
            return;
        collider.World = null;
        Forget(collider);
    }

    /// <summary>Advances the world. Handlers run inside, and may query it and change anything in it, but not step it.</summary>
    public void Step(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A step must be finite and not negative.");
        if (IsStepping)
            throw new InvalidOperationException("A world cannot be stepped from inside its own step.");

        IsStepping = true;
        try
        {
            var slices = (int)Math.Ceiling(seconds / LongestSlice);
            for (var slice = 0; slice < slices; slice++)
                RunSlice((double)seconds / slices);
            AnnounceMoves();
        }
        finally
        {
            IsStepping = false;
        }
    }

    /// <summary>
    /// Finds the first active collider on the mask that a moving sphere meets, triggers included. It passes over what the sphere
    /// starts inside or is leaving, but meets a body or wall that it touches and moves into.
    /// </summary>
    public bool SweepSphere(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, out SweepHit hit)
    {
        hit = default;
        if (direction.Length() is not (> 0 and var length))
            return false;

        var probe = new Probe(origin, radius, direction / length, maxDistance);
        double limit = Math.Min(maxDistance, float.MaxValue);
        var found = false;
        foreach (var collider in Members)
        {
            if (IsOn(collider, mask) && collider.Sweep(probe, limit) is { } met && (!found || met.Distance < hit.Distance))
                (hit, limit, found) = (met, met.Distance, true);
        }
        return found;
    }

    /// <summary>A sweep with no radius.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, int mask, out SweepHit hit) =>
        SweepSphere(origin, 0, direction, maxDistance, mask, out hit);

    /// <summary>The active colliders on the mask that a sphere cuts into, triggers included; touching is not enough.</summary>
    public List<Collider> OverlapSphere(Vector3 centre, float radius, int mask) =>
        colliders.FindAll(each => IsOn(each, mask) && each.DistanceTo(Double2.Of(centre), centre.Z) < radius - Tolerance.Skin);

    internal bool Meets(Collider a, Collider b) => a.Tangible && b.Tangible && Matrix.Meets(a.Layer, b.Layer);

    /// <summary>Notes a change in what can touch what, after which sleeping bodies need looking at too.</summary>
    internal void Rearranged()
    {
        rearranged = true;
        broadphase.Invalidate();
    }

    /// <summary>Drops a collider's contacts and its stays in triggers, without a word to anyone.</summary>
    internal void Forget(Collider collider)
    {
        contacts.Forget(collider);
        if (collider is SphereBody body)
        {
            body.Inside.Clear();
            // Taken out by a handler, it will not be there when the step announces its moves.
            if (IsStepping)
                body.RaiseMoved();
        }
        else if (collider is Trigger trigger)
        {
            foreach (var member in Members)
                (member as SphereBody)?.Inside.Remove(trigger);
        }
        Rearranged();
    }

    private static bool IsOn(Collider collider, int mask) =>
        collider.Active && collider.Tangible && Layers.Contains(mask, collider.Layer);

    private void RunSlice(double seconds)
    {
        var includeSleeping = rearranged;
        rearranged = false;
        broadphase.Cover(0);
        separator.Separate(seconds, includeSleeping);

        foreach (var body in broadphase.Bodies)
        {
            body.Impacts = 0;
            if (!body.IsSleeping && !body.Kinematic)
                freeMotion.Accelerate(body, seconds);
        }

        timeline.Run(seconds, includeSleeping);

        foreach (var body in broadphase.Bodies)
        {
            if (body.IsSleeping)
                continue;
            body.Stirred = true;
            freeMotion.Finish(body, seconds);
        }
        contacts.EndParted();
    }

    private void AnnounceMoves()
    {
        foreach (var body in broadphase.Bodies)
        {
            if (body.Stirred)
                body.RaiseMoved();
        }
    }
}
