namespace PoolMOX.Engine.Physics;

/// <summary>A closed outline extruded along z into a wall with no thickness, solid from both sides.</summary>
public sealed class Wall : Collider
{
    /// <param name="outline">The corners, relative to the wall's position; the last is joined to the first.</param>
    /// <param name="height">The extent along z, half on each side of the wall's position.</param>
    public Wall(IEnumerable<Vector2> outline, float height)
    {
        Outline = [.. outline];
        Height = height;
        Segments = BuildSegments();
    }

    public IReadOnlyList<Vector2> Outline { get; }

    public float Height { get; }

    internal Segment[] Segments { get; private set; }

    /// <summary>Whether a sphere at this height is level with some part of the wall.</summary>
    internal bool Spans(double z, double radius) => Math.Abs(z - Z) < Height / 2.0 + radius - Tolerance.Skin;

    internal override double DistanceTo(Double2 point, double z)
    {
        var nearestSquared = double.PositiveInfinity;
        foreach (var segment in Segments)
            nearestSquared = Math.Min(nearestSquared, segment.OffsetTo(point).LengthSquared);
        return Math.Max(Math.Sqrt(nearestSquared), Math.Abs(z - Z) - Height / 2.0);
    }

    internal override SweepHit? Sweep(in Probe probe, double limit)
    {
        SweepHit? first = null;
        foreach (var segment in Segments)
        {
            var distance = segment.TimeOfImpact(probe.Start, probe.Heading, probe.Radius, limit);
            if (distance > limit || !Spans(probe.ZAt(distance), probe.Radius))
                continue;
            if (segment.OffsetTo(probe.Start).Length < probe.Radius - Tolerance.Skin)
                continue;
            // Taken a hair early, since a ray's end lies on the segment itself and so on neither side of it.
            var normal = segment.NormalAt(probe.At(probe.Radius > 0 ? distance : distance - Tolerance.Skin));
            if (probe.Hit(this, distance, normal, 0) is { } hit)
                (first, limit) = (hit, distance);
        }
        return first;
    }

    private protected override void OnPlaced()
    {
        Segments = BuildSegments();
        base.OnPlaced();
    }

    private Segment[] BuildSegments()
    {
        var corners = Outline.Select(corner => Centre + new Double2(corner.X, corner.Y)).ToArray();
        return [.. corners.Select((corner, index) => new Segment(this, corner, corners[(index + 1) % corners.Length]))];
    }
}
