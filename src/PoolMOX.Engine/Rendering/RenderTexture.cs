using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// A picture that cameras, post passes and video players draw into. It takes memory from its first use until released.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture
{
    // Enough rows for a band to be worth a thread of its own.
    private const int LeastBandRows = 32;

    private SKSurface? surface;
    private SKImage? snapshot;
    private bool inMemory;

    // Those of the renderer that drew into it, which frees its pictures if it is lost unreleased.
    private Leftovers? leftovers;

    ~RenderTexture()
    {
        leftovers?.Throw(snapshot);
        leftovers?.Throw(surface);
    }

    public int Width { get; } = Math.Max(width, 1);

    public int Height { get; } = Math.Max(height, 1);

    public override Vector2 Size => new(Width, Height);

    public bool IsReleased { get; private set; }

    internal SKRectI Area => SKRectI.Create(Width, Height);

    /// <summary>Supplies the pixels on demand, so that a film nobody sees is never decoded.</summary>
    internal Func<SKImage?>? Feed { get; set; }

    /// <summary>
    /// A texture for the whole screen, shown at <paramref name="scale"/> of its size, with as many pixels as the window gives it
    /// there, since finer ones would only be filled to be thrown away.
    /// </summary>
    public static RenderTexture ForScreen(float scale = 1)
    {
        var density = RasterCache.Current.ScreenDensity * scale;
        return new((int)MathF.Round(Screen.Width * density), (int)MathF.Round(Screen.Height * density));
    }

    /// <summary>A texture from the pool, of unknown content, for use within one pass.</summary>
    public static RenderTexture Borrow(int width, int height) => Renderer.Current.Borrow(Math.Max(width, 1), Math.Max(height, 1));

    public void GiveBack() => Renderer.Current.GiveBack(this);

    /// <summary>
    /// Replaces the content with <paramref name="source"/>, which may be this very texture, stretched to fit. A material's shader
    /// gets points from (0, 0) at the top left to (1, 1), and the source as its texture "source".
    /// </summary>
    public void CopyFrom(Texture source, Material? material = null)
    {
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        if (material is null)
        {
            CopyFrom(source, paint);
            return;
        }
        material.Set("source", source);
        paint.Shader = material.ToSkia(1);
        var canvas = BeginDrawing();
        // A texture on the graphics card can be read back only on the thread that draws.
        if (inMemory && !Renderer.HasGpu)
        {
            DrawInBands(canvas, paint.Shader);
            return;
        }
        canvas.Save();
        canvas.Scale(Width, Height);
        canvas.DrawPaint(paint);
        canvas.Restore();
    }

    /// <summary>Blurs the content; the radius is in the screen's units, whatever the texture's size.</summary>
    public void Blur(float radius) => BlurPasses.Blur(this, radius * Height / Screen.Height, byProgram: Renderer.HasGpu);

    /// <summary>An opaque, lasting copy of a part, measured from the lower left corner. What was never drawn is black.</summary>
    public Texture ReadPixels(Rect part)
    {
        using var copy = SKSurface.Create(new SKImageInfo(Math.Max((int)part.Width, 1), Math.Max((int)part.Height, 1)));
        copy.Canvas.Clear(SKColors.Black);
        if (Pixels(1) is { } image)
            copy.Canvas.DrawImage(image, -part.X, part.Top - Height, SKSamplingOptions.Default);
        return new Bitmap(copy.Snapshot());
    }

    public void Release()
    {
        snapshot?.Dispose();
        surface?.Dispose();
        (snapshot, surface, Feed, IsReleased) = (null, null, null, true);
    }

    internal SKCanvas BeginDrawing()
    {
        snapshot?.Dispose();
        snapshot = null;
        if (surface is null)
        {
            var format = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            leftovers ??= Leftovers.Current;
            var onGpu = Renderer.Current.Gpu is { } gpu ? SKSurface.Create(gpu, budgeted: true, format) : null;
            // In memory, in the processor's own order of colours, as a window drawn in software is: Skia copies quickly
            // between pictures of that order, and only slowly to and from others.
            inMemory = onGpu is null;
            surface = Leftovers.Kept(onGpu ?? SKSurface.Create(format.WithColorType(SKImageInfo.PlatformColorType)))!;
        }
        return surface.Canvas;
    }

    internal void DrawOn(SKCanvas canvas, SKRectI area)
    {
        if (Pixels(1) is { } image)
            canvas.DrawImage(image, area, Painter.Smooth);
    }

    internal override SKImage? Pixels(float density) => Feed is null ? snapshot ??= Leftovers.Kept(surface?.Snapshot()) : Feed();

    /// <summary>Replaces the content with <paramref name="source"/>, stretched to fit and drawn with the paint.</summary>
    internal void CopyFrom(Texture source, SKPaint paint)
    {
        if (source.Pixels(Width / source.Size.X) is not { } image)
            return;
        // The snapshot must outlive BeginDrawing when it is the source itself.
        using var own = snapshot;
        snapshot = null;
        var canvas = BeginDrawing();
        // In memory Skia stretches a picture quickly, if with a coarser filter, only where it blends it over what is there:
        // over nothing, that copies it.
        if (inMemory && paint.BlendMode == SKBlendMode.Src)
        {
            canvas.Clear();
            paint.BlendMode = SKBlendMode.SrcOver;
            // A plain copy is shared out as a material's program is.
            if (paint.ImageFilter is null && !Renderer.HasGpu)
            {
                CopyInBands(image, paint);
                return;
            }
        }
        canvas.DrawImage(image, Area, Painter.Smooth, paint);
    }

    private void CopyInBands(SKImage image, SKPaint paint) => InBands(band =>
    {
        using var own = paint.Clone();
        band.DrawImage(image, Area, Painter.Smooth, own);
    });

    // On the processor Skia runs a material's program one step at a time for every pixel, so bands of rows share it out.
    private void DrawInBands(SKCanvas canvas, SKShader shader)
    {
        // Clearing parts the pixels from any picture taken of them before, so that they may be written to directly.
        canvas.Clear();
        InBands(band =>
        {
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src, Shader = shader };
            band.Scale(Width, Height);
            band.DrawPaint(paint);
        });
    }

    /// <summary>Draws into bands of rows at once, on a canvas for each that is placed as the whole texture's is.</summary>
    private void InBands(Action<SKCanvas> draw)
    {
        using var pixels = surface!.PeekPixels();
        var (address, rowBytes, info) = (pixels.GetPixels(), pixels.RowBytes, pixels.Info);
        var bands = Math.Clamp(Height / LeastBandRows, 1, Environment.ProcessorCount);
        Parallel.For(0, bands, band =>
        {
            var (top, bottom) = (Height * band / bands, Height * (band + 1) / bands);
            using var rows = new SKBitmap();
            rows.InstallPixels(info.WithSize(Width, bottom - top), address + top * rowBytes, rowBytes);
            using var canvas = new SKCanvas(rows);
            canvas.Translate(0, -top);
            draw(canvas);
        });
    }
}
