/*
 * Derives the highlight's position from the clock, so no state advances per frame. Image asks
 * IsSweeping, opens a layer, draws itself into it and then calls Draw, which blends the band over
 * those pixels.
 */
using PoolMOX.Engine.Rendering;
using SkiaSharp;

namespace PoolMOX.Engine.UI;

/// <summary>While enabled, sweeps a slanted highlight across the image on its object, again and again.</summary>
public sealed class Shine : Component
{
    private const float Slant = 0.45f;

    private static readonly SKShader Band = SKShader.CreateLinearGradient(
        new(-1, 0), new(1, 0), [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0)],
        SKShaderTileMode.Clamp);

    private float startedAt;

    public float SweepSeconds { get; init; } = 0.9f;

    public float PauseSeconds { get; init; } = 1.4f;

    public float Brightness { get; init; } = 0.6f;

    internal bool IsSweeping => IsLive && Progress < 1;

    /// <summary>
    /// Passes 1 during the pause: by default a cycle is 2.3 s, so it runs from 0 to about 2.56.
    /// </summary>
    private float Progress => (Clock.Time - startedAt) % (SweepSeconds + PauseSeconds) / SweepSeconds;

    /// <summary>Lightens what the current layer holds.</summary>
    internal void Draw(Painter painter, Rect area)
    {
        var halfWidth = Math.Min(area.Width, area.Height) * 0.4f;
        // Far enough for the slanted band to clear both sides: a 200 by 100 area gives 100 + 40 +
        // 22.5 = 162.5.
        var reach = area.Width / 2 + halfWidth + area.Height / 2 * Slant;
        painter.HashDrawing(Drawing.Shine);
        painter.Hash(Progress, Brightness);
        painter.Hash(area);
        var paint = painter.Fill(Color.White.WithAlpha(Brightness));
        paint.Shader = Band;
        // Keeps the layer's own alpha, so transparent parts of the image stay unlit.
        paint.BlendMode = SKBlendMode.SrcATop;
        painter.Canvas.Translate(area.Center.X + Scalar.Mix(-reach, reach, Progress), -area.Center.Y);
        painter.Canvas.Skew(-Slant, 0);
        painter.Canvas.Scale(halfWidth, 1);
        painter.Canvas.DrawRect(-1, -area.Height / 2, 2, area.Height, paint);
    }

    protected override void OnEnable() => startedAt = Clock.Time;
}
