namespace PoolMOX.Composition;

/// <summary>A smooth chain of cubic curves through points of its object's space. Its parameter runs from 0 to 1.</summary>
public sealed class BezierSpline(params Vector3[] points) : Component
{
    public int Count => points.Length;

    /// <summary>A point's position in the world.</summary>
    public Vector3 this[int index] => Object.ToWorld(points[Math.Clamp(index, 0, Count - 1)]);

    public Vector3 GetPoint(float parameter)
    {
        var (t, (p0, p1, p2, p3)) = Locate(parameter);
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>Advances the parameter by about that distance, in as many steps as <paramref name="accuracy"/> says.</summary>
    public Vector3 MoveAlongSpline(ref float parameter, float distance, int accuracy)
    {
        for (var step = 0; step < accuracy; step++)
            parameter = Math.Min(parameter + distance / accuracy / Speed(parameter), 1);
        return GetPoint(parameter);
    }

    private float Speed(float parameter)
    {
        var (t, (p0, p1, p2, p3)) = Locate(parameter);
        var u = 1 - t;
        return (3 * u * u * (p1 - p0) + 6 * u * t * (p2 - p1) + 3 * t * t * (p3 - p2)).Length() * (Count - 1);
    }

    // Each point's handles lie parallel to the line between its neighbours.
    private (float T, (Vector3, Vector3, Vector3, Vector3) Controls) Locate(float parameter)
    {
        var along = parameter * (Count - 1);
        var i = Math.Min((int)along, Count - 2);
        return (along - i, (this[i], this[i] + Handle(i), this[i + 1] - Handle(i + 1), this[i + 1]));

        Vector3 Handle(int index) => (this[index + 1] - this[index - 1]) / 6;
    }
}
