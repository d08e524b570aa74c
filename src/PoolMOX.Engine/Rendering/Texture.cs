using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>A picture that can be drawn: a sprite, a decoded bitmap, or something rendered.</summary>
public abstract class Texture
{
    private protected Texture() { }

    /// <summary>The natural size, in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>Decodes a PNG, JPEG or WebP file; null when the bytes are none of them.</summary>
    public static Texture? Decode(byte[] file) => SKImage.FromEncodedData(file) is { } image ? new Bitmap(image) : null;

    /// <summary>The pixels to draw from, at about that many to a unit of <see cref="Size"/> where there is a choice.</summary>
    internal abstract SKImage? Pixels(float density);

    private protected sealed class Bitmap(SKImage image) : Texture
    {
        public override Vector2 Size => new(image.Width, image.Height);

        internal override SKImage Pixels(float density) => image;
    }
}
