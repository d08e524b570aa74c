namespace PoolMOX.Engine.Physics;

/// <summary>An impact as one of its two colliders sees it.</summary>
/// <param name="Other">The collider on the other side.</param>
/// <param name="Normal">The unit normal, pointing from the other collider at this one.</param>
/// <param name="RelativeVelocity">This collider's velocity less the other's, just before the impact.</param>
public readonly record struct Contact(Collider Other, Vector3 Normal, Vector3 RelativeVelocity);
