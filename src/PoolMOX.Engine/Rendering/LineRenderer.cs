using System.Runtime.InteropServices;
using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>Draws a line with round ends through points of the world.</summary>
public sealed class LineRenderer : Visual
{
    private readonly List<Vector3> drawn = [];
    private SKPath? path;
    private SKPathEffect? dashes;
    private SKShader? fade;

    public List<Vector3> Points { get; } = [];

    /// <summary>Takes the points and the width in the object's coordinates, not the world's.</summary>
    public bool IsLocal { get; init; }

    public float Width { get; set; } = 0.1f;

    /// <summary>A border on both sides, which keeps the line readable on any ground.</summary>
    public (Color Color, float Width) Edge { get; set; }

    /// <summary>The lengths of a dash and of the gap after it; a dash of no length is a dot.</summary>
    public (float Dash, float Gap)? Pattern { get; init; }

    /// <summary>How opaque the line is at its last point, compared with its first.</summary>
    public float EndAlpha
    {
        get;
        set
        {
            if (field != value)
                drawn.Clear();
            field = value;
        }
    } = 1;

    /// <summary>The share of the way from the first point to the last that stays opaque before the fade begins.</summary>
    public float FadeFrom { get; init; }

    internal override bool IsFlat => IsLocal;

    internal override void Draw(Painter painter)
    {
        if (Points.Count < 2)
            return;
        if (!CollectionsMarshal.AsSpan(Points).SequenceEqual(CollectionsMarshal.AsSpan(drawn)))
            Rebuild();
        if (!IsLocal)
            painter.Place(Matrix3x2.Identity);
        if (Edge.Width > 0)
            Stroke(painter, Edge.Color.WithAlpha(Edge.Color.A * painter.Tint.A), Width + 2 * Edge.Width);
        Stroke(painter, painter.Tint, Width);
    }

    protected override void OnDestroy()
    {
        path?.Dispose();
        dashes?.Dispose();
        fade?.Dispose();
    }

    private void Stroke(Painter painter, Color color, float width)
    {
        var paint = Painter.AsStroke(fade is null ? painter.Fill(color) : painter.Tinting(color), width);
        paint.PathEffect = dashes;
        paint.Shader = fade;
        painter.Canvas.DrawPath(path, paint);
    }

    private void Rebuild()
    {
        drawn.Clear();
        drawn.AddRange(Points);
        SKPoint first = Painter.ToSkia(Points[0].XY()), last = Painter.ToSkia(Points[^1].XY());

        using var builder = new SKPathBuilder();
        builder.MoveTo(first);
        for (var i = 1; i < Points.Count; i++)
            builder.LineTo(Painter.ToSkia(Points[i].XY()));
        path?.Dispose();
        path = builder.Detach();

        if (Pattern is var (dash, gap))
            dashes ??= SKPathEffect.CreateDash([dash, gap], 0);
        fade?.Dispose();
        fade = EndAlpha < 1
            ? SKShader.CreateLinearGradient(
                first, last, [SKColors.White, Painter.ToSkia(Color.White.WithAlpha(EndAlpha))], [FadeFrom, 1],
                SKShaderTileMode.Clamp)
            : null;
    }
}
