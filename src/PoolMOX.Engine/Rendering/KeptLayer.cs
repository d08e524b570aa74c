using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// A camera's lowest sprites, drawn into a picture of their own, and copied while what they draw stays the same.
/// </summary>
internal sealed class KeptLayer : IDisposable
{
    private static readonly SKSamplingOptions AtItsOwnSize = SKSamplingOptions.Default;

    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private SKNoDrawCanvas? nowhere;
    private RenderTexture? picture;
    private ulong drawn;

    /// <summary>A canvas that draws nothing, for hashing what the sprites would draw.</summary>
    public SKCanvas Nowhere(SKRectI area) => Nowhere(ref nowhere, area);

    /// <summary>The canvas, or a new one if it is too small for the area, that draws nothing.</summary>
    public static SKCanvas Nowhere(ref SKNoDrawCanvas? canvas, SKRectI area)
    {
        if (canvas is null || canvas.DeviceClipBounds.Width < area.Right || canvas.DeviceClipBounds.Height < area.Bottom)
        {
            canvas?.Dispose();
            canvas = new SKNoDrawCanvas(area.Right, area.Bottom);
        }
        return canvas;
    }

    /// <summary>How many sprites the picture holds.</summary>
    public int Sprites { get; private set; }

    /// <summary>Whether the picture holds what the sprites draw, as their hash says, at that size.</summary>
    public bool Holds(SKSizeI size, ulong hash) => picture is { } kept && kept.Width == size.Width && kept.Height == size.Height
        && drawn == hash;

    /// <summary>The picture to draw the sprites into, unless it already holds what they draw.</summary>
    public SKCanvas? Redraw(SKSizeI size, ulong hash, int sprites)
    {
        if (Holds(size, hash))
            return null;
        if (picture?.Width != size.Width || picture.Height != size.Height)
        {
            picture?.Release();
            picture = new RenderTexture(size.Width, size.Height);
        }
        (drawn, Sprites) = (hash, sprites);
        return picture.BeginDrawing();
    }

    /// <summary>Copies the picture over the area, which it covers whole: so nothing under it needs blending.</summary>
    public void DrawOn(SKCanvas canvas, SKRectI area)
    {
        if (picture?.Pixels(1) is { } image)
            canvas.DrawImage(image, area, AtItsOwnSize, copy);
    }

    public void Dispose()
    {
        picture?.Release();
        nowhere?.Dispose();
        copy.Dispose();
        (picture, nowhere) = (null, null);
    }
}
