using PoolMOX.Engine.Rendering;
using PoolMOX.Engine.Tweens;
using SkiaSharp;

namespace PoolMOX.Engine.UI;

/// <summary>From where an image is revealed as its fill amount grows.</summary>
public enum FillKind
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a sprite, sliced if it has borders, or a plain rectangle.</summary>
public class Image : Widget
{
    private SKPath? wedge;
    private (Rect Area, float Amount) wedgeIsFor;

    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite into the rectangle without distorting it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Repeats the sprite at its own size.</summary>
    public bool Tiled { get; set; }

    /// <summary>Scales the borders of a sliced sprite.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Rounds the rectangle that is drawn without a sprite.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Whether an image without a sprite is a rectangle of its colour; otherwise it draws nothing.</summary>
    public bool IsSolid { get; set; }

    public FillKind Fill { get; set; }

    /// <summary>Where a radial fill begins, in degrees anticlockwise from the right.</summary>
    public float FillStartAngle { get; set; } = 90;

    public float FillAmount { get; set => field = Scalar.Clamp01(value); } = 1;

    public void SetNativeSize() => Rect.Size = Sprite?.Size ?? Rect.Size;

    /// <summary>Tweens the fill amount; the tween's target is this image.</summary>
    public Tween FillTo(float amount, float duration) =>
        Tween.Of(this, duration, () => FillAmount, (from, t) => FillAmount = Scalar.Mix(from, amount, t));

    internal override void Draw(Painter painter)
    {
        var area = Area();
        if (area.Width <= 0 || area.Height <= 0 || (Fill != FillKind.None && FillAmount <= 0))
            return;
        var saved = painter.Canvas.Save();
        if (Fill != FillKind.None && FillAmount < 1)
        {
            painter.HashDrawing(Drawing.Clip);
            painter.Hash((ulong)Fill);
            painter.Hash(FillAmount, FillStartAngle);
            painter.Hash(area);
            ClipToFill(painter.Canvas, area);
        }
        var shine = Object.Get<Shine>() is { IsSweeping: true } sweeping ? sweeping : null;
        if (shine is not null)
            painter.Canvas.SaveLayer(Painter.ToSkia(area), null);
        DrawWhole(painter, area);
        shine?.Draw(painter, area);
        painter.Canvas.RestoreToCount(saved);
    }

    protected override void OnDestroy() => wedge?.Dispose();

    private Rect Area()
    {
        var area = Rect.Local;
        if (!KeepAspect || Sprite is null)
            return area;
        var fit = area.Size / Sprite.Size;
        return Maths.Rect.Around(area.Center, Sprite.Size * Math.Min(fit.X, fit.Y));
    }

    private void DrawWhole(Painter painter, Rect area)
    {
        if (Sprite is null)
        {
            if (!IsSolid)
                return;
            painter.HashDrawing(Drawing.Shape);
            painter.Hash(area);
            painter.Hash(CornerRadius);
            painter.Canvas.DrawRoundRect(Painter.ToSkia(area), CornerRadius, CornerRadius, painter.Fill(painter.Tint));
        }
        else if (Tiled)
        {
            painter.DrawRepeated(Sprite, area, new Rect(default, area.Size / Sprite.Size));
        }
        else if (Sprite.Borders != default)
        {
            painter.DrawSliced(Sprite, area, BorderScale);
        }
        else
        {
            painter.DrawTexture(Sprite, area);
        }
    }

    private void ClipToFill(SKCanvas canvas, Rect area)
    {
        var (width, height) = (area.Width * FillAmount, area.Height * FillAmount);
        Rect? part = Fill switch
        {
            FillKind.FromLeft => area with { Width = width },
            FillKind.FromRight => area with { X = area.Right - width, Width = width },
            FillKind.FromBottom => area with { Height = height },
            FillKind.FromTop => area with { Y = area.Top - height, Height = height },
            _ => null,
        };
        if (part is null)
            canvas.ClipPath(Wedge(area), antialias: true);
        else
            canvas.ClipRect(Painter.ToSkia(part.Value));
    }

    private SKPath Wedge(Rect area)
    {
        if (wedge is not null && wedgeIsFor == (area, FillAmount))
            return wedge;
        using var builder = new SKPathBuilder();
        builder.MoveTo(Painter.ToSkia(area.Center));
        var circle = Maths.Rect.Around(area.Center, new Vector2(area.Size.Length()));
        builder.ArcTo(Painter.ToSkia(circle), -FillStartAngle, FillAmount * (Fill == FillKind.Clockwise ? 360 : -360), false);
        wedge?.Dispose();
        wedgeIsFor = (area, FillAmount);
        return wedge = builder.Detach();
    }
}
