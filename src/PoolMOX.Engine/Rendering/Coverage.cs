using System.Runtime.InteropServices;
using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// Where something is drawn on a surface, in its pixels, a little larger than it is: a band along a line, with round ends, or
/// a box from <see cref="From"/> to <see cref="To"/>.
/// </summary>
internal readonly record struct Footprint(Vector2 From, Vector2 To, float Reach, bool IsBox)
{
    /// <summary>For a line's smoothed edge, or a picture's.</summary>
    public const float Smoothing = 1;

    public static Footprint Band(Vector2 from, Vector2 to, float halfWidth) => new(from, to, halfWidth + Smoothing, false);

    public static Footprint Box(Vector2 min, Vector2 max) =>
        new(min - new Vector2(Smoothing), max + new Vector2(Smoothing), 0, true);

    /// <summary>The box that holds the area when it is carried to the surface.</summary>
    public static Footprint Box(Rect area, Matrix3x2 toSurface)
    {
        var (min, max) = Carried(area.Min, area.Max, toSurface);
        return Box(min, max);
    }

    /// <summary>The corners of the box that holds that box, carried elsewhere.</summary>
    public static (Vector2 Min, Vector2 Max) Carried(Vector2 min, Vector2 max, Matrix3x2 transform)
    {
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var corner in (ReadOnlySpan<Vector2>)[min, max, new(min.X, max.Y), new(max.X, min.Y)])
        {
            var point = Vector2.Transform(corner, transform);
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }
        return (low, high);
    }
}

/// <summary>
/// Which cells of a picture hold any ink, so that what is drawn under the picture can be told to miss it without reading its
/// pixels again.
/// </summary>
internal sealed class Coverage
{
    /// <summary>A cell's side, in the picture's pixels.</summary>
    public const int Cell = 4;

    // The same picture at a neighbouring size, which may stand in for this one, has its edges a pixel or so elsewhere.
    private const float StandInShift = 1;

    private readonly bool[] inked;
    private readonly int columns, rows;

    public Coverage(SKPixmap pixmap)
    {
        (columns, rows) = ((pixmap.Width + Cell - 1) / Cell, (pixmap.Height + Cell - 1) / Cell);
        inked = new bool[columns * rows];
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        for (var y = 0; y < pixmap.Height; y++)
        {
            var row = pixels.Slice(y * pixmap.Width, pixmap.Width);
            for (var column = 0; column < columns; column++)
            {
                var start = column * Cell;
                var cells = row[start..Math.Min(start + Cell, row.Length)];
                if (cells.IndexOfAnyExcept(0u) >= 0)
                    inked[y / Cell * columns + column] = true;
            }
        }
    }

    /// <summary>Whether the footprint, carried into the picture's pixels, lies clear of all its ink.</summary>
    public bool Misses(Footprint footprint, Matrix3x2 toPixels)
    {
        Vector2 from, to;
        float reach;
        if (footprint.IsBox)
        {
            ((from, to), reach) = (Footprint.Carried(footprint.From, footprint.To, toPixels), StandInShift);
        }
        else
        {
            var stretch = MathF.Sqrt(Math.Max(toPixels.M11 * toPixels.M11 + toPixels.M12 * toPixels.M12,
                toPixels.M21 * toPixels.M21 + toPixels.M22 * toPixels.M22));
            (from, to) = (Vector2.Transform(footprint.From, toPixels), Vector2.Transform(footprint.To, toPixels));
            reach = footprint.Reach * stretch + StandInShift;
        }
        var (min, max) = (Vector2.Min(from, to) - new Vector2(reach), Vector2.Max(from, to) + new Vector2(reach));
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y))
            return false;

        var (left, top) = ((int)Math.Max(MathF.Floor(min.X / Cell), 0), (int)Math.Max(MathF.Floor(min.Y / Cell), 0));
        var right = (int)Math.Min(MathF.Floor(max.X / Cell), columns - 1);
        var bottom = (int)Math.Min(MathF.Floor(max.Y / Cell), rows - 1);
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                // A box meets every cell within its reach; a band only those that near its middle line.
                var cell = new Rect(x * Cell, y * Cell, Cell, Cell);
                if (inked[y * columns + x] && (footprint.IsBox || Distance(from, to, cell) <= reach))
                    return false;
            }
        }
        return true;
    }

    /// <summary>How near the segment comes to the cell.</summary>
    private static float Distance(Vector2 from, Vector2 to, Rect cell)
    {
        if (Crosses(from, to, cell))
            return 0;
        var nearest = Math.Min(DistanceOutside(from, cell), DistanceOutside(to, cell));
        foreach (var corner in (ReadOnlySpan<Vector2>)[cell.Min, cell.Max, new(cell.X, cell.Top), new(cell.Right, cell.Y)])
            nearest = Math.Min(nearest, DistanceToSegment(corner, from, to));
        return nearest;
    }

    private static float DistanceOutside(Vector2 point, Rect cell) =>
        Vector2.Distance(point, Vector2.Clamp(point, cell.Min, cell.Max));

    // Whether the segment enters the cell, clipped against its sides one axis at a time.
    private static bool Crosses(Vector2 from, Vector2 to, Rect cell)
    {
        var (enter, leave) = (0f, 1f);
        var way = to - from;
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, step, low, high) = (from[axis], way[axis], cell.Min[axis], cell.Max[axis]);
            if (step == 0)
            {
                if (start < low || start > high)
                    return false;
                continue;
            }
            var (a, b) = ((low - start) / step, (high - start) / step);
            (enter, leave) = (Math.Max(enter, Math.Min(a, b)), Math.Min(leave, Math.Max(a, b)));
        }
        return enter <= leave;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var way = to - from;
        var along = way.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - from, way) / way.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(point, from + way * along);
    }
}
