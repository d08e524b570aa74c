namespace PoolMOX.Engine.Physics;

/// <summary>A body that touches another body or a wall and is closing in on it.</summary>
internal struct Impact(SphereBody body, Collider other, Double2 normal)
{
    public readonly SphereBody Body = body;
    public readonly Collider Other = other;
    public readonly SphereBody? OtherBody = other as SphereBody;

    /// <summary>The unit normal, from the other collider to the body.</summary>
    public readonly Double2 Normal = normal;

    /// <summary>The body's velocity relative to the other, before the impact.</summary>
    public readonly Double2 Arrival = body.Motion - ((other as SphereBody)?.Motion ?? default);

    /// <summary>The impulse along the normal given so far.</summary>
    public double Impulse;

    public readonly Double2 RelativeMotion => Body.Motion - (OtherBody?.Motion ?? default);

    public readonly double ClosingSpeed => -RelativeMotion.Dot(Normal);

    public readonly double ArrivalSpeed => -Arrival.Dot(Normal);

    public readonly double InverseMass => Body.InverseMass + (OtherBody?.InverseMass ?? 0);

    public readonly SurfaceMaterial Surface => Body.Material.Against(Other.Material);

    /// <summary>Adds to the impulse along the normal.</summary>
    public void Press(double impulse)
    {
        Impulse += impulse;
        Exchange(Normal * impulse);
    }

    /// <summary>Gives an impulse to the body and its opposite to the other.</summary>
    public readonly void Exchange(Double2 impulse)
    {
        Body.Motion += impulse * Body.InverseMass;
        OtherBody?.Motion -= impulse * OtherBody.InverseMass;
    }
}
