namespace PoolMOX.Game.Physics;

/// <summary>The tags by which the table's colliders are told apart.</summary>
public static class BodyTypeTag
{
    public const string Ball = "Ball";
    public const string PoolItem = "PoolItem";
    public const string Border = "Border";
    public const string PocketBorder = "PocketBorder";
    public const string TableSurface = "TableSurface";
    public const string PocketChecker = "PocketChecker";
    public const string PocketRangeChecker = "PocketRangeChecker";
    public const string Bottom = "Bottom";
}
