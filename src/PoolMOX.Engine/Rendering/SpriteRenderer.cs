namespace PoolMOX.Engine.Rendering;

/// <summary>Draws a sprite in the world, with the sprite's pivot on the object.</summary>
public sealed class SpriteRenderer : Visual
{
    public Sprite? Sprite { get; set; }

    /// <summary>The size in the object's units; with none, the sprite's own.</summary>
    public Vector2? Size { get; set; }

    internal override Rect? Bounds =>
        Sprite is null ? default(Rect) : (Size ?? Sprite.Size / Sprite.PixelsPerUnit) is var size ? new(-size * Sprite.Pivot, size) : null;

    internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.DrawTexture(Sprite, Bounds!.Value);
    }
}
