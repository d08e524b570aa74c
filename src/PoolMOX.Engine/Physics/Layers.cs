namespace PoolMOX.Engine.Physics;

/// <summary>Masks over the 32 layers. A layer number counts modulo 32.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>The mask that holds every layer.</summary>
    public const int All = ~0;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
