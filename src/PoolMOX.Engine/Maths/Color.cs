using System.Globalization;

namespace PoolMOX.Engine.Maths;

/// <summary>A colour with straight (not premultiplied) alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t) => new(
        Scalar.Mix(from.R, to.R, t), Scalar.Mix(from.G, to.G, t), Scalar.Mix(from.B, to.B, t), Scalar.Mix(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Lighter(float share) => Lerp(this, White.WithAlpha(A), share);

    public Color Darker(float share) => Lerp(this, Black.WithAlpha(A), share);

    /// <summary>The colour as "#RRGGBB", the form that SVG takes.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}");

    internal static byte Byte(float channel) => (byte)(Scalar.Clamp01(channel) * 255 + 0.5f);
}
