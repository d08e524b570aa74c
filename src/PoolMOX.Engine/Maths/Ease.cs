namespace PoolMOX.Engine.Maths;

/// <summary>The shape of a motion over its time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InCirc,
    OutCirc,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,

    /// <summary>Holds the start value, and jumps at the very end.</summary>
    Step,
}

/// <summary>Turns a share of a tween's time into a share of its way, by its ease.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered at time <paramref name="t"/>: exactly 0 at 0 and exactly 1 at 1.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => Out(Ease.InQuart, t),
        Ease.InOutQuart => InOut(Ease.InQuart, t),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.OutExpo => Out(Ease.InExpo, t),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.OutCirc => Out(Ease.InCirc, t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t * 2.75f),
        Ease.Step => 0,
        _ => t,
    };

    private static float Out(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;

    // A fall and three rebounds, each a parabola a quarter as high as the one before.
    private static float Bounce(float x)
    {
        var (middle, halfWidth) = x < 1 ? (0f, 1f) : x < 2 ? (1.5f, 0.5f) : x < 2.5f ? (2.25f, 0.25f) : (2.625f, 0.125f);
        return (x - middle) * (x - middle) + 1 - halfWidth * halfWidth;
    }
}
