namespace PoolMOX.Engine.Physics;

/// <summary>A sphere, or a capsule that stands along z: all points within a radius of an upright axis.</summary>
public abstract class RoundCollider : Collider
{
    private readonly double halfAxis;

    private protected RoundCollider(float radius, float height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        Radius = radius;
        Height = Math.Max(height, 2 * radius);
        halfAxis = Height / 2.0 - radius;
    }

    public float Radius { get; }

    /// <summary>The extent along z, from tip to tip.</summary>
    public float Height { get; }

    /// <summary>A sweep that starts with a smaller gap than this starts inside.</summary>
    private protected abstract double InsideGap { get; }

    /// <summary>The distance in the plane at which a body touches this shape; zero when it passes above or below.</summary>
    internal double ReachTo(SphereBody body)
    {
        var reach = (double)Radius + body.Radius;
        var rise = RiseTo(body.Z);
        return rise == 0 ? reach : Math.Sqrt(Math.Max(0, reach * reach - rise * rise));
    }

    internal override double DistanceTo(Double2 point, double z)
    {
        var rise = RiseTo(z);
        return Math.Sqrt((point - Centre).LengthSquared + rise * rise) - Radius;
    }

    internal override SweepHit? Sweep(in Probe probe, double limit)
    {
        var reach = Radius + probe.Radius;
        var distance = DistanceToCap(probe, Z - halfAxis, reach);
        if (halfAxis > 0)
            distance = Math.Min(distance, Math.Min(DistanceToCap(probe, Z + halfAxis, reach), DistanceToSide(probe, reach)));
        if (distance > limit || DistanceTo(probe.Start, probe.StartZ) - probe.Radius < InsideGap)
            return null;

        var offset = probe.At(distance) - Centre;
        var rise = RiseTo(probe.ZAt(distance));
        var scale = 1 / Math.Sqrt(offset.LengthSquared + rise * rise);
        return probe.Hit(this, distance, offset * scale, rise * scale);
    }

    /// <summary>How far a height lies beyond the ends of the axis, with its sign.</summary>
    private double RiseTo(double z) => z == Z ? 0 : z - Math.Clamp(z, Z - halfAxis, Z + halfAxis);

    private double DistanceToCap(in Probe probe, double capZ, double reach)
    {
        var offset = probe.Start - Centre;
        var rise = probe.StartZ - capZ;
        return Approach.Enter(
            offset.LengthSquared + rise * rise,
            offset.Dot(probe.Heading) + rise * probe.HeadingZ,
            probe.Heading.LengthSquared + probe.HeadingZ * probe.HeadingZ,
            reach);
    }

    private double DistanceToSide(in Probe probe, double reach)
    {
        var distance = Approach.Enter(probe.Start - Centre, probe.Heading, reach);
        return distance < Approach.Never && RiseTo(probe.ZAt(distance)) == 0 ? distance : Approach.Never;
    }
}
