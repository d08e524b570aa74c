namespace PoolMOX.Engine.Maths;

/// <summary>The single-number helpers that <see cref="MathF"/> lacks.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => value > 1 ? 1 : value > 0 ? value : 0;

    /// <summary>Interpolates without limiting <paramref name="t"/>; exact at both ends.</summary>
    public static float Mix(float from, float to, float t) => from * (1 - t) + to * t;

    /// <summary>Interpolates with <paramref name="t"/> limited to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => Mix(from, to, Clamp01(t));

    /// <summary>Where <paramref name="value"/> lies between the two ends, limited to 0..1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));
}
