using PoolMOX.Framework.Utilities;

namespace PoolMOX.Framework.UI;

/// <summary>
/// Draws its sprite as evenly spaced dots along a quadratic curve; the fill amount is the share of them that shows.
/// </summary>
public sealed class BezierImage : MeshImage
{
    private const int MeasuringPoints = 25;
    private const float DotsPerUnit = 0.1f;

    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    private static readonly int[] Triangles = [0, 1, 2, 2, 3, 0];

    public int intensity = 40;

    /// <summary>Half the side of a dot.</summary>
    public int width { get; set => Reshape(ref field, value); } = 5;

    /// <summary>The control point, in canvas units from the pivot.</summary>
    public float controlPosX { get; set => Reshape(ref field, value); }

    public float controlPosY { get; set => Reshape(ref field, value); }

    /// <summary>The two ends, in half-sizes of the rectangle.</summary>
    public float startPosX { get; set => Reshape(ref field, value); }

    public float startPosY { get; set => Reshape(ref field, value); }

    public float endPosX { get; set => Reshape(ref field, value); }

    public float endPosY { get; set => Reshape(ref field, value); }

    /// <summary>The centres of all the dots, as of the last build.</summary>
    public Vector3[] bezierPoints { get; private set; } = [];

    public Vector2 controlV2 { get; private set; }

    public float _unitIntensity { get; private set; } = DotsPerUnit;

    public static float GetLineLength(IReadOnlyList<Vector3> points) => BezierUtil.GetBezierLength(points);

    /// <summary>The number of dots follows from the curve's length alone, whatever <paramref name="segmentNum"/> is.</summary>
    public void UpdateBezierPoints(Vector3 start, Vector3 end, Vector3 control, int segmentNum = 0)
    {
        var length = GetLineLength(BezierUtil.GetPointList(start, end, control, MeasuringPoints));
        _unitIntensity = DotsPerUnit;
        bezierPoints = BezierUtil.GetPointList(start, end, control, (int)(length * DotsPerUnit));
    }

    public void SetUnitIntensity(int intensity) => _unitIntensity = intensity;

    protected override void BuildMesh(ImageMesh mesh)
    {
        var half = (Rect.Size / 2).WithZ();
        controlV2 = new Vector2(controlPosX, controlPosY);
        UpdateBezierPoints(
            new Vector3(startPosX, startPosY, 0) * half, new Vector3(endPosX, endPosY, 0) * half, controlV2.WithZ());
        var shown = (int)MathF.Round(bezierPoints.Length * FillAmount);
        foreach (var dot in bezierPoints.AsSpan(0, shown))
        {
            var first = mesh.Vertices.Count;
            foreach (var corner in Triangles)
                mesh.Indices.Add(first + corner);
            foreach (var uv in Corners)
                mesh.Vertices.Add((dot + ((2 * uv - Vector2.One) * width).WithZ(1), uv));
        }
    }

    private void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        InvalidateMesh();
    }
}
