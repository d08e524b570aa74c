namespace PoolMOX.Engine.Physics;

/// <summary>What a sweep or a ray met first.</summary>
/// <param name="Collider">The collider met.</param>
/// <param name="Point">Where they touch; the swept sphere's centre is then one radius from here along the normal.</param>
/// <param name="Normal">The unit normal of the collider's surface, pointing at the swept sphere.</param>
/// <param name="Distance">How far the sphere's centre travelled.</param>
public readonly record struct SweepHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
