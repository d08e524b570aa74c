namespace PoolMOX.Engine.Physics;

/// <summary>How a surface grips and rebounds. The default is smooth and dead.</summary>
/// <param name="DynamicFriction">The friction coefficient while sliding.</param>
/// <param name="StaticFriction">The friction coefficient up to which the surfaces do not slide.</param>
/// <param name="Bounce">The share of the closing speed that an impact gives back, from 0 to 1.</param>
/// <param name="FrictionCombine">How both frictions combine with the other surface's.</param>
/// <param name="BounceCombine">How the bounce combines with the other surface's.</param>
public readonly record struct SurfaceMaterial(
    float DynamicFriction = 0,
    float StaticFriction = 0,
    float Bounce = 0,
    CombineRule FrictionCombine = CombineRule.Average,
    CombineRule BounceCombine = CombineRule.Average)
{
    /// <summary>The values that hold between this surface and another.</summary>
    public SurfaceMaterial Against(SurfaceMaterial other)
    {
        var friction = FrictionCombine > other.FrictionCombine ? FrictionCombine : other.FrictionCombine;
        var bounce = BounceCombine > other.BounceCombine ? BounceCombine : other.BounceCombine;
        return new SurfaceMaterial(
            Combine(friction, DynamicFriction, other.DynamicFriction),
            Combine(friction, StaticFriction, other.StaticFriction),
            Combine(bounce, Bounce, other.Bounce),
            friction,
            bounce);
    }

    /// <summary>How much of the impulse <paramref name="needed"/> to end a slide friction gives under a normal impulse.</summary>
    internal double Grip(double needed, double load) =>
        needed <= StaticFriction * load ? needed : Math.Min(needed, DynamicFriction * load);

    private static float Combine(CombineRule rule, float a, float b) => rule switch
    {
        CombineRule.Minimum => Math.Min(a, b),
        CombineRule.Maximum => Math.Max(a, b),
        _ => (a + b) / 2,
    };
}
