namespace PoolMOX.Game.Physics;

/// <summary>The one definition of a table, from which both its walls and its picture are made.</summary>
public sealed class TableShape
{
    /// <summary>How far the cushion faces of a full-sized table are from its centre; no table reaches further.</summary>
    public const float HalfWidth = 6.2f, HalfLength = 12.9f;

    // A pocket's depth is from the point where its two cushions would meet; its tips are that far along each cushion.
    private static readonly (float Depth, float TipDistance) CornerPocket = (0.1f * MathF.Sqrt(2), 1.45f);
    private static readonly (float Depth, float TipDistance) SidePocket = (0.7f, 1.08f);

    // A little more than the pocket's radius, so that the walls around a pocket never enter its circle.
    private const float ThroatHalfWidth = 0.93f;

    /// <param name="id">The number in the key of the table's template.</param>
    /// <param name="name">What level designers call it.</param>
    /// <param name="corners">The cushion faces, anticlockwise. A pocket stands in a right angle or on a straight.</param>
    /// <param name="islands">The inner walls, each an anticlockwise outline.</param>
    public TableShape(int id, string name, IReadOnlyList<CushionCorner> corners, params IReadOnlyList<Vector2>[] islands)
    {
        (Id, Name, Islands) = (id, name, islands);
        Faces = [.. corners.Select(corner => corner.Point)];
        var sites = corners.Select((corner, index) => corner.HasPocket ? SiteAt(index) : null).ToArray();
        Outline = [.. sites.SelectMany((site, index) => site is null ? [Faces[index]] : AroundPocket(site))];
        Walls = [Outline, .. islands];
        Pockets =
        [
            .. sites.OfType<PocketSite>()
                .OrderByDescending(site => MathF.Round(site.Position.Y, 2)).ThenBy(site => site.Position.X)
                .Select((site, number) => site with { Id = number }),
        ];
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>The line of the cushion faces as if there were no pockets, anticlockwise.</summary>
    public IReadOnlyList<Vector2> Faces { get; }

    /// <summary>The outer wall: the cushion faces, the angled jaws, and a closed throat behind each pocket.</summary>
    public IReadOnlyList<Vector2> Outline { get; }

    /// <summary>The inner walls, which balls go around.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Islands { get; }

    /// <summary>Every closed wall: the outline first, then the islands.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Walls { get; }

    /// <summary>The pockets in the order of their ids.</summary>
    public IReadOnlyList<PocketSite> Pockets { get; }

    /// <summary>Whether a point is inside the outline and on no island.</summary>
    public bool Contains(Vector2 point) => Walls.Count(wall => Polygon.Contains(wall, point)) == 1;

    /// <summary>Whether something round can lie here, on the cloth and clear of every wall and pocket.</summary>
    public bool IsPlayable(Vector2 centre, float radius) =>
        Contains(centre)
        && Walls.All(wall => Polygon.Distance(wall, centre) >= radius)
        && Pockets.All(pocket => Vector2.Distance(pocket.Position, centre) >= PocketSite.Radius + radius);

    public override string ToString() => $"{Id} {Name}";

    private static Vector2[] AroundPocket(PocketSite site)
    {
        var back = site.Outward * ThroatHalfWidth;
        var side = Polygon.Outward(back);
        var centre = site.Position;
        return [site.FirstTip, centre + side, centre + side + back, centre - side + back, centre - side, site.SecondTip];
    }

    private PocketSite SiteAt(int corner)
    {
        var (arriving, leaving) = Polygon.Headings(Faces, corner);
        var (depth, tipDistance) = Vector2.Dot(arriving, leaving) > 0.5f ? SidePocket : CornerPocket;
        var outward = Polygon.Outward(arriving + leaving).Normalized();
        var point = Faces[corner];
        return new(0, point + outward * depth, outward, point - arriving * tipDistance, point + leaving * tipDistance);
    }
}
