namespace PoolMOX.Engine.Physics;

/// <summary>A point or direction in the plane, in the double precision that times of impact need.</summary>
internal readonly record struct Double2(double X, double Y)
{
    public double LengthSquared => X * X + Y * Y;

    public double Length => Math.Sqrt(LengthSquared);

    /// <summary>This vector turned a quarter turn counter-clockwise.</summary>
    public Double2 Perpendicular => new(-Y, X);

    /// <summary>The nearest vector that single precision can hold.</summary>
    public Double2 Rounded => new((float)X, (float)Y);

    public static Double2 Of(Vector3 vector) => new(vector.X, vector.Y);

    public static Double2 operator +(Double2 a, Double2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Double2 operator -(Double2 a, Double2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Double2 operator -(Double2 a) => new(-a.X, -a.Y);

    public static Double2 operator *(Double2 a, double scale) => new(a.X * scale, a.Y * scale);

    public double Dot(Double2 other) => X * other.X + Y * other.Y;

    /// <summary>The unit vector along this one, or <paramref name="fallback"/> when it has no length.</summary>
    public Double2 DirectionOr(Double2 fallback) => Length is > 0 and var length ? this * (1 / length) : fallback;

    public Vector3 WithZ(double z) => new((float)X, (float)Y, (float)z);
}
