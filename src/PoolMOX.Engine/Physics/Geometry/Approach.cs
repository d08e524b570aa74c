namespace PoolMOX.Engine.Physics;

/// <summary>When a point in straight motion crosses a circle or a sphere; its offset is measured from the centre.</summary>
internal static class Approach
{
    public const double Never = double.PositiveInfinity;

    /// <summary>When the point comes within <paramref name="reach"/>; zero if it is inside and heading deeper.</summary>
    public static double Enter(Double2 offset, Double2 velocity, double reach) =>
        Enter(offset.LengthSquared, offset.Dot(velocity), velocity.LengthSquared, reach);

    /// <summary>The same in any number of dimensions, given offset·offset, offset·velocity and velocity·velocity.</summary>
    public static double Enter(double distanceSquared, double outward, double speedSquared, double reach)
    {
        var core = reach - Tolerance.Graze;
        if (outward >= 0 || core <= 0)
            return Never;
        if ((distanceSquared - core * core) * speedSquared >= outward * outward)
            return Never;
        var excess = distanceSquared - reach * reach;
        return excess <= 0 ? 0 : excess / (Math.Sqrt(outward * outward - speedSquared * excess) - outward);
    }

    /// <summary>When the point gets beyond <paramref name="reach"/>; zero if it is outside.</summary>
    public static double Leave(Double2 offset, Double2 velocity, double reach)
    {
        var room = reach * reach - offset.LengthSquared;
        if (room <= 0)
            return 0;
        var speedSquared = velocity.LengthSquared;
        var outward = offset.Dot(velocity);
        return speedSquared == 0 ? Never : (Math.Sqrt(outward * outward + speedSquared * room) - outward) / speedSquared;
    }
}
