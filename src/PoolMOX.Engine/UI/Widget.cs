using PoolMOX.Engine.Rendering;

namespace PoolMOX.Engine.UI;

/// <summary>A visual that fills its object's rectangle.</summary>
public abstract class Widget : Visual
{
    /// <summary>Whether the pointer stops at it. The events then go to the nearest handler on its object or above.</summary>
    public bool Hittable { get; set; }

    internal override Rect? Bounds => Rect.Local;
}
