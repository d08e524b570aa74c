using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// Keeps the pixels of sprites at the densities they are drawn at, and drops the longest unused when it grows large.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    // Room for all that is preloaded in a window of full height: a large picture that was dropped costs a visible stall.
    private const long BudgetBytes = 256L << 20;
    private const int LongestSide = 4096;

    // Densities are rounded up to quarter octaves of the window's, so that a slowly growing picture is not redrawn each frame.
    private const int StepsPerOctave = 4;

    private static readonly HostLocal<RasterCache> Local = new(() => new());

    private readonly Dictionary<(Sprite Sprite, int Step), Entry> entries = [];
    private readonly Lock guard = new();
    private long bytes, drawing;

    public static RasterCache Current => Local.Value;

    /// <summary>The window's pixels to a canvas unit.</summary>
    public float ScreenDensity { get; private set; } = 1;

    /// <summary>How many times a sprite has been rasterised.</summary>
    public int RasterCount { get; private set; }

    public void BeginDrawing(float screenDensity)
    {
        lock (guard)
        {
            drawing++;
            if (screenDensity != ScreenDensity)
                Drop(entries.Keys.ToArray());
            ScreenDensity = screenDensity;
            while (bytes > BudgetBytes && entries.MinBy(pair => pair.Value.LastUse) is var oldest
                && oldest.Value.LastUse < drawing - 1)
                Drop(oldest.Key);
        }
    }

    /// <summary>A world sprite's density depends on its camera, so only its parsing can be done ahead.</summary>
    public void Prepare(Sprite sprite)
    {
        _ = sprite.Picture;
        if (sprite.PixelsPerUnit == Sprite.DefaultPixelsPerUnit)
            Get(sprite, ScreenDensity);
    }

    public SKImage Get(Sprite sprite, float density)
    {
        var step = (int)MathF.Ceiling(MathF.Log2(Math.Clamp(density / ScreenDensity, 1 / 64f, 8)) * StepsPerOctave - 0.1f);
        lock (guard)
        {
            if (entries.TryGetValue((sprite, step), out var known))
                return known.Use(drawing);
        }

        var image = Rasterise(sprite, ScreenDensity * MathF.Pow(2, step / (float)StepsPerOctave));
        lock (guard)
        {
            RasterCount++;
            if (entries.TryAdd((sprite, step), new Entry(image)))
                bytes += image.Info.BytesSize64;
            return entries[(sprite, step)].Use(drawing);
        }
    }

    /// <summary>Drops the pixels of the sprites that were not in the latest picture and that are not held.</summary>
    public void DropUnused(Func<Sprite, bool> isHeld)
    {
        lock (guard)
            Drop([.. entries.Where(pair => pair.Value.LastUse < drawing && !isHeld(pair.Key.Sprite)).Select(pair => pair.Key)]);
    }

    public void Dispose()
    {
        lock (guard)
            Drop(entries.Keys.ToArray());
    }

    private static SKImage Rasterise(Sprite sprite, float density)
    {
        var size = sprite.Size * Math.Min(density, LongestSide / Math.Max(sprite.Size.X, sprite.Size.Y));
        int width = Math.Max((int)MathF.Round(size.X), 1), height = Math.Max((int)MathF.Round(size.Y), 1);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        surface.Canvas.DrawPicture(sprite.Picture);
        return surface.Snapshot();
    }

    private void Drop(params ReadOnlySpan<(Sprite, int)> keys)
    {
        foreach (var key in keys)
        {
            entries.Remove(key, out var entry);
            bytes -= entry!.Image.Info.BytesSize64;
            entry.Image.Dispose();
        }
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;

        public long LastUse { get; private set; }

        public SKImage Use(long drawing)
        {
            LastUse = drawing;
            return image;
        }
    }
}
