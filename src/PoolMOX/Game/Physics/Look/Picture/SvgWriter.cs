using System.Globalization;
using System.Text;

namespace PoolMOX.Game.Physics;

/// <summary>Collects SVG text, writing numbers the same way in every culture.</summary>
internal sealed class SvgWriter
{
    private readonly StringBuilder text = new();

    /// <summary>The path data of a closed outline.</summary>
    public static string Path(IEnumerable<Vector2> outline) => $"M{string.Join(' ', outline.Select(Point))}Z";

    public static string Circle(Vector2 centre, float radius) => FormattableString.Invariant(
        $"M{centre.X - radius} {centre.Y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z");

    /// <summary>The path data of a rectangle about the origin.</summary>
    public static string Box(Vector2 half, float cornerRadius = 0)
    {
        var (x, y, r) = (half.X, half.Y, cornerRadius);
        var turn = FormattableString.Invariant($"A{r} {r} 0 0 1 ");
        return FormattableString.Invariant(
            $"M{x} {y - r}{turn}{x - r} {y}H{r - x}{turn}{-x} {y - r}V{r - y}{turn}{r - x} {-y}H{x - r}{turn}{x} {r - y}Z");
    }

    public static string Point(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X:0.###},{point.Y:0.###}");

    public void Add(FormattableString markup) => text.AppendLine(markup.ToString(CultureInfo.InvariantCulture));

    public void Fill(string path, Color colour) => Add($"<path d='{path}' fill='{colour}' fill-opacity='{colour.A}'/>");

    public void Fill(string path, string paintId) => Add($"<path d='{path}' fill='url(#{paintId})'/>");

    public void Stroke(string path, Color colour, float width) =>
        Add($"<path d='{path}' fill='none' stroke='{colour}' stroke-opacity='{colour.A}' stroke-width='{width}'/>");

    /// <summary>A soft edge made of ever wider faint strokes, which costs far less than a blur.</summary>
    public void Glow(string path, Color colour, float reach, int layers)
    {
        // Each layer is too faint to show its steps, and unsmoothed strokes are much the quicker.
        Add($"<g shape-rendering='crispEdges'>");
        for (var layer = 1; layer <= layers; layer++)
            Stroke(path, colour.WithAlpha(colour.A / layers), 2 * reach * MathF.Pow(layer / (float)layers, 1.5f));
        Add($"</g>");
    }

    /// <summary>Defines a gradient in the picture's own units.</summary>
    public void Gradient(string kind, string id, FormattableString placement, params (float At, Color Colour)[] stops)
    {
        Add($"<{kind}Gradient id='{id}' gradientUnits='userSpaceOnUse' {FormattableString.Invariant(placement)}>");
        foreach (var (at, colour) in stops)
            Add($"<stop offset='{at}' stop-color='{colour}' stop-opacity='{colour.A}'/>");
        Add($"</{kind}Gradient>");
    }

    /// <summary>Draws only inside the path; where its outlines overlap, they cut holes.</summary>
    public void Clipped(string path, Action draw)
    {
        var id = text.Length;
        Add($"<clipPath id='clip{id}'><path d='{path}' clip-rule='evenodd'/></clipPath><g clip-path='url(#clip{id})'>");
        draw();
        Add($"</g>");
    }

    /// <summary>Draws only inside one path or another, each of which cuts holes where its own outlines overlap.</summary>
    public void ClippedToAny(IEnumerable<string> paths, Action draw)
    {
        var id = text.Length;
        var areas = string.Concat(paths.Select(path => $"<path d='{path}' clip-rule='evenodd'/>"));
        Add($"<clipPath id='clip{id}'>{areas}</clipPath><g clip-path='url(#clip{id})'>");
        draw();
        Add($"</g>");
    }

    public void Transformed(FormattableString transform, Action draw)
    {
        Add($"<g transform='{FormattableString.Invariant(transform)}'>");
        draw();
        Add($"</g>");
    }

    public override string ToString() => text.ToString();
}
