using System.Runtime.InteropServices;
using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// A shader with values for its uniforms; one that the shader doesn't declare is ignored. A texture is declared
/// <c>uniform shader name;</c> and sampled from (0, 0) at its top left to (1, 1).
/// </summary>
public sealed class Material(Shader shader)
{
    private readonly Dictionary<string, float[]> numbers = [];
    private readonly Dictionary<string, Slot> textures = [];
    private SKShader? built;
    private bool isStale = true;

    // Those of the renderer that it was drawn by, which frees what it made once it is lost.
    private Leftovers? leftovers;

    ~Material()
    {
        leftovers?.Throw(built);
        foreach (var slot in textures.Values)
            leftovers?.Throw(slot.Sampler);
    }

    public void Set(string name, float value) => SetNumbers(name, [value]);

    public void Set(string name, Vector2 value) => SetNumbers(name, [value.X, value.Y]);

    public void Set(string name, Vector3 value) => SetNumbers(name, [value.X, value.Y, value.Z]);

    public void Set(string name, Vector4 value) => SetNumbers(name, [value.X, value.Y, value.Z, value.W]);

    public void Set(string name, Quaternion value) => Set(name, value.AsVector4());

    public void Set(string name, Color value) => SetNumbers(name, [value.R, value.G, value.B, value.A]);

    public void Set(string name, Texture texture, bool repeat = false)
    {
        if (textures.TryGetValue(name, out var slot) && slot.Texture == texture)
            return;
        slot?.Sampler?.Dispose();
        textures[name] = new Slot(texture, repeat);
    }

    /// <summary>The numbers last set under that name.</summary>
    public ReadOnlySpan<float> Get(string name) => numbers.GetValueOrDefault(name);

    /// <param name="density">The density at which sprites among the textures are rasterised.</param>
    internal SKShader ToSkia(float density)
    {
        leftovers ??= Leftovers.Current;
        foreach (var slot in textures.Values)
            isStale |= slot.Refresh(density);
        if (!isStale)
            return built!;

        using var uniforms = new SKRuntimeEffectUniforms(shader.Effect);
        foreach (var (name, values) in numbers)
        {
            if (uniforms.Contains(name))
                uniforms[name] = values.Length == 1 ? values[0] : (SKRuntimeEffectUniform)values;
        }
        using var children = new SKRuntimeEffectChildren(shader.Effect);
        foreach (var (name, slot) in textures)
        {
            if (children.Contains(name) && slot.Sampler is { } sampler)
                children[name] = sampler;
        }
        built?.Dispose();
        isStale = false;
        return built = Leftovers.Kept(shader.Effect.ToShader(uniforms, children))!;
    }

    private void SetNumbers(string name, ReadOnlySpan<float> values)
    {
        ref var stored = ref CollectionsMarshal.GetValueRefOrAddDefault(numbers, name, out _);
        if (values.SequenceEqual(stored))
            return;
        stored = stored?.Length == values.Length ? stored : new float[values.Length];
        values.CopyTo(stored);
        isStale = true;
    }

    private sealed class Slot(Texture texture, bool repeat)
    {
        private SKImage? image;

        public Texture Texture => texture;

        public SKShader? Sampler { get; private set; }

        /// <summary>Follows the texture's pixels, and says whether they have changed.</summary>
        public bool Refresh(float density)
        {
            var pixels = texture.Pixels(density);
            if (ReferenceEquals(pixels, image))
                return false;
            image = pixels;
            var edges = repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
            Sampler?.Dispose();
            Sampler = Leftovers.Kept(image?.ToShader(
                edges, edges, Painter.Smooth,
                SKMatrix.CreateScale(1f / image.Width, 1f / image.Height)));
            return true;
        }
    }
}
