namespace PoolMOX.Game.Physics;

/// <summary>The kind of thing that an aim met.</summary>
public enum BodyTypeEnum
{
    None,
    Ball,
    Border,
    Pocket,
    TableSurface,
}
