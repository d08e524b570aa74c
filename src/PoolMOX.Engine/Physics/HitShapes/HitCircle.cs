namespace PoolMOX.Engine.Physics;

/// <summary>A circle about its object.</summary>
public sealed class HitCircle : HitShape
{
    public float Radius { get; set; }

    protected override bool ContainsLocal(Vector2 point) => point.Length() <= Radius;
}
