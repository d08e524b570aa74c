namespace PoolMOX.Engine.Physics;

/// <summary>Which layers meet which in a step. It is symmetric and immutable, so worlds can share one.</summary>
public sealed class CollisionMatrix
{
    private readonly int[] masks;

    private CollisionMatrix(int[] masks) => this.masks = masks;

    public static CollisionMatrix Nothing { get; } = new(new int[Layers.Count]);

    public static CollisionMatrix Everything { get; } = new([.. Enumerable.Repeat(Layers.All, Layers.Count)]);

    /// <summary>A copy in which <paramref name="layer"/> also meets each of <paramref name="others"/>.</summary>
    public CollisionMatrix With(int layer, params ReadOnlySpan<int> others)
    {
        int[] copy = [.. masks];
        copy[Row(layer)] |= Layers.Mask(others);
        foreach (var other in others)
            copy[Row(other)] |= Layers.Mask(layer);
        return new CollisionMatrix(copy);
    }

    public bool Meets(int layer, int other) => Layers.Contains(masks[Row(layer)], other);

    private static int Row(int layer) => layer & (Layers.Count - 1);
}
