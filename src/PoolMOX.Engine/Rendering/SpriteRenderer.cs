namespace PoolMOX.Engine.Rendering;

/// <summary>Draws a sprite in the world, with the sprite's pivot on the object.</summary>
public sealed class SpriteRenderer : Visual
{
    public Sprite? Sprite { get; set; }

    /// <summary>The size in the object's units; with none, the sprite's own.</summary>
    public Vector2? Size { get; set; }

    internal override Rect? Bounds => Sprite is null ? default : Area(Sprite);

    internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.DrawTexture(Sprite, Area(Sprite));
    }

    private Rect Area(Sprite sprite)
    {
        var size = Size ?? sprite.Size / sprite.PixelsPerUnit;
        return new(-size * sprite.Pivot, size);
    }
}
