namespace PoolMOX.Game.Presentation;

/// <summary>An effect that runs a shader over the picture of the camera on its object.</summary>
public abstract class PostEffectBase : Component, IPostPass
{
    public Shader? shader;

    private Material? _material;

    public Material? _Material => _material ??= GenerateMaterial(shader);

    /// <summary>There is no material for a shader that is missing or cannot run here.</summary>
    public static Material? GenerateMaterial(Shader? shader) => shader is { IsSupported: true } ? new(shader) : null;

    public void Apply(RenderTexture picture) => Draw(picture, picture);

    /// <summary>The two may be the same picture.</summary>
    public abstract void Draw(RenderTexture source, RenderTexture destination);

    protected override void OnCreate() => Object.Get<Camera>()?.PostPasses.Add(this);

    protected override void OnDestroy() => Object.Get<Camera>()?.PostPasses.Remove(this);
}
