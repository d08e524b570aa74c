/*
 * Builds the tables from a few corners each, relying on symmetry for the rest. Mirrored completes
 * a quarter to the top half and hands it to Turned, which adds the same half rotated by 180
 * degrees; this keeps the corners anticlockwise, as TableShape needs them. Islands are plain
 * outlines of points, and Get finds a finished table by its id.
 */
using static PoolMOX.Game.Physics.TableShape;

namespace PoolMOX.Game.Physics;

/// <summary>Every table that a level can name. All fit the same frame, and all leave the centre clear for the cue ball.</summary>
public static class TableShapes
{
    public const int StandardId = 1, StarlightId = 15, ForgeId = 16, LuckyShotId = 17;

    private const int BumperSides = 32;

    /// <summary>
    /// Static initialisers run from top to bottom, so these corner fields must stay above All,
    /// which reads them.
    /// </summary>
    private static readonly CushionCorner Side = Pocket(HalfWidth, 0), Corner = Pocket(HalfWidth, HalfLength);
    /// <summary>
    /// Two corners become six: (6.2, 0) and (6.2, 12.9), then the mirrored (-6.2, 12.9), then those
    /// three negated. Side lies on an axis and is not mirrored, or it would appear twice.
    /// </summary>
    private static readonly CushionCorner[] SixPockets = Mirrored(Side, Corner);

    /// <summary>
    /// The pocket at (4.4, 11.1) is the midpoint of the straight cut from (6.2, 9.3) to (2.6,
    /// 12.9), so TableShape gives it the measures of a side pocket.
    /// </summary>
    private static readonly CushionCorner[] CutCorners =
        Mirrored(Side, Bend(HalfWidth, 9.3f), Pocket(4.4f, 11.1f), Bend(2.6f, HalfLength));

    public static IReadOnlyList<TableShape> All { get; } =
    [
        new(StandardId, "Standard", SixPockets),
        new(2, "Four corners", Mirrored(Corner)),
        new(3, "Octagon", CutCorners),
        new(4, "Hourglass", Mirrored(Bend(3.9f, 1.2f), Bend(HalfWidth, 5.2f), Corner)),
        new(5, "Diamonds", SixPockets, Diamond(0, 6.45f), Diamond(0, -6.45f)),
        new(6, "Zigzag", Turned(
            Side, Bend(HalfWidth, 3.6f), Bend(3.7f, 6.1f), Bend(HalfWidth, 8.6f), Corner, Pocket(-HalfWidth, HalfLength))),
        new(7, "Spearhead", Mirrored(Side, Bend(HalfWidth, 6.7f), Pocket(0, HalfLength))),
        new(8, "Gates", SixPockets, Bar(0, 4.6f), Bar(0, -4.6f)),
        new(StarlightId, "Starlight", SixPockets,
            Bumper(-2.7f, 4.3f), Bumper(2.7f, 4.3f), Bumper(-2.7f, -4.3f), Bumper(2.7f, -4.3f)),
        new(ForgeId, "Forge", Mirrored(
            Side, Bend(HalfWidth, 4), Bend(4.9f, 5.3f), Bend(4.9f, 6.9f), Bend(HalfWidth, 8.2f), Corner)),
        new(LuckyShotId, "Lucky shot", SixPockets),
    ];

    public static TableShape Standard => Get(StandardId);

    /// <summary>
    /// Ids have gaps: 8 is followed by 15, so 9 throws.
    /// </summary>
    public static TableShape Get(int id) =>
        All.FirstOrDefault(shape => shape.Id == id)
        ?? throw new ArgumentOutOfRangeException(nameof(id), id, "No table has this id.");

    private static CushionCorner Pocket(float x, float y) => new(new(x, y), HasPocket: true);

    private static CushionCorner Bend(float x, float y) => new(new(x, y), HasPocket: false);

    /// <summary>A whole table from its top right quarter; a corner on an axis is shared with its mirror image.</summary>
    private static CushionCorner[] Mirrored(params CushionCorner[] quarter) => Turned(
    [
        .. quarter,
        .. Enumerable.Reverse(quarter).Where(corner => corner.Point is { X: not 0, Y: not 0 })
            .Select(corner => corner with { Point = corner.Point * new Vector2(-1, 1) }),
    ]);

    /// <summary>A whole table from its top half and the same half turned about the centre.</summary>
    private static CushionCorner[] Turned(params CushionCorner[] half) =>
        [.. half, .. half.Select(corner => corner with { Point = -corner.Point })];

    private static Vector2[] Diamond(float x, float y) => Polygon.Regular(new(x, y), new(1.5f, 1.9f), sides: 4);

    private static Vector2[] Bumper(float x, float y) => Polygon.Regular(new(x, y), new(0.85f), BumperSides);

    /// <summary>
    /// Mirrored around the origin first and moved afterwards, because the shared end points are
    /// recognised by a zero coordinate. The result has six points, 5.2 wide and 1.3 high, with
    /// pointed ends.
    /// </summary>
    private static Vector2[] Bar(float x, float y) =>
        [.. Mirrored(Bend(2.6f, 0), Bend(1.95f, 0.65f)).Select(corner => corner.Point + new Vector2(x, y))];
}
