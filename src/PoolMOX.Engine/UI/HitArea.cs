using PoolMOX.Engine.Rendering;

namespace PoolMOX.Engine.UI;

/// <summary>An invisible rectangle that the pointer stops at.</summary>
public sealed class HitArea : Widget
{
    public HitArea() => (Hittable, Color) = (true, Color.Clear);

    internal override void Draw(Painter painter) { }
}
