namespace PoolMOX.Engine.Physics;

/// <summary>The area within some closed paths, of either winding; a path inside another is a hole.</summary>
public sealed class HitPolygon : HitShape
{
    public IReadOnlyList<IReadOnlyList<Vector2>> Paths { get; set; } = [];

    protected override bool ContainsLocal(Vector2 point) => Paths.Sum(path => EdgesRightOf(point, path)) % 2 == 1;

    private static int EdgesRightOf(Vector2 point, IReadOnlyList<Vector2> path)
    {
        var count = 0;
        for (var i = 0; i < path.Count; i++)
        {
            var (a, b) = (path[i], path[(i + 1) % path.Count]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                count++;
        }
        return count;
    }
}
