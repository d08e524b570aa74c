namespace PoolMOX.Engine.Physics;

/// <summary>Ties a collider to a scene object: it joins the object's world and shares its life and its place.</summary>
/// <remarks>Scale is ignored, and only a body takes the object's rotation.</remarks>
public sealed class ColliderLink : Component
{
    private readonly SphereBody? body;

    // The object's pose when the two last agreed. Only what differs from it is passed on, so rounding never nudges a body.
    private Vector3? agreedPosition;
    private Quaternion? agreedRotation;
    private bool isSyncing;

    public ColliderLink(Collider collider)
    {
        Collider = collider;
        body = collider as SphereBody;
        collider.Owner = this;
    }

    public Collider Collider { get; }

    /// <summary>Whether the object follows its body. Steps are much faster without, for bodies that nobody sees.</summary>
    public bool MovesObject { get; set; } = true;

    protected override void OnCreate()
    {
        if (Collider.Tag.Length == 0)
            Collider.Tag = Object.Tag;
        Collider.Active = false;
        FollowObject();
        Object.Placed += FollowObject;
        body?.Moved += FollowBody;
    }

    protected override void OnEnable() => Collider.Active = true;

    protected override void OnDisable() => Collider.Active = false;

    protected override void OnDestroy()
    {
        Object.Placed -= FollowObject;
        body?.Moved -= FollowBody;
        Collider.World?.Remove(Collider);
    }

    private void FollowObject()
    {
        if (isSyncing)
            return;
        isSyncing = true;
        var (oldPosition, oldRotation) = (agreedPosition, agreedRotation);
        var (position, rotation) = Agree();
        if (position != oldPosition)
            Collider.Position = position;
        if (rotation != oldRotation)
            body?.Rotation = rotation;
        isSyncing = false;

        if (PhysicsSpace.WorldOf(Object) is var world && world != Collider.World)
            world.Add(Collider);
    }

    private void FollowBody()
    {
        if (isSyncing || !MovesObject)
            return;
        isSyncing = true;
        (Object.Position, Object.Rotation) = (body!.Position, body.Rotation);
        Agree();
        isSyncing = false;
    }

    /// <summary>Notes the object's pose. Reading its matrix is also what makes it report its next move.</summary>
    private (Vector3, Quaternion) Agree()
    {
        var pose = (Object.ToWorldMatrix.Translation, Object.Rotation);
        (agreedPosition, agreedRotation) = pose;
        return pose;
    }
}
