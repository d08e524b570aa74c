namespace PoolMOX.Engine.Particles;

/// <summary>One particle, in its emitter's coordinates, or in the world's for an emitter that works there.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector2 Velocity;
    public Color Color;
    public float Age, Lifetime, Size, Angle, Spin;

    internal bool IsInTrigger;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float AgeShare => Age / Lifetime;
}

/// <summary>A number that is drawn anew for each particle. Written as a number or as a pair of bounds.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float Draw(Random random) => Scalar.Mix(Min, Max, random.NextSingle());
}
