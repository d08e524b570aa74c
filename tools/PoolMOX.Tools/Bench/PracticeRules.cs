namespace PoolMOX.Tools.Bench;

/// <summary>The numbers that a <see cref="PracticeTable"/> plays by; drags go from the fastest band to the slowest.</summary>
public sealed record PracticeRules(
    float MaxPower, float BallBounce, float WallBounce, float ClothFriction, float RollRate, float[] Drags)
{
    public static PracticeRules Default { get; } = new(80, 0.98f, 0.75f, 2, 100, [0.3f, 1, 3, 5]);

    public static PracticeRules Reward { get; } = new(120, 1, 1, 0.5f, 30, [0, 0, 1, 5]);
}
