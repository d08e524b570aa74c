namespace PoolMOX.Engine.Physics;

/// <summary>A rectangle centred on its object.</summary>
public sealed class HitBox : HitShape
{
    public Vector2 Size { get; set; }

    protected override bool ContainsLocal(Vector2 point) => Math.Abs(point.X) <= Size.X / 2 && Math.Abs(point.Y) <= Size.Y / 2;
}
