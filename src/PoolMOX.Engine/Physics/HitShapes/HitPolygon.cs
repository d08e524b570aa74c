namespace PoolMOX.Engine.Physics;

/// <summary>The area within some closed paths, of either winding; a path inside another is a hole.</summary>
public sealed class HitPolygon : HitShape
{
    public IReadOnlyList<IReadOnlyList<Vector2>> Paths { get; set; } = [];

    protected override bool ContainsLocal(Vector2 point) => Paths.Count(path => Polygon.Contains(path, point)) % 2 == 1;
}
