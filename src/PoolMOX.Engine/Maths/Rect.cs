namespace PoolMOX.Engine.Maths;

/// <summary>An upright rectangle, given by its lower left corner and its size; y points up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public static Rect Unit => new(0, 0, 1, 1);

    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>The lower and left edges count as inside, the upper and right ones as outside.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public bool Overlaps(Rect other) => other.Right >= X && other.X <= Right && other.Top >= Y && other.Y <= Top;

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The smallest upright rectangle around this one after the transform.</summary>
    public Rect Transformed(Matrix3x2 m) => Around(
        Vector2.Transform(Center, m),
        new(MathF.Abs(m.M11 * Width) + MathF.Abs(m.M21 * Height), MathF.Abs(m.M12 * Width) + MathF.Abs(m.M22 * Height)));
}
