namespace PoolMOX.Game.Physics;

/// <summary>The layers that the table's colliders are on, and which of them meet.</summary>
public static class BodyLayer
{
    // A layer's number is its place here. Map files hold masks of these numbers, so new names go at the end.
    private static readonly string[] Names =
        ["Default", "Ball", "PoolItem", "BallPredict", "Border", "PocketChecker", "PocketRangeChecker", "TableSurface"];

    public static readonly int Nothing = Find("Nothing");
    public static readonly int Everything = Find("Everything");

    /// <summary>The cue ball while it is in hand: it meets only the cloth.</summary>
    public static readonly int Default = Find("Default");

    public static readonly int Ball = Find("Ball");
    public static readonly int PoolItem = Find("PoolItem");

    /// <summary>The cue ball from the aim to its first contact: it meets no ball, and no sweep meets it.</summary>
    public static readonly int BallPredict = Find("BallPredict");

    public static readonly int Border = Find("Border");
    public static readonly int PocketChecker = Find("PocketChecker");
    public static readonly int PocketRangeChecker = Find("PocketRangeChecker");
    public static readonly int TableSurface = Find("TableSurface");

    public static readonly int MaskBallOnly = Layers.Mask(Ball);
    public static readonly int MaskBorderOnly = Layers.Mask(Border);
    public static readonly int MaskPocketOnly = Layers.Mask(PocketChecker);
    public static readonly int MaskTableSurfaceOnly = Layers.Mask(TableSurface);

    /// <summary>Everything that ends a ball's straight run.</summary>
    public static readonly int MaskCheckerAll = MaskBorderOnly | MaskPocketOnly | MaskBallOnly;

    public static readonly CollisionMatrix Matrix = CollisionMatrix.Nothing
        .With(Ball, Ball, Border, TableSurface, PocketChecker, PocketRangeChecker, PoolItem)
        .With(BallPredict, Border, TableSurface, PocketChecker, PocketRangeChecker, PoolItem)
        .With(Default, TableSurface);

    private static int Find(string name) => Array.IndexOf(Names, name);
}
