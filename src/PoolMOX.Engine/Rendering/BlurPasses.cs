using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// A Gaussian blur of any radius in one short program: the picture is halved until the blur spans a few of its pixels, and
/// blurred down and across there. Skia's own blur compiles a longer program for every width of its kernel, which took
/// software OpenGL up to 1.3 s each on a first run; on the processor it compiles nothing, and is many times quicker than
/// the program, so there it blurs the halved picture.
/// </summary>
internal static class BlurPasses
{
    // Nine pixels a side, read as four pairs between pixels that linear filtering mixes in the right shares.
    private const int Pairs = 4;
    private const float WidestSigma = 2;

    private static readonly Shader Line = new("""
        uniform shader source;
        uniform float2 stride;
        uniform float4 offsets;
        uniform float4 weights;

        half4 pair(float2 p, float offset, float weight) {
            return weight * (source.eval(p - offset * stride) + source.eval(p + offset * stride));
        }

        half4 main(float2 p) {
            half4 sum = (1 - 2 * (weights.x + weights.y + weights.z + weights.w)) * source.eval(p);
            return sum + pair(p, offsets.x, weights.x) + pair(p, offsets.y, weights.y) + pair(p, offsets.z, weights.z)
                + pair(p, offsets.w, weights.w);
        }
        """);

    private static readonly HostLocal<Material> Local = new(() => new(Line));

    /// <param name="sigma">The spread, in the picture's pixels.</param>
    /// <param name="byProgram">Whether to blur with the program, as on the graphics card, rather than with Skia's blur.</param>
    public static void Blur(RenderTexture picture, float sigma, bool byProgram)
    {
        if (sigma <= 0)
            return;
        var reduced = picture;
        while (sigma > WidestSigma && reduced.Width > 1 && reduced.Height > 1)
        {
            var half = RenderTexture.Borrow(reduced.Width / 2, reduced.Height / 2);
            half.CopyFrom(reduced);
            if (reduced != picture)
                reduced.GiveBack();
            reduced = half;
            sigma /= 2;
        }

        if (!byProgram)
        {
            BlurInMemory(picture, reduced, sigma);
            return;
        }

        var material = Local.Value;
        var (offsets, weights) = Taps(sigma);
        material.Set("offsets", offsets);
        material.Set("weights", weights);
        var halfway = RenderTexture.Borrow(reduced.Width, reduced.Height);
        var target = reduced == picture ? RenderTexture.Borrow(reduced.Width, reduced.Height) : reduced;
        material.Set("stride", new Vector2(0, 1f / reduced.Height));
        halfway.CopyFrom(reduced, material);
        material.Set("stride", new Vector2(1f / reduced.Width, 0));
        target.CopyFrom(halfway, material);
        picture.CopyFrom(target);
        halfway.GiveBack();
        target.GiveBack();
    }

    private static void BlurInMemory(RenderTexture picture, RenderTexture reduced, float sigma)
    {
        using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src, ImageFilter = blur };
        reduced.CopyFrom(reduced, paint);
        if (reduced == picture)
            return;
        picture.CopyFrom(reduced);
        reduced.GiveBack();
    }

    /// <summary>Where the pairs read, in pixels from the middle, and each one's share of the whole.</summary>
    private static (Vector4 Offsets, Vector4 Weights) Taps(float sigma)
    {
        Span<float> offsets = stackalloc float[Pairs], weights = stackalloc float[Pairs];
        var total = 1f;
        for (var i = 0; i < Pairs; i++)
        {
            var (near, far) = (2 * i + 1, 2 * i + 2);
            var (nearWeight, farWeight) = (Gauss(near, sigma), Gauss(far, sigma));
            weights[i] = nearWeight + farWeight;
            offsets[i] = (near * nearWeight + far * farWeight) / weights[i];
            total += 2 * weights[i];
        }
        for (var i = 0; i < Pairs; i++)
            weights[i] /= total;
        return (new(offsets[0], offsets[1], offsets[2], offsets[3]), new(weights[0], weights[1], weights[2], weights[3]));
    }

    private static float Gauss(float distance, float sigma) => MathF.Exp(-distance * distance / (2 * sigma * sigma));
}
