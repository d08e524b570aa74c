namespace PoolMOX.Game.UI;

/// <summary>The place of a star, and the star that can be lit in it.</summary>
public sealed class StarSlot(Image star) : Component
{
    public Image Star => star;
}
