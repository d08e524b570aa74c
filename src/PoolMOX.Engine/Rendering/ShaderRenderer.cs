using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// Fills a rectangle with a material. The shader gets points in the object's units, y up, and may declare
/// <c>uniform float pixel;</c> to learn how many of those a pixel spans.
/// </summary>
public sealed class ShaderRenderer(Material material) : Visual
{
    private SKShader? counted;
    private ulong mark;

    public Material Material => material;

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Keeps the rectangle square to the screen however the object is turned: for a shader that draws a solid.</summary>
    public bool FacesCamera { get; set; }

    internal override Rect? Bounds => FacesCamera ? null : Maths.Rect.Around(default, Size);

    internal override bool IsFlat => !FacesCamera;

    internal override void Draw(Painter painter)
    {
        if (FacesCamera)
            painter.Place(Matrix3x2.CreateScale(Object.WorldScale.XY()) * Matrix3x2.CreateTranslation(Object.Position.XY()));
        if (painter.Scale <= 0)
            return;
        // Rounded, or the last digit would change as the object moves, and the shader be rebuilt for nothing.
        material.Set("pixel", MathF.Round(1 / painter.Scale, 5));
        var paint = painter.Tinting(painter.Tint);
        var shader = paint.Shader = material.ToSkia(RasterCache.Current.ScreenDensity);
        paint.IsAntialias = false;
        // The material builds its shader anew whenever a value has changed.
        if (!ReferenceEquals(shader, counted))
            (counted, mark) = (shader, painter.NewMark());
        painter.HashDrawing(Drawing.Material);
        painter.Hash(mark);
        painter.Hash(Size.X, Size.Y);
        painter.Canvas.Scale(1, -1);
        painter.Canvas.DrawRect(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y, paint);
    }
}
