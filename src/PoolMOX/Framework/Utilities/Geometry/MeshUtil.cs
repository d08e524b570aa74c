namespace PoolMOX.Framework.Utilities;

/// <summary>A surface in space: its corners, and three indices into them for each triangle.</summary>
public sealed record ShapeMesh(Vector3[] Vertices, int[] Triangles);

/// <summary>Builds meshes from outlines.</summary>
public static class MeshUtil
{
    /// <summary>
    /// A wall from the outline, at z = 0, to its copy moved by the offset. No offset means one unit towards -z.
    /// </summary>
    public static ShapeMesh CreateExtruedShapeMesh(IReadOnlyList<Vector2> shape, Vector3 offset, bool bCloseShape)
    {
        Vector3[] foot = [.. (bCloseShape ? shape.Append(shape[0]) : shape).Select(point => new Vector3(point, 0))];
        var rise = offset == Vector3.Zero ? -Vector3.UnitZ : offset;
        var n = foot.Length;
        List<int> triangles = [];
        for (var i = 1; i < n; i++)
            triangles.AddRange(i - 1, n + i, n + i - 1, i - 1, i, n + i);
        return new([.. foot, .. foot.Select(point => point + rise)], [.. triangles]);
    }
}
