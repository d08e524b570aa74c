using System.Runtime.InteropServices;
using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// A sprite's pixels at one size. Of a large, mostly empty picture only the patches that show are kept; a large picture with
/// a wide opaque middle, such as a table with its pockets, is kept as that middle and the bands around it; and of one with a
/// wide clear middle, such as a table's rails alone, only the bands around the middle are kept.
/// </summary>
internal sealed class Raster : IDisposable
{
    private const int LongestSide = 4096;
    private const int BytesPerPixel = 4;
    private const int LargeBytes = 256 << 10;
    private const float SparseShare = 0.25f;
    private const float CoreShare = 0.25f;
    private const int ClearMargin = 2;

    // The least pixel, read as a number, whose alpha is full.
    private const uint OpaquePixel = 0xFF000000;

    private readonly Sprite sprite;
    private readonly SKImageInfo format;
    private SKImage? whole;

    public Raster(Sprite sprite, float density)
    {
        this.sprite = sprite;
        var size = Vector2.Round(sprite.Size * Math.Min(density, LongestSide / Math.Max(sprite.Size.X, sprite.Size.Y)));
        format = new(OffPowerOfTwo((int)size.X), OffPowerOfTwo((int)size.Y), SKColorType.Rgba8888, SKAlphaType.Premul);
        Bytes = format.BytesSize;

        var image = Draw();
        if (IsLarge && image.AlphaType != SKAlphaType.Opaque)
            Patches = SparsePatches(image) ?? AroundOpaqueCore(image) ?? AroundClearCore(image);
        if (Patches is null)
            whole = image;
        else
            image.Dispose();
    }

    /// <summary>The picture's width and height, in its pixels.</summary>
    public SKSizeI Size => format.Size;

    public int Bytes { get; private set; }

    public bool IsLarge => Bytes >= LargeBytes;

    /// <summary>Each with its place, where the whole picture is the unit square; none for a picture that is kept whole.</summary>
    public (SKImage Image, Rect Place)[]? Patches { get; }

    /// <summary>Where a picture kept as the bands around a clear middle has ink, in its pixels; none for any other.</summary>
    public Coverage? Inked { get; private set; }

    /// <summary>Whether the patches touch, so that smoothed edges, as a turned picture has, would show seams.</summary>
    public bool PatchesMeet { get; private set; }

    public SKImage Whole => whole ??= Draw();

    /// <summary>The number of the latest drawing that it was asked for in.</summary>
    public long LastUse { get; set; }

    public void MoveTo(GRContext gpu)
    {
        whole = Moved(whole, gpu);
        foreach (ref var patch in (Patches ?? []).AsSpan())
            patch.Image = Moved(patch.Image, gpu)!;
    }

    public void Dispose()
    {
        whole?.Dispose();
        foreach (var (image, _) in Patches ?? [])
            image.Dispose();
    }

    private static SKImage? Moved(SKImage? image, GRContext gpu)
    {
        if (image is not { IsTextureBacked: false }
            || image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } moved)
            return image;
        image.Dispose();
        return moved;
    }

    private (SKImage, Rect)[]? SparsePatches(SKImage image)
    {
        var parts = InkedParts(image).ConvertAll(part => Widened(part, image.Info.Rect));
        var inked = parts.Sum(part => part.Width * part.Height * BytesPerPixel);
        if (inked > Bytes * SparseShare)
            return null;
        Bytes = inked;
        return [.. parts.Select(part => (image.Subset(part), ShareOf(part)))];
    }

    // Software OpenGL copies an opaque picture at its own size far faster than it blends one, so the middle is kept opaque.
    private (SKImage, Rect)[]? AroundOpaqueCore(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (Core(pixmap, clear: false) is not { } core)
            return null;
        using var middle = pixmap.ExtractSubset(core)!;
        using var opaque = middle.WithAlphaType(SKAlphaType.Opaque);
        return [(SKImage.FromPixelCopy(opaque), ShareOf(core)), .. Bands(image, core)];
    }

    // What is clear is neither blended nor kept: a picture drawn over another only where that one shows through.
    private (SKImage, Rect)[]? AroundClearCore(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (Core(pixmap, clear: true) is not { } core)
            return null;
        var bands = Bands(image, core).ToArray();
        Bytes = bands.Sum(band => band.Item1.Width * band.Item1.Height * BytesPerPixel);
        Inked = new Coverage(pixmap);
        return bands;
    }

    /// <summary>The widest middle that is opaque, or clear, where it is a share of the picture worth keeping apart.</summary>
    private SKRectI? Core(SKPixmap pixmap, bool clear)
    {
        var least = format.Width * format.Height * CoreShare;
        if (Count(pixmap, clear) < least)
            return null;
        var widest = LargestRectangle(pixmap, clear);
        // The bands keep clear pixels along a clear middle, which their smoothing reads at their edges.
        if (clear)
            widest.Inflate(-ClearMargin, -ClearMargin);
        var core = Narrowed(widest);
        if (core.Width * core.Height < least)
            return null;
        PatchesMeet = true;
        return core;
    }

    private IEnumerable<(SKImage, Rect)> Bands(SKImage image, SKRectI core)
    {
        var (width, height) = (format.Width, format.Height);
        SKRectI[] bands =
        [
            new(0, 0, width, core.Top), new(0, core.Bottom, width, height),
            new(0, core.Top, core.Left, core.Bottom), new(core.Right, core.Top, width, core.Bottom),
        ];
        return bands.Where(band => band is { Width: > 0, Height: > 0 }).Select(band => (image.Subset(band), ShareOf(band)));
    }

    // Software OpenGL compiles a drawing program again for a picture whose sides are powers of two, though the program comes
    // out the same. A picture's size changes with its scale, as while a screen grows, so such sides met the game at random
    // with programs that the runs drawn ahead had compiled only for other sides.
    private static int OffPowerOfTwo(int side) => side <= 2 ? 3 : BitOperations.IsPow2(side) ? side + 1 : side;

    private static bool AreOffPowersOfTwo(params ReadOnlySpan<int> sides)
    {
        foreach (var side in sides)
        {
            if (BitOperations.IsPow2(side))
                return false;
        }
        return true;
    }

    // By a clear pixel, which the part's rows have beyond its ink, and the row below or above it too.
    private static SKRectI Widened(SKRectI part, SKRectI within)
    {
        while (!AreOffPowersOfTwo(part.Width) && part.Width < within.Width)
            part = part.Right < within.Right ? part with { Right = part.Right + 1 } : part with { Left = part.Left - 1 };
        while (!AreOffPowersOfTwo(part.Height) && part.Height < within.Height)
            part = part.Bottom < within.Bottom ? part with { Bottom = part.Bottom + 1 } : part with { Top = part.Top - 1 };
        return part;
    }

    // The opaque core, less the fewest pixels, which the bands then take, that leave no side of a power of two.
    private SKRectI Narrowed(SKRectI core)
    {
        var (left, right) = Narrowed(core.Left, core.Right, format.Width);
        var (top, bottom) = Narrowed(core.Top, core.Bottom, format.Height);
        return new(left, top, right, bottom);
    }

    // Along one side: the core from start to end, and the bands before and after it. A band of no width is not kept.
    private static (int Start, int End) Narrowed(int start, int end, int side)
    {
        const int mostCut = 4;
        for (var cut = 0; cut <= mostCut; cut++)
        {
            for (var atStart = 0; atStart <= cut; atStart++)
            {
                var (from, to) = (start + atStart, end - cut + atStart);
                if (to > from && AreOffPowersOfTwo(to - from, from, side - to))
                    return (from, to);
            }
        }
        return (start, end);
    }

    /// <summary>
    /// How many pixels are opaque, or clear, which no middle outnumbers. Counted many at a time, they spare a soft picture such
    /// as a glow the search for its middle, which took longer than drawing it.
    /// </summary>
    private static int Count(SKPixmap pixmap, bool clear)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (opaque, counts) = (new Vector<uint>(OpaquePixel), Vector<int>.Zero);
        var wholes = pixels.Length - pixels.Length % Vector<uint>.Count;
        foreach (var many in MemoryMarshal.Cast<uint, Vector<uint>>(pixels[..wholes]))
            counts -= Vector.AsVectorInt32(clear ? Vector.Equals(many, Vector<uint>.Zero) : Vector.GreaterThanOrEqual(many, opaque));
        var count = Vector.Sum(counts);
        foreach (var pixel in pixels[wholes..])
            count += Is(pixel, clear) ? 1 : 0;
        return count;
    }

    private static bool Is(uint pixel, bool clear) => clear ? pixel == 0 : pixel >= OpaquePixel;

    /// <summary>
    /// The largest rectangle of opaque, or clear, pixels, found row by row over the heights of the runs above.
    /// </summary>
    private static SKRectI LargestRectangle(SKPixmap pixmap, bool clear)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var width = pixmap.Width;
        // One more column, always of height 0, empties the stack at the end of each row.
        var (heights, rising) = (new int[width + 1], new int[width + 1]);
        var (best, bestArea) = (SKRectI.Empty, 0);
        for (var y = 0; y < pixmap.Height; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (var x = 0; x < width; x++)
                heights[x] = Is(row[x], clear) ? heights[x] + 1 : 0;
            var count = 0;
            for (var x = 0; x <= width; x++)
            {
                while (count > 0 && heights[rising[count - 1]] >= heights[x])
                {
                    var height = heights[rising[--count]];
                    var left = count > 0 ? rising[count - 1] + 1 : 0;
                    if (height * (x - left) > bestArea)
                        (best, bestArea) = (new(left, y + 1 - height, x, y + 1), height * (x - left));
                }
                rising[count++] = x;
            }
        }
        return best;
    }

    /// <summary>A rectangle for each run of rows that are not empty, with a clear pixel around it for the smoothing.</summary>
    private static List<SKRectI> InkedParts(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        List<SKRectI> parts = [];
        for (var y = 0; y < image.Height; y++)
        {
            var row = pixels.Slice(y * image.Width, image.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var left))
                continue;
            var inked = SKRectI.Intersect(new(left - 1, y - 1, row.LastIndexOfAnyExcept(0u) + 2, y + 2), image.Info.Rect);
            if (parts is [.., var last] && last.Bottom > inked.Top)
                parts[^1] = SKRectI.Union(last, inked);
            else
                parts.Add(inked);
        }
        return parts;
    }

    private Rect ShareOf(SKRectI part)
    {
        var size = new Vector2(format.Width, format.Height);
        return new(new Vector2(part.Left, format.Height - part.Bottom) / size, new Vector2(part.Width, part.Height) / size);
    }

    private SKImage Draw()
    {
        using var bitmap = new SKBitmap(format);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(format.Width / sprite.Size.X, format.Height / sprite.Size.Y);
            canvas.DrawPicture(sprite.Picture);
        }
        bitmap.SetImmutable();

        // A picture that is known to be opaque is drawn without blending.
        using var pixels = bitmap.PeekPixels();
        if (!pixels.ComputeIsOpaque())
            return SKImage.FromBitmap(bitmap);
        using var opaque = pixels.WithAlphaType(SKAlphaType.Opaque);
        return SKImage.FromPixelCopy(opaque);
    }
}
