using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace PoolMOX.Engine.Rendering;

/// <summary>The widths of a sprite's edges that keep their size when it is stretched.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom);

/// <summary>
/// A vector picture, rasterised at the size at which it is really shown. Its root element gives the size and may carry
/// data-slice="left top right bottom", data-pivot="x y" and data-ppu (its units to a world unit).
/// </summary>
public sealed class Sprite : Texture
{
    public const float DefaultPixelsPerUnit = 100;

    // Only the drawing commands are kept: the parsed document is many times their size.
    private readonly Lazy<SKPicture?> picture;

    private Sprite(string name, string svg, XmlReader root)
    {
        Name = name;
        Size = Numbers(root, "width") is [var width] && Numbers(root, "height") is [var height]
            ? new(width, height)
            : throw new InvalidDataException($"The picture '{name}' has no width and height.");
        Borders = Numbers(root, "data-slice") is [var left, var top, var right, var bottom]
            ? new(left, top, right, bottom)
            : default;
        Pivot = Numbers(root, "data-pivot") is [var x, var y] ? new(x, y) : new(0.5f);
        PixelsPerUnit = Numbers(root, "data-ppu") is [var pixels] ? pixels : DefaultPixelsPerUnit;
        picture = new(() => SKSvg.CreateFromSvg(svg).Picture);
    }

    public string Name { get; }

    public override Vector2 Size { get; }

    public Borders Borders { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    internal SKPicture Picture => picture.Value ?? throw new InvalidDataException($"The picture '{Name}' cannot be read.");

    /// <summary>Reads only the root element; the rest waits until the sprite is first drawn.</summary>
    public static Sprite FromSvg(string name, string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg), new() { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        return new Sprite(name, svg, reader);
    }

    /// <summary>A sprite of the texture as it looks now, with its pivot at the lower left corner.</summary>
    public static Sprite FromTexture(string name, Texture texture)
    {
        using var png = texture.Pixels(1)?.Encode();
        var size = FormattableString.Invariant($"width='{texture.Size.X}' height='{texture.Size.Y}'");
        var image = png is null ? "" : $"<image {size} href='data:image/png;base64,{Convert.ToBase64String(png.AsSpan())}'/>";
        return FromSvg(name, $"<svg xmlns='http://www.w3.org/2000/svg' {size} data-pivot='0 0'>{image}</svg>");
    }

    /// <summary>Does the slow work of the first drawing ahead of time. Any thread may call this.</summary>
    public void Prepare() => RasterCache.Current.Prepare(this);

    /// <summary>In a window, makes the pixels that the camera will need on another thread; headless, it ends at once.</summary>
    public async Flow PrepareFor(Camera camera)
    {
        if (!Host.Current.PreparesAssets)
            return;
        var cache = RasterCache.Current;
        var density = cache.ScreenDensity * Screen.RenderScale * Screen.Height / (2 * camera.HalfHeight * PixelsPerUnit);
        await Task.Run(() => cache.MakeReady(this, density));
    }

    public override string ToString() => Name;

    internal override SKImage Pixels(float density) => RasterCache.Current.Get(this, density).Whole;

    private static float[] Numbers(XmlReader element, string attribute) =>
        [.. (element.GetAttribute(attribute) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}
