using System.Runtime.InteropServices;
using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>A sprite's pixels at one size. Of a large, mostly empty picture only the patches that show are kept.</summary>
internal sealed class Raster : IDisposable
{
    private const int LongestSide = 4096;
    private const int BytesPerPixel = 4;
    private const int LargeBytes = 256 << 10;
    private const float SparseShare = 0.25f;

    private readonly Sprite sprite;
    private readonly SKImageInfo format;
    private SKImage? whole;

    public Raster(Sprite sprite, float density)
    {
        this.sprite = sprite;
        var size = Vector2.Round(sprite.Size * Math.Min(density, LongestSide / Math.Max(sprite.Size.X, sprite.Size.Y)));
        format = new(Math.Max((int)size.X, 1), Math.Max((int)size.Y, 1), SKColorType.Rgba8888, SKAlphaType.Premul);
        Bytes = format.BytesSize;

        var image = Draw();
        var parts = IsLarge && image.AlphaType != SKAlphaType.Opaque ? InkedParts(image) : null;
        if (parts?.Sum(part => part.Width * part.Height * BytesPerPixel) is not { } inked || inked > Bytes * SparseShare)
        {
            whole = image;
            return;
        }
        Bytes = inked;
        using (image)
            Patches = [.. parts.Select(part => (image.Subset(part), ShareOf(part)))];
    }

    public int Bytes { get; }

    public bool IsLarge => Bytes >= LargeBytes;

    /// <summary>Each with its place, where the whole picture is the unit square; none for a picture that is kept whole.</summary>
    public (SKImage Image, Rect Place)[]? Patches { get; }

    public SKImage Whole => whole ??= Draw();

    /// <summary>The number of the latest drawing that it was asked for in.</summary>
    public long LastUse { get; set; }

    public void MoveTo(GRContext gpu)
    {
        if (whole is not { IsTextureBacked: false }
            || whole.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } moved)
            return;
        whole.Dispose();
        whole = moved;
    }

    public void Dispose()
    {
        whole?.Dispose();
        foreach (var (image, _) in Patches ?? [])
            image.Dispose();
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
