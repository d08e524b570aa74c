namespace PoolMOX.Game.Presentation;

/// <summary>Blurs a reduced copy of the picture in two passes, one down and one across.</summary>
public sealed class GaussianBlur : PostEffectBase
{
    /// <summary>
    /// Seven samples along a line, <c>_offsets</c> apart in pixels of the reduced copy of a full-sized screen, so that the blur
    /// looks the same whatever the size of the picture.
    /// </summary>
    public static readonly Shader SevenSamples = new("""
        uniform shader source;
        uniform float4 _offsets;
        uniform float2 size;

        half4 pair(float2 p, float distance) {
            float2 offset = distance * _offsets.xy / size;
            return source.eval(p - offset) + source.eval(p + offset);
        }

        half4 main(float2 p) {
            return 0.4 * source.eval(p) + 0.15 * pair(p, 1) + 0.1 * pair(p, 2) + 0.05 * pair(p, 3);
        }
        """);

    public float BlurRadius = 1;

    /// <summary>How many times each side is halved.</summary>
    public int downSample = 2;

    public int iteration = 1;

    public override void Draw(RenderTexture source, RenderTexture destination)
    {
        if (_Material is not { } material)
            return;
        var (width, height) = (source.Width >> downSample, source.Height >> downSample);
        var (first, second) = (RenderTexture.Borrow(width, height), RenderTexture.Borrow(width, height));
        material.Set("size", new Vector2(Screen.Width >> downSample, Screen.Height >> downSample));
        first.CopyFrom(source);
        for (var pass = 0; pass < iteration; pass++)
        {
            material.Set("_offsets", new Vector4(0, BlurRadius, 0, 0));
            second.CopyFrom(first, material);
            material.Set("_offsets", new Vector4(BlurRadius, 0, 0, 0));
            first.CopyFrom(second, material);
        }
        destination.CopyFrom(first);
        first.GiveBack();
        second.GiveBack();
    }
}
