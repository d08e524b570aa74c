namespace PoolMOX.Game.Physics;

/// <summary>A point where two cushions meet, at an angle or in line, with or without a pocket between them.</summary>
public readonly record struct CushionCorner(Vector2 Point, bool HasPocket);
