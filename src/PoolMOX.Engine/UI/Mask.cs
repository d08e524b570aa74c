using PoolMOX.Engine.Rendering;
using SkiaSharp;

namespace PoolMOX.Engine.UI;

/// <summary>Cuts the children of its object, and their hit areas, to its rectangle. A rounded one stays upright.</summary>
public sealed class Mask : Component
{
    private SKRoundRect? outline;

    public float CornerRadius { get; init; }

    internal void Apply(Painter painter)
    {
        var bounds = Rect.WorldBounds.Transformed(painter.WorldToDevice);
        painter.Place(Object.ToWorldPlane);
        painter.HashDrawing(Drawing.Clip);
        painter.Hash(Rect.Local);
        painter.Hash(CornerRadius);
        if (CornerRadius > 0)
            ClipRounded(painter, bounds);
        else
            painter.Canvas.ClipRect(Painter.ToSkia(Rect.Local));

        var min = Vector2.Max(bounds.Min, painter.Clip.Min);
        painter.Clip = new Rect(min, Vector2.Min(bounds.Max, painter.Clip.Max) - min);
    }

    protected override void OnDestroy() => outline?.Dispose();

    // In the surface's own pixels the corners stay true circles. Scaled, they come out a hair oval, which takes other shaders.
    private void ClipRounded(Painter painter, Rect bounds)
    {
        var radius = CornerRadius * painter.Scale;
        (outline ??= new()).SetRect(new SKRect(bounds.X, bounds.Y, bounds.Right, bounds.Top), radius, radius);
        painter.Canvas.ResetMatrix();
        painter.Canvas.ClipRoundRect(outline, antialias: true);
    }
}
