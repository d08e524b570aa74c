namespace PoolMOX.Game.Presentation;

/// <summary>Gives the camera on its object a profile of post passes.</summary>
public sealed class PostVolume(params IPostPass[] profile) : Component
{
    public T? Find<T>() where T : IPostPass => profile.OfType<T>().FirstOrDefault();

    protected override void OnCreate() => Object.Get<Camera>()?.PostPasses.AddRange(profile);
}
