namespace PoolMOX.Engine.Maths;

/// <summary>Geometry of closed outlines, each a list of corners whose last is joined to its first.</summary>
public static class Polygon
{
    public static IEnumerable<(Vector2 From, Vector2 To)> Edges(IReadOnlyList<Vector2> outline) =>
        outline.Select((corner, index) => (corner, outline[(index + 1) % outline.Count]));

    /// <summary>The unit vectors along the edges that arrive at and leave a corner.</summary>
    public static (Vector2 Arriving, Vector2 Leaving) Headings(IReadOnlyList<Vector2> outline, int index) =>
        ((outline[index] - outline[(index + outline.Count - 1) % outline.Count]).Normalized(),
            (outline[(index + 1) % outline.Count] - outline[index]).Normalized());

    /// <summary>The direction out of an anticlockwise outline, for an edge with this heading.</summary>
    public static Vector2 Outward(Vector2 heading) => new(heading.Y, -heading.X);

    public static bool Contains(IReadOnlyList<Vector2> outline, Vector2 point) =>
        Edges(outline).Count(edge => edge.From.Y > point.Y != edge.To.Y > point.Y
            && point.X < Scalar.Mix(edge.From.X, edge.To.X, (point.Y - edge.From.Y) / (edge.To.Y - edge.From.Y))) % 2 == 1;

    /// <summary>The distance from a point to the nearest edge, whichever side the point is on.</summary>
    public static float Distance(IReadOnlyList<Vector2> outline, Vector2 point) => Edges(outline).Min(edge =>
    {
        var along = edge.To - edge.From;
        var share = Scalar.Clamp01(Vector2.Dot(point - edge.From, along) / along.LengthSquared());
        return Vector2.Distance(point, edge.From + along * share);
    });

    /// <summary>An anticlockwise outline with every edge moved outwards, or inwards for a negative margin.</summary>
    public static Vector2[] Grown(IReadOnlyList<Vector2> outline, float margin) => [.. outline.Select((corner, index) =>
    {
        var (arriving, leaving) = Headings(outline, index);
        return corner + Outward(arriving + leaving) * (margin / (1 + Vector2.Dot(arriving, leaving)));
    })];

    /// <summary>An anticlockwise outline with equal sides, its first corner straight to the right of its centre.</summary>
    public static Vector2[] Regular(Vector2 centre, Vector2 radii, int sides) =>
        [.. Enumerable.Range(0, sides).Select(side => centre + Vector2.UnitX.Rotated(360f * side / sides) * radii)];
}
