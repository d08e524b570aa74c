namespace PoolMOX.Engine.Hosting;

/// <summary>The host's seeded random numbers.</summary>
public static class Dice
{
    private static readonly HostLocal<Random> Shared = new(() => new Random(Host.Current.Options.Seed));

    /// <summary>
    /// A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>; an empty range gives min.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : Shared.Value.Next(min, max);

    /// <summary>A number between the two bounds, both included.</summary>
    public static float Range(float min, float max) => Scalar.Mix(min, max, (float)Shared.Value.NextDouble());

    /// <summary>A generator of its own, seeded from the shared one.</summary>
    public static Random NewGenerator() => new(Shared.Value.Next());
}
