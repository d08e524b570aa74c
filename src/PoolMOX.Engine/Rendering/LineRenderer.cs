using System.Runtime.InteropServices;
using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>Draws a line with round ends through points of the world.</summary>
public sealed class LineRenderer : Visual
{
    // A point that turns the line by less than this, in radians, is no corner.
    private const float LeastTurn = 0.002f;

    private readonly List<Vector3> drawn = [];
    private readonly List<Vector2> corners = [];
    private SKPath? path;
    private SKPathEffect? dashes;
    private SKShader? fade;
    private ulong mark;

    public List<Vector3> Points { get; } = [];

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

    internal override bool IsFlat => false;

    private bool IsOneCapsule => corners.Count == 2 && Pattern is null;

    internal override void Draw(Painter painter)
    {
        if (Points.Count < 2)
            return;
        if (!CollectionsMarshal.AsSpan(Points).SequenceEqual(CollectionsMarshal.AsSpan(drawn)))
        {
            Rebuild();
            mark = painter.NewMark();
        }
        painter.Place(Matrix3x2.Identity);
        painter.HashDrawing(Drawing.Line);
        painter.Hash(mark);
        painter.Hash(Width, Edge.Width);
        painter.Hash((uint)Painter.ToSkia(Edge.Color));
        if (Edge.Width > 0)
            Stroke(painter, Edge.Color.WithAlpha(Edge.Color.A * painter.Tint.A), Width + 2 * Edge.Width);
        Stroke(painter, painter.Tint, Width);
    }

    // Its points are in the world.
    internal override bool AddFootprint(Matrix3x2 toDevice, Matrix3x2 worldToDevice, List<Footprint> footprints)
    {
        var halfWidth = (Width / 2 + Math.Max(Edge.Width, 0)) * MathF.Sqrt(MathF.Abs(worldToDevice.GetDeterminant()));
        for (var i = 1; i < Points.Count; i++)
        {
            var from = Vector2.Transform(Points[i - 1].XY(), worldToDevice);
            footprints.Add(Footprint.Band(from, Vector2.Transform(Points[i].XY(), worldToDevice), halfWidth));
        }
        return true;
    }

    protected override void OnDestroy()
    {
        path?.Dispose();
        dashes?.Dispose();
        fade?.Dispose();
    }

    private static void DrawCapsule(SKCanvas canvas, SKPoint from, SKPoint to, float radius, SKPaint paint)
    {
        var way = to - from;
        canvas.Save();
        canvas.Translate(from);
        canvas.RotateRadians(MathF.Atan2(way.Y, way.X));
        canvas.DrawRoundRect(new SKRect(-radius, -radius, way.Length + radius, radius), radius, radius, paint);
        canvas.Restore();
    }

    private void Stroke(Painter painter, Color color, float width)
    {
        var paint = fade is null ? painter.Fill(color) : painter.Tinting(color);
        paint.Shader = fade;

        // Capsules cost a graphics card far less than a long path, but in a faint line they would show through each other.
        if (IsOneCapsule || (Pattern is null && fade is null && painter.Tint.A >= 1))
        {
            for (var i = 1; i < corners.Count; i++)
                DrawCapsule(painter.Canvas, Painter.ToSkia(corners[i - 1]), Painter.ToSkia(corners[i]), width / 2, paint);
            return;
        }
        Painter.AsStroke(paint, width).PathEffect = dashes;
        painter.Canvas.DrawPath(path ??= BuildPath(), paint);
    }

    private void Rebuild()
    {
        drawn.Clear();
        drawn.AddRange(Points);
        FindCorners();
        path?.Dispose();
        path = null;

        if (Pattern is var (dash, gap))
            dashes ??= SKPathEffect.CreateDash([dash, gap], 0);
        fade?.Dispose();
        fade = EndAlpha < 1 ? BuildFade() : null;
    }

    private SKShader BuildFade()
    {
        SKPoint first = Painter.ToSkia(corners[0]), last = Painter.ToSkia(corners[^1]);
        // A capsule is drawn along its own x axis.
        if (IsOneCapsule)
            (first, last) = (default, new((last - first).Length, 0));
        return SKShader.CreateLinearGradient(
            first, last, [SKColors.White, Painter.ToSkia(Color.White.WithAlpha(EndAlpha))], [FadeFrom, 1],
            SKShaderTileMode.Clamp);
    }

    private void FindCorners()
    {
        corners.Clear();
        foreach (var point in Points)
        {
            if (corners is [.., var before, var last]
                && Vector2.Distance((last - before).Normalized(), (point.XY() - last).Normalized()) < LeastTurn)
                corners[^1] = point.XY();
            else
                corners.Add(point.XY());
        }
    }

    private SKPath BuildPath()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(Painter.ToSkia(corners[0]));
        for (var i = 1; i < corners.Count; i++)
            builder.LineTo(Painter.ToSkia(corners[i]));
        return builder.Detach();
    }
}
