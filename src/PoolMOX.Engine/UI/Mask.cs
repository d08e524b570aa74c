using PoolMOX.Engine.Rendering;
using SkiaSharp;

namespace PoolMOX.Engine.UI;

/// <summary>Cuts the children of its object, and their hit areas, to its rectangle.</summary>
public sealed class Mask : Component
{
    private SKRoundRect? outline;

    public float CornerRadius { get; init; }

    internal void Apply(Painter painter)
    {
        painter.Place(Object.ToWorldPlane);
        if (CornerRadius > 0)
        {
            (outline ??= new()).SetNinePatch(Painter.ToSkia(Rect.Local), CornerRadius, CornerRadius, CornerRadius, CornerRadius);
            painter.Canvas.ClipRoundRect(outline, antialias: true);
        }
        else
        {
            painter.Canvas.ClipRect(Painter.ToSkia(Rect.Local));
        }

        var bounds = Rect.WorldBounds.Transformed(painter.WorldToDevice);
        var min = Vector2.Max(bounds.Min, painter.Clip.Min);
        painter.Clip = new Rect(min, Vector2.Min(bounds.Max, painter.Clip.Max) - min);
    }

    protected override void OnDestroy() => outline?.Dispose();
}
