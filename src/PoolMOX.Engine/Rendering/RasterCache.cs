using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// Keeps the pixels of sprites at the densities they are drawn at, and drops the longest unused when it grows large.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    // Room for all that is preloaded, and a battle: a large picture that was dropped costs a visible stall.
    private const int BudgetInScreens = 32;
    private const int ScreenBytes = 4 * Screen.Width * Screen.Height;

    // Densities are rounded up to quarter octaves of the window's, so that a slowly growing picture is not redrawn each frame.
    private const int StepsPerOctave = 4;

    // While a window is dragged to a new size, the old pixels are stretched.
    private const int FramesToSettle = 12;

    private static readonly HostLocal<RasterCache> Local = new(() => new());

    private readonly Dictionary<(Sprite Sprite, int Step), Raster> entries = [];
    private readonly HashSet<Sprite> prepared = [];
    private readonly Queue<(Sprite, int)> awaitingUpload = [];
    private readonly Lock guard = new();
    private long bytes, drawing, resizedAt;

    /// <summary>The screen density that the entries were made for.</summary>
    private float rasterDensity = 1;

    public static RasterCache Current => Local.Value;

    /// <summary>The window's pixels to a canvas unit.</summary>
    public float ScreenDensity { get; private set; } = 1;

    /// <summary>How many times a sprite has been rasterised.</summary>
    public int RasterCount { get; private set; }

    private float BudgetBytes => BudgetInScreens * ScreenBytes * rasterDensity * rasterDensity;

    public void BeginDrawing(float screenDensity, GRContext? gpu)
    {
        lock (guard)
        {
            drawing++;
            FollowWindow(screenDensity);
            while (bytes > BudgetBytes && entries.MinBy(pair => pair.Value.LastUse) is var oldest
                && oldest.Value.LastUse < drawing - 1)
                Drop(oldest.Key);

            // One large picture a frame goes to the graphics card, so that it is neither kept twice nor sent in mid-scroll.
            if (awaitingUpload.TryDequeue(out var key) && gpu is not null)
                entries.GetValueOrDefault(key)?.MoveTo(gpu);
        }
    }

    /// <summary>A world sprite's density depends on its camera, so only its parsing can be done here.</summary>
    public void Prepare(Sprite sprite)
    {
        _ = sprite.Picture;
        if (sprite.PixelsPerUnit != Sprite.DefaultPixelsPerUnit)
            return;
        lock (guard)
            prepared.Add(sprite);
        Get(sprite, ScreenDensity);
    }

    public Raster Get(Sprite sprite, float density)
    {
        var step = StepOf(sprite, density);
        float madeFor;
        lock (guard)
        {
            if (entries.TryGetValue((sprite, step), out var known))
            {
                known.LastUse = drawing;
                return known;
            }
            madeFor = rasterDensity;
        }

        var raster = new Raster(sprite, madeFor * MathF.Pow(2, step / (float)StepsPerOctave));
        lock (guard)
        {
            RasterCount++;
            // Another thread may have been quicker, or the window may have changed its size meanwhile.
            if (madeFor == rasterDensity && !entries.ContainsKey((sprite, step)))
                Add((sprite, step), raster);
            else
                raster.Dispose();
        }
        return Get(sprite, density);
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

    // What is blown up beyond the window's size, such as rays, is soft anyway, and would take long to draw in full.
    private int StepOf(Sprite sprite, float density)
    {
        var largest = Math.Clamp(MathF.Sqrt(Screen.Width * Screen.Height / (sprite.Size.X * sprite.Size.Y)), 1, 8);
        return (int)MathF.Ceiling(MathF.Log2(Math.Clamp(density / ScreenDensity, 1 / 64f, largest)) * StepsPerOctave - 0.1f);
    }

    private void FollowWindow(float screenDensity)
    {
        if (screenDensity != ScreenDensity)
            (ScreenDensity, resizedAt) = (screenDensity, drawing);
        var isInWindow = Host.Current.PreparesAssets;
        if (rasterDensity == ScreenDensity || (isInWindow && entries.Count > 0 && drawing - resizedAt < FramesToSettle))
            return;
        rasterDensity = ScreenDensity;
        Drop(entries.Keys.ToArray());
        if (isInWindow)
            PrepareInBackground([.. prepared]);
    }

    private void PrepareInBackground(Sprite[] sprites) => _ = Task.Run(() => Array.ForEach(sprites, Prepare));

    private void Add((Sprite, int) key, Raster raster)
    {
        entries.Add(key, raster);
        raster.LastUse = drawing;
        bytes += raster.Bytes;
        if (raster.IsLarge)
            awaitingUpload.Enqueue(key);
    }

    private void Drop(params ReadOnlySpan<(Sprite, int)> keys)
    {
        foreach (var key in keys)
        {
            entries.Remove(key, out var raster);
            bytes -= raster!.Bytes;
            raster.Dispose();
        }
    }
}
