using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// Draws visuals on a canvas. Callers work in an object's coordinates, y up; the canvas gets them mirrored, y down.
/// </summary>
internal sealed partial class Painter : IDisposable
{
    private const int MaxTintFilters = 1024;

    /// <summary>How pictures are sampled when they are shown at another size or turned: see <see cref="Sampling"/>.</summary>
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private readonly Dictionary<SKColor, SKColorFilter> tintFilters = [];
    private Matrix3x2 toDevice;
    private bool isInCanvas, isAdditive;

    public SKCanvas Canvas { get; private set; } = null!;

    public Matrix3x2 WorldToDevice { get; private set; }

    /// <summary>The part of the surface that can be drawn on, in its pixels.</summary>
    public Rect Clip { get; set; }

    /// <summary>The share of the surface's resolution that sprites are rasterised at.</summary>
    public float Detail { get; set; } = 1;

    /// <summary>The colour of the visual being drawn, with those of the groups above it multiplied in.</summary>
    public Color Tint { get; private set; }

    /// <summary>Surface pixels to a unit of the current coordinates.</summary>
    public float Scale => MathF.Sqrt(Math.Max(
        toDevice.M11 * toDevice.M11 + toDevice.M12 * toDevice.M12, toDevice.M21 * toDevice.M21 + toDevice.M22 * toDevice.M22));

    /// <summary>
    /// The density to rasterise at: the scale, steadied so that a picture that pops, pulses or shrinks keeps one raster.
    /// </summary>
    public float Density
    {
        get
        {
            var atRest = MathF.Abs(WorldToDevice.M11) / (isInCanvas ? UI.Canvas.UnitsPerWorldUnit : 1);
            var octaves = MathF.Ceiling(MathF.Log2(Scale / atRest / 1.3f));
            return Detail * atRest * MathF.Pow(2, isInCanvas ? Math.Max(octaves, 0) : octaves);
        }
    }

    public static SKRect ToSkia(Rect rect) => new(rect.X, -rect.Top, rect.Right, -rect.Y);

    public static SKPoint ToSkia(Vector2 point) => new(point.X, -point.Y);

    public static SKColor ToSkia(Color color) =>
        new(Color.Byte(color.R), Color.Byte(color.G), Color.Byte(color.B), Color.Byte(color.A));

    public void Begin(SKCanvas canvas, Matrix3x2 worldToDevice, Rect clip) =>
        (Canvas, WorldToDevice, Clip) = (canvas, worldToDevice, clip);

    public void Draw(Visual visual, Color groupTint, bool inCanvas)
    {
        Tint = visual.Color * groupTint;
        var toWorld = visual.Object.ToWorldPlane;
        if (Tint.A <= 0 || (visual.IsFlat && toWorld.GetDeterminant() == 0))
            return;
        if (visual.Bounds?.Transformed(toWorld * WorldToDevice).Overlaps(Clip) == false)
            return;
        (isInCanvas, isAdditive) = (inCanvas, visual.Additive);
        Place(toWorld);
        visual.Draw(this);
    }

    /// <summary>Whether the sprite, where it stands, shows nothing near any of the footprints.</summary>
    public bool Misses(SpriteRenderer renderer, List<Footprint> footprints)
    {
        if (footprints.Count == 0 || renderer is not { Sprite: { } sprite, Bounds: { } area })
            return true;
        // As drawing it would place it, but for the canvas, which is left as it is.
        (isInCanvas, toDevice) = (false, Squared(renderer.Object.ToWorldPlane * WorldToDevice));
        var stretch = Vector2.Abs(area.Size) / sprite.Size;
        var raster = RasterCache.Current.Get(sprite, Density * Math.Max(stretch.X, stretch.Y));
        var pixelsToArea = Matrix3x2.CreateScale(area.Width / raster.Size.Width, -area.Height / raster.Size.Height)
            * Matrix3x2.CreateTranslation(area.X, area.Top);
        if (raster.Inked is not { } inked || !Matrix3x2.Invert(pixelsToArea * toDevice, out var toPixels))
            return false;
        foreach (var footprint in footprints)
        {
            if (!inked.Misses(footprint, toPixels))
                return false;
        }
        return true;
    }

    /// <summary>Sets the coordinates that the next calls work in.</summary>
    public void Place(Matrix3x2 toWorld)
    {
        var m = toDevice = Squared(toWorld * WorldToDevice);
        Canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>
    /// A turn with an even scale, as nearly every place is, made exact where rounding has left its axes a hair off square.
    /// Skia draws a picture whose corners it finds not quite right angles with another program, which software OpenGL
    /// compiles when it first meets it, for a few frames' time; at which turns of the cue that happened was chance.
    /// </summary>
    internal static Matrix3x2 Squared(Matrix3x2 m)
    {
        const float tolerance = 1e-5f;
        var (x, y) = (new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));
        var side = Math.Sign(m.GetDeterminant());
        var square = side * new Vector2(-x.Y, x.X);
        if (side == 0 || Vector2.DistanceSquared(y, square) > tolerance * tolerance * x.LengthSquared())
            return m;
        (m.M21, m.M22) = (square.X, square.Y);
        return m;
    }

    /// <summary>The shared paint, reset to a plain fill of that colour.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = ToSkia(color);
        paint.BlendMode = isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return paint;
    }

    public static SKPaint AsStroke(SKPaint paint, float width)
    {
        paint.IsStroke = true;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>The shared paint, reset to multiply a picture or a shader by that colour.</summary>
    public SKPaint Tinting(Color color)
    {
        Fill(Color.White.WithAlpha(color.A));
        if (ToSkia(color.WithAlpha(1)) is var rgb && rgb != SKColors.White)
            paint.ColorFilter = TintFilter(rgb);
        return paint;
    }

    public void DrawTexture(Texture texture, Rect area)
    {
        var stretch = Vector2.Abs(area.Size) / texture.Size;
        var density = Density * Math.Max(stretch.X, stretch.Y);
        // A sprite's raster is asked for once, since a second call may meet another one that has arrived meanwhile.
        if (texture is Sprite sprite && RasterCache.Current.Get(sprite, density) is var raster)
        {
            if (raster.Patches is not { } patches || (raster.PatchesMeet && toDevice.M12 != 0))
            {
                DrawImage(raster.Whole, area, Tint);
                return;
            }
            foreach (var (patch, place) in patches)
                DrawImage(patch, new Rect(area.Min + place.Min * area.Size, place.Size * area.Size), Tint);
        }
        else if (texture.Pixels(density) is { } image)
        {
            DrawImage(image, area, Tint);
        }
    }

    public void DrawImage(SKImage image, Rect area, Color color)
    {
        // Smoothed edges would show a seam wherever two pictures meet.
        Tinting(color).IsAntialias = toDevice.M12 != 0;
        if (hash is { } sum)
            hash = Mix(Mix(Mix(Mix(Mix(sum, image.UniqueId), toDevice), area.X, area.Y), area.Width, area.Height),
                (uint)ToSkia(color) | (isAdditive ? 1UL << 32 : 0));
        Canvas.DrawImage(image, ToSkia(area), Sampling(image, area), paint);
    }

    /// <summary>
    /// Stretches the sprite's middle and keeps its borders, which shrink only where the area is too small for them.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect area, float borderScale)
    {
        var edge = sprite.Borders;
        var fit = Math.Min(borderScale, Math.Min(area.Width / (edge.Left + edge.Right), area.Height / (edge.Top + edge.Bottom)));
        if (!(fit > 0))
            return;
        var image = sprite.Pixels(Density * borderScale);
        var pixels = new Vector2(image.Width, image.Height) / sprite.Size;
        var middle = new SKRectI(
            (int)(edge.Left * pixels.X), (int)(edge.Top * pixels.Y),
            image.Width - (int)(edge.Right * pixels.X), image.Height - (int)(edge.Bottom * pixels.Y));

        var unit = fit * Vector2.One / pixels;
        HashDrawing(Drawing.Sliced);
        Hash(image.UniqueId);
        Hash(area);
        Hash(fit);
        Canvas.Save();
        Canvas.Scale(unit.X, unit.Y);
        Canvas.DrawImageNinePatch(
            image, middle, ToSkia(new Rect(area.Min / unit, area.Size / unit)), SKFilterMode.Linear, Tinting(Tint));
        Canvas.Restore();
    }

    /// <summary>Fills the area with the part <paramref name="uv"/> of an endless repetition of the texture.</summary>
    public void DrawRepeated(Texture texture, Rect area, Rect uv)
    {
        var tile = area.Size / uv.Size;
        if (texture.Pixels(Density * Math.Max(tile.X / texture.Size.X, tile.Y / texture.Size.Y)) is not { } image)
            return;
        var topLeft = ToSkia(area.Min - uv.Min * tile + new Vector2(0, tile.Y));
        var placement = SKMatrix.CreateScaleTranslation(tile.X / image.Width, tile.Y / image.Height, topLeft.X, topLeft.Y);
        HashDrawing(Drawing.Repeated);
        Hash(image.UniqueId);
        Hash(area);
        Hash(uv);
        using var shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth, placement);
        Tinting(Tint).Shader = shader;
        Canvas.DrawRect(ToSkia(area), paint);
    }

    public void Dispose()
    {
        paint.Dispose();
        DropTintFilters();
    }

    // Pictures are rasterised at the size they rest at, and shown much smaller only as they grow or shrink, or in a reduced
    // copy of a screen: not worth the stall of making their reduced copies, which a graphics driver may take long over.
    private SKSamplingOptions Sampling(SKImage image, Rect area)
    {
        var (shown, own) = (Vector2.Abs(area.Size) * Scale, new Vector2(image.Width, image.Height));
        // A backdrop at its own size gains nothing from smoothing, which doubles its cost without a graphics card.
        var isBackdrop = image.AlphaType == SKAlphaType.Opaque && toDevice.M12 == 0 && Vector2.Distance(shown, own) < 1;
        return isBackdrop ? SKSamplingOptions.Default : Smooth;
    }

    private SKColorFilter TintFilter(SKColor rgb)
    {
        if (tintFilters.TryGetValue(rgb, out var filter))
            return filter;
        if (tintFilters.Count >= MaxTintFilters)
            DropTintFilters();
        return tintFilters[rgb] = SKColorFilter.CreateBlendMode(rgb, SKBlendMode.Modulate);
    }

    private void DropTintFilters()
    {
        foreach (var filter in tintFilters.Values)
            filter.Dispose();
        tintFilters.Clear();
    }
}
