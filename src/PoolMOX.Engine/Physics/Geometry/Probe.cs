namespace PoolMOX.Engine.Physics;

/// <summary>A sphere sent along a straight line by a query; a ray has no radius.</summary>
internal readonly struct Probe(Vector3 origin, float radius, Vector3 unitDirection, float range)
{
    /// <summary>More than a step lets a ball creep into a wall that it rolls along, which a sweep must not call a hit.</summary>
    private const double LeastAdvance = 1e-5;

    /// <summary>More than the rounding of a direction that is meant to be parallel to a wall.</summary>
    private const double LeastAngle = 1e-5;

    public Double2 Start { get; } = Double2.Of(origin);

    public double StartZ { get; } = origin.Z;

    public Double2 Heading { get; } = Double2.Of(unitDirection);

    public double HeadingZ { get; } = unitDirection.Z;

    public double Radius { get; } = radius;

    public double Range { get; } = range;

    public Double2 At(double distance) => Start + Heading * distance;

    public double ZAt(double distance) => StartZ + HeadingZ * distance;

    /// <summary>The hit on a surface reached after <paramref name="distance"/>, unless the probe only slides along it.</summary>
    public SweepHit? Hit(Collider collider, double distance, Double2 normal, double normalZ)
    {
        var closing = -(Heading.Dot(normal) + HeadingZ * normalZ);
        if (closing < LeastAngle || closing * Range < LeastAdvance)
            return null;
        var point = (At(distance) - normal * Radius).WithZ(ZAt(distance) - normalZ * Radius);
        return new SweepHit(collider, point, normal.WithZ(normalZ), (float)distance);
    }
}
