using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>A frame drawn in software, to look at or to keep, in the order of colours of a window drawn in software.</summary>
public sealed class Picture : IDisposable
{
    private Picture(int width, int height) => Bitmap = new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    public SKBitmap Bitmap { get; }

    /// <summary>Draws the running host's scene, that many pixels wide.</summary>
    public static Picture OfScreen(int width)
    {
        var picture = new Picture(width, width * Screen.Height / Screen.Width);
        using var canvas = new SKCanvas(picture.Bitmap);
        Renderer.Current.DrawFrame(canvas, picture.Bitmap.Info.Rect);
        return picture;
    }

    public static Picture Of(Sprite sprite)
    {
        var picture = new Picture((int)sprite.Size.X, (int)sprite.Size.Y);
        using var canvas = new SKCanvas(picture.Bitmap);
        canvas.Clear();
        canvas.DrawPicture(sprite.Picture);
        return picture;
    }

    /// <summary>The colour at a point of the game's screen.</summary>
    public Color At(Vector2 screenPoint)
    {
        var share = screenPoint / Screen.Size;
        var pixel = Bitmap.GetPixel((int)(share.X * Bitmap.Width), (int)((1 - share.Y) * Bitmap.Height));
        return new(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f, pixel.Alpha / 255f);
    }

    public void Save(string pngFile)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngFile))!);
        using var png = Bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(pngFile, png.ToArray());
    }

    public void Dispose() => Bitmap.Dispose();
}
