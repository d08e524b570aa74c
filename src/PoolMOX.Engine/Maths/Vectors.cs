namespace PoolMOX.Engine.Maths;

/// <summary>Conversions, angles and rotations for the standard vector types. Angles are in degrees.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    /// <summary>The direction of the vector, or zero when it is too short to have one.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() is > Tiny and var length ? v / length : default;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is > Tiny and var length ? v / length : default;

    /// <summary>The vector turned anticlockwise.</summary>
    public static Vector2 Rotated(this Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
        return new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>The unsigned angle between two vectors, 0 to 180.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Scalar.RadiansToDegrees;

    /// <summary>The anticlockwise angle from one vector to the other, -180 to 180.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Scalar.RadiansToDegrees;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance) =>
        Vector3.Distance(from, to) is var distance && distance <= maxDistance
            ? to
            : from + (to - from) * (maxDistance / distance);

    /// <summary>The rotation about z, then x, then y.</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = degrees * Scalar.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The inverse of <see cref="FromEuler"/>.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var radians = MathF.Abs(m.M32) < 1 - 1e-6f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        return radians * Scalar.RadiansToDegrees;
    }
}
