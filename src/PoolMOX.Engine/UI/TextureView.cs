using PoolMOX.Engine.Rendering;

namespace PoolMOX.Engine.UI;

/// <summary>Shows any texture, or a part of an endless repetition of it.</summary>
public sealed class TextureView : Widget
{
    public Texture? Texture { get; set; }

    /// <summary>The part that is shown, with the whole texture as the unit square.</summary>
    public Rect UvRect { get; set; } = Maths.Rect.Unit;

    internal override void Draw(Painter painter)
    {
        if (Texture is null)
            return;
        if (UvRect == Maths.Rect.Unit)
            painter.DrawTexture(Texture, Rect.Local);
        else
            painter.DrawRepeated(Texture, Rect.Local, UvRect);
    }
}
