using PoolMOX.Engine.Input;

namespace PoolMOX.Engine.Physics;

/// <summary>A flat shape that moves, turns and scales with its object. It is for hit tests, and stops no body.</summary>
public abstract class HitShape : Component, IHitShape
{
    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(Object.ToWorldPlane, out var toLocal) && ContainsLocal(Vector2.Transform(worldPoint, toLocal));

    protected abstract bool ContainsLocal(Vector2 point);
}
