namespace PoolMOX.Framework.Utilities;

/// <summary>Points at equal distances along a quadratic Bezier curve, measured in the x-y plane.</summary>
public static class BezierUtil
{
    private const double Tolerance = 0.000001;
    private const int MaxIterations = 64;

    // A length that is whole but for rounding must not lose a unit when it is rounded down.
    private const double WholeLengthSlack = 0.001;

    // Below this share of C the speed is as good as constant, and the closed form would only divide noise by A.
    private const double NegligibleBend = 1e-12;

    /// <summary>The speed along the curve of the latest <see cref="GetPointList"/> is the root of A t² + B t + C.</summary>
    private static readonly HostLocal<(float A, float B, float C)> Current = new();

    /// <summary>
    /// Evenly spaced points, without the start. The last lies at the curve's length rounded down to a whole unit.
    /// </summary>
    public static Vector3[] GetPointList(Vector3 startPoint, Vector3 endPoint, Vector3 cPoint, int segmentNum)
    {
        var a = (startPoint - 2 * cPoint + endPoint).XY();
        var b = (2 * (cPoint - startPoint)).XY();
        Current.Value = (4 * a.LengthSquared(), 4 * Vector2.Dot(a, b), b.LengthSquared());

        var total = Math.Floor(GetUnitLength(1) + WholeLengthSlack);
        var points = new Vector3[segmentNum];
        for (var index = 0; index < segmentNum; index++)
        {
            var share = (index + 1f) / segmentNum;
            points[index] = CalculatePoint((float)InvertT(share, total * share), startPoint, cPoint, endPoint);
        }
        return points;
    }

    public static Vector3 CalculatePoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    /// <summary>The current curve's length from its start to <paramref name="t"/>.</summary>
    public static double GetUnitLength(double t)
    {
        (double a, double b, double c) = Current.Value;
        if (a <= c * NegligibleBend)
            return Math.Sqrt(c) * t;

        // With u = t + shift the speed is √A √(u² + gap). The gap is 0 on a straight curve, whose logarithmic term vanishes.
        var shift = b / (2 * a);
        var gap = Math.Max(c / a - shift * shift, 0);
        return Math.Sqrt(a) / 2 * (Integral(t + shift) - Integral(shift));

        double Integral(double u) => u * Math.Sqrt(u * u + gap) + (gap > 0 ? gap * Math.Asinh(u / Math.Sqrt(gap)) : 0);
    }

    /// <summary>The speed along the current curve.</summary>
    public static double s(double t)
    {
        var (a, b, c) = Current.Value;
        return Math.Sqrt(Math.Max(a * t * t + b * t + c, 0));
    }

    /// <summary>
    /// The parameter, from 0 to 1, at which the current curve is <paramref name="l"/> long; the search starts at t.
    /// </summary>
    public static double InvertT(double t, double l)
    {
        double low = 0, high = 1;
        for (var iteration = 0; iteration < MaxIterations; iteration++)
        {
            var excess = GetUnitLength(t) - l;
            (low, high) = excess < 0 ? (t, high) : (low, t);

            // Where a curve turns back on itself its speed is 0 and Newton's step is wild, so the range is halved instead.
            var newton = t - excess / s(t);
            var next = newton >= low && newton <= high ? newton : (low + high) / 2;
            if (Math.Abs(next - t) < Tolerance)
                return next;
            t = next;
        }
        return t;
    }

    /// <summary>The length of the straight pieces between the points.</summary>
    public static float GetBezierLength(IReadOnlyList<Vector3> bezierPoints)
    {
        // Summed in double, since a float sum of many short pieces drifts.
        var length = 0d;
        for (var index = 1; index < bezierPoints.Count; index++)
            length += Vector3.Distance(bezierPoints[index - 1], bezierPoints[index]);
        return (float)length;
    }
}
