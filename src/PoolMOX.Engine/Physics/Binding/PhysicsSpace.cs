namespace PoolMOX.Engine.Physics;

/// <summary>Gives the colliders on its object and below it a world of their own. Add it before them.</summary>
public sealed class PhysicsSpace : Component
{
    private static readonly HostLocal<PhysicsWorld> Shared = new(() => new());

    /// <summary>The host's world, which holds every collider that has no space above it.</summary>
    public static PhysicsWorld DefaultWorld => Shared.Value;

    public PhysicsWorld World { get; } = new();

    public static PhysicsWorld WorldOf(SceneObject node) => node.FindAbove<PhysicsSpace>()?.World ?? DefaultWorld;
}
