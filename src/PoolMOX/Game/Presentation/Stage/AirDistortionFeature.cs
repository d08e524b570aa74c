namespace PoolMOX.Game.Presentation;

/// <summary>Makes a camera's picture waver like hot air, which is how the screen looks while a shot is taken back.</summary>
public sealed class AirDistortionFeature : IPostPass
{
    private const string TimeFactorName = "_DistortTimeFactor", StrengthName = "_DistortStrength", NoiseName = "_NoiseTex";

    // Two layers of noise drift against each other, and a cold light creeps in from the edges.
    private static readonly Shader Haze = new("""
        uniform shader source;
        uniform shader _NoiseTex;
        uniform float _DistortTimeFactor;
        uniform float _DistortStrength;
        uniform float time;

        half4 main(float2 p) {
            float drift = time * _DistortTimeFactor;
            float2 push = _NoiseTex.eval(p * float2(1, 2) + float2(0, drift)).rg - _NoiseTex.eval(p.yx - drift).gr;
            half4 color = source.eval(p + push * _DistortStrength);
            half edge = half(smoothstep(0.25, 0.8, distance(p, float2(0.5))));
            return half4(mix(color.rgb, half3(0.54, 0.36, 0.95) * color.a, 0.06 + 0.42 * edge), color.a);
        }
        """);

    public readonly Settings settings;

    private readonly AirDistortionRenderPass _airDistortionRenderPass;

    public AirDistortionFeature(Settings? given = null)
    {
        settings = given ?? new();
        var material = settings.AirDistortionMaterial;
        material.Set(TimeFactorName, settings.DistortTimeFactor);
        material.Set(StrengthName, settings.DistortStrength);
        material.Set(NoiseName, settings.NoiseTex, repeat: true);
        _airDistortionRenderPass = new(material);
    }

    public void Apply(RenderTexture picture) => _airDistortionRenderPass.Execute(picture);

    /// <summary>How the air moves.</summary>
    public sealed class Settings
    {
        public Material AirDistortionMaterial = new(Haze);

        /// <summary>How many times a second the noise passes over the picture.</summary>
        public float DistortTimeFactor = 0.35f;

        /// <summary>The farthest that a point is pushed, as a share of the picture.</summary>
        public float DistortStrength = 0.022f;

        public Texture NoiseTex = AssetStore.Get<Sprite>("distortion_noise");
    }

    private sealed class AirDistortionRenderPass(Material blitMaterial)
    {
        // The shader's time starts again now and then, before it grows too large to move smoothly.
        private const float TimeLoopSeconds = 100;

        public void Execute(RenderTexture source)
        {
            blitMaterial.Set("time", Clock.Time % TimeLoopSeconds);
            var temporary = RenderTexture.Borrow(source.Width, source.Height);
            temporary.CopyFrom(source, blitMaterial);
            source.CopyFrom(temporary);
            temporary.GiveBack();
        }
    }
}
