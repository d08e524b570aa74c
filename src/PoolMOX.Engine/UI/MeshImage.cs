using PoolMOX.Engine.Rendering;
using SkiaSharp;

namespace PoolMOX.Engine.UI;

/// <summary>
/// Triangles in an object's coordinates, with texture coordinates from (0, 0) at a sprite's lower left to (1, 1).
/// </summary>
public sealed class ImageMesh
{
    public List<(Vector3 Position, Vector2 Uv)> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }
}

/// <summary>An image that draws its sprite on triangles of its own making, in place of its rectangle.</summary>
public abstract class MeshImage : Image
{
    private readonly ImageMesh mesh = new();
    private (Rect Area, float Fill)? builtFor;
    private SKVertices? vertices;
    private SKImage? pixels;
    private SKShader? sampler;
    private Rect bounds;
    private ulong mark;

    /// <summary>The triangles, rebuilt if the rectangle or the fill amount has changed.</summary>
    public ImageMesh Mesh
    {
        get
        {
            if (builtFor != (Rect.Local, FillAmount))
                Rebuild();
            return mesh;
        }
    }

    internal override Rect? Bounds => Mesh.Indices.Count > 0 ? bounds : default;

    /// <summary>Has the triangles rebuilt before they are next used.</summary>
    public void InvalidateMesh() => builtFor = null;

    internal override void Draw(Painter painter)
    {
        if (Mesh.Indices.Count == 0)
            return;
        if (vertices is null)
        {
            vertices = SKVertices.CreateCopy(
                SKVertexMode.Triangles,
                [.. mesh.Vertices.Select(vertex => Painter.ToSkia(vertex.Position.XY()))],
                [.. mesh.Vertices.Select(vertex => new SKPoint(vertex.Uv.X, 1 - vertex.Uv.Y))],
                null,
                [.. mesh.Indices.Select(index => (ushort)index)]);
            mark = painter.NewMark();
        }
        if (Sprite?.Pixels(painter.Density) is var image && !ReferenceEquals(image, pixels))
        {
            sampler?.Dispose();
            pixels = image;
            sampler = image?.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth,
                SKMatrix.CreateScale(1f / image.Width, 1f / image.Height));
        }
        painter.HashDrawing(Drawing.Mesh);
        painter.Hash(mark);
        painter.Hash(pixels?.UniqueId ?? 0);
        var paint = painter.Tinting(painter.Tint);
        paint.Shader = sampler;
        painter.Canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    /// <summary>Fills the empty mesh.</summary>
    protected abstract void BuildMesh(ImageMesh mesh);

    protected override void OnDestroy()
    {
        vertices?.Dispose();
        sampler?.Dispose();
        base.OnDestroy();
    }

    private void Rebuild()
    {
        builtFor = (Rect.Local, FillAmount);
        mesh.Clear();
        BuildMesh(mesh);
        vertices?.Dispose();
        vertices = null;

        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var (position, _) in mesh.Vertices)
            (min, max) = (Vector2.Min(min, position.XY()), Vector2.Max(max, position.XY()));
        bounds = new Rect(min, max - min);
    }
}
