namespace PoolMOX.Engine.Physics;

/// <summary>One straight, two-sided piece of a wall, seen from above.</summary>
internal sealed class Segment(Wall wall, Double2 start, Double2 end)
{
    private readonly Double2 along = (end - start).DirectionOr(new Double2(1, 0));
    private readonly double length = (end - start).Length;

    public Wall Wall => wall;

    /// <summary>The way from the segment's nearest point to <paramref name="point"/>.</summary>
    public Double2 OffsetTo(Double2 point)
    {
        var offset = point - start;
        return offset - along * Math.Clamp(offset.Dot(along), 0, length);
    }

    public Double2 NormalAt(Double2 point) => OffsetTo(point).DirectionOr(along.Perpendicular);

    /// <summary>When a moving circle meets the face or an end. What lies past the limit may count as never.</summary>
    public double TimeOfImpact(Double2 centre, Double2 velocity, double radius, double limit)
    {
        var offset = centre - start;
        var height = offset.Dot(along.Perpendicular);
        var descent = -velocity.Dot(along.Perpendicular);
        if (height < 0)
            (height, descent) = (-height, -descent);
        if (height - Math.Max(0, descent) * limit > radius + Tolerance.Touch)
            return Approach.Never;

        var ends = Math.Min(Approach.Enter(offset, velocity, radius), Approach.Enter(centre - end, velocity, radius));
        return descent > 0 ? Math.Min(ends, TimeToFace(offset, velocity, (height - radius) / descent, height / descent)) : ends;
    }

    /// <summary>The first time, between reaching the line and crossing it, at which the centre is abreast of the face.</summary>
    private double TimeToFace(Double2 offset, Double2 velocity, double reaches, double crosses)
    {
        var time = Math.Max(0, reaches);
        var speed = velocity.Dot(along);
        var place = offset.Dot(along) + speed * time;
        var shortfall = Math.Clamp(place, 0, length) - place;
        if (shortfall == 0)
            return time;
        if (shortfall * speed <= 0)
            return Approach.Never;
        time += shortfall / speed;
        return time <= crosses ? time : Approach.Never;
    }
}
