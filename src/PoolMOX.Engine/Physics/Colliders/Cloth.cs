/*
 * Treats the cloth as a plane without thickness: a sweep finds where the probe reaches it from
 * either side, then tests the rectangle's bounds.
 */
namespace PoolMOX.Engine.Physics;

/// <summary>A level rectangle that bodies rest on from its -z side. It raises no contacts.</summary>
public sealed class Cloth(Vector2 size) : Collider
{
    public Vector2 Size => size;

    internal bool Covers(Double2 point) =>
        Math.Abs(point.X - Centre.X) <= size.X / 2 && Math.Abs(point.Y - Centre.Y) <= size.Y / 2;

    internal override double DistanceTo(Double2 point, double z)
    {
        // Zero over the cloth, leaving just the height difference, so the distance is never
        // negative.
        var beyond = new Double2(
            Math.Max(0, Math.Abs(point.X - Centre.X) - size.X / 2),
            Math.Max(0, Math.Abs(point.Y - Centre.Y) - size.Y / 2));
        return Math.Sqrt(beyond.LengthSquared + (z - Z) * (z - Z));
    }

    internal override SweepHit? Sweep(in Probe probe, double limit)
    {
        var side = probe.StartZ > Z ? 1 : -1;
        var gap = Math.Abs(probe.StartZ - Z) - probe.Radius;
        var descent = -side * probe.HeadingZ;
        if (descent <= 0 || gap < -Tolerance.Skin)
            return null;
        // With Z 0, StartZ -3, radius 1 and HeadingZ 0.5, gap 2 gives distance 4; overlap within
        // the skin gives 0.
        var distance = Math.Max(0, gap) / descent;
        return distance <= limit && Covers(probe.At(distance)) ? probe.Hit(this, distance, default, side) : null;
    }
}
