namespace PoolMOX.Engine.Physics;

/// <summary>The fixed things that a body can touch for as long as its centre stays within a range of an anchor.</summary>
internal sealed class Neighbourhood
{
    public Double2 Anchor { get; set; }

    public double Range { get; set; }

    public List<Segment> Segments { get; } = [];

    public List<Trigger> Triggers { get; } = [];

    public bool Holds(Double2 point) => (point - Anchor).LengthSquared < Range * Range;
}
