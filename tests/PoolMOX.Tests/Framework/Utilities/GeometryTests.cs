/*
 * Checks points spaced along a Bezier curve against a brute force measurement of the same curve,
 * and an extruded outline against corners worked out by hand.
 */
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Tests.Framework.Utilities;

public class GeometryTests
{
    [Theory]
    [InlineData(30, 80, 100.6f, 0), InlineData(-200, 500, 40, -30)] // Bent.
    [InlineData(50, 0, 100, 0), InlineData(150.001f, 200, 300, 400)] // The control point midway, or nearly.
    [InlineData(20, 0, 100.6f, 0), InlineData(0, 0, 60, 80), InlineData(60, 80, 60, 80)] // Straight.
    [InlineData(250, 0, 100, 0), InlineData(70, 70, 0, 0)] // Turning back on itself.
    [InlineData(0, 0, 0, 0)]
    public void Points_lie_at_equal_steps_of_the_whole_length(float controlX, float controlY, float endX, float endY)
    {
        const int Pieces = 20_000;
        using var host = new HeadlessHost();
        var (control, end) = (new Vector3(controlX, controlY, 0), new Vector3(endX, endY, 0));
        var path = Enumerable.Range(0, Pieces + 1)
            .Select(i => BezierUtil.CalculatePoint(i / (float)Pieces, default, control, end)).ToArray();
        // Entry i is the distance walked from the start to path[i], so the last entry is the whole
        // length.
        List<double> walked = [0];
        for (var piece = 0; piece < Pieces; piece++)
            walked.Add(walked[^1] + Vector3.Distance(path[piece], path[piece + 1]));

        // Takes the end before the control point, the reverse of CalculatePoint. It must run
        // before GetUnitLength, which is given no curve and answers for the one prepared here.
        var points = BezierUtil.GetPointList(default, end, control, 4);

        Assert.Equal(walked[^1], BezierUtil.GetUnitLength(1), tolerance: 0.02);
        Assert.Equal(walked[^1], BezierUtil.GetBezierLength(path), tolerance: 0.02);
        Assert.Equal(4, points.Length);
        Assert.All(points, (point, index) =>
        {
            // Steps divide the length rounded down: 100.6 counts as 100, so the points lie at 25,
            // 50, 75 and 100, short of the end. The 0.005 keeps a length measured as 99.999 from
            // dropping to 99.
            var goal = Math.Floor(walked[^1] + 0.005) * (index + 1) / 4;
            Assert.InRange(Vector3.Distance(point, path[walked.FindIndex(length => length >= goal - 0.01)]), 0, 0.1);
        });
    }

    /// <summary>
    /// An offset of zero has no depth, so the mesh is expected to use -1 in its place.
    /// </summary>
    [Theory]
    [InlineData(0, -1), InlineData(2, 2)]
    public void A_closed_square_is_extruded_into_four_walls(float offsetZ, float topZ)
    {
        var mesh = MeshUtil.CreateExtruedShapeMesh([new(0, 0), new(1, 0), new(1, 1), new(0, 1)], new(0, 0, offsetZ), true);

        // Closing the square repeats its first corner, so 5 corners at two depths give 10
        // vertices, and 4 walls of two triangles give 24 indices. The last six form the closing
        // wall from (0, 1) back to (0, 0).
        Assert.Equal((10, 24), (mesh.Vertices.Length, mesh.Triangles.Length));
        Assert.Equal([new(0, 1, 0), new(0, 0, topZ), new(0, 1, topZ), new(0, 1, 0), new(0, 0, 0), new Vector3(0, 0, topZ)],
            mesh.Triangles[^6..].Select(index => mesh.Vertices[index]));
    }
}
