using PoolMOX.Engine.Tweens;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// A component that draws. Under a canvas, visuals are drawn in the order of the tree; elsewhere by <see cref="Order"/>, and
/// then from far (large z) to near.
/// </summary>
public abstract class Visual : Component, IFadeable
{
    /// <summary>Multiplies the colours of what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    public int Order { get; set; }

    /// <summary>Whether it adds light to what lies behind, instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>What it covers in its object's coordinates, when that is known; used to skip what is off screen.</summary>
    internal virtual Rect? Bounds => null;

    /// <summary>Whether it lies in its object's x-y plane, and so vanishes when that is seen edge on.</summary>
    internal virtual bool IsFlat => true;

    /// <summary>
    /// Adds where it may draw, in the surface's pixels, placed there by <paramref name="toDevice"/>, its object's coordinates
    /// to the surface's, or by <paramref name="worldToDevice"/>; false where that is not known.
    /// </summary>
    internal virtual bool AddFootprint(Matrix3x2 toDevice, Matrix3x2 worldToDevice, List<Footprint> footprints)
    {
        if (Bounds is not { } bounds)
            return false;
        footprints.Add(Footprint.Box(bounds, toDevice));
        return true;
    }

    internal abstract void Draw(Painter painter);
}
