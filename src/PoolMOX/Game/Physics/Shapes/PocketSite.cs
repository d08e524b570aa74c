namespace PoolMOX.Game.Physics;

/// <summary>Where a pocket lies on a table, and the mouth that leads to it.</summary>
/// <param name="Id">Pockets are numbered from 0 in reading order: top to bottom, then left to right.</param>
/// <param name="Position">The centre of the pocket's circle.</param>
/// <param name="Outward">The unit vector from the cloth into the pocket.</param>
/// <param name="FirstTip">The jaw tip met first when walking the cushions anticlockwise.</param>
/// <param name="SecondTip">The jaw tip across the mouth from it.</param>
public sealed record PocketSite(int Id, Vector2 Position, Vector2 Outward, Vector2 FirstTip, Vector2 SecondTip)
{
    public const float Radius = 0.9f;

    /// <summary>The middle of the line between the jaw tips.</summary>
    public Vector2 Mouth => (FirstTip + SecondTip) / 2;
}
