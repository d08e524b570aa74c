namespace PoolMOX.Game.Presentation;

/// <summary>Animates the depth of field of the volume on its object.</summary>
public sealed class BlurCtrl : Component
{
    private const float SecondsPerLength = 0.1f;

    private static readonly HostLocal<BlurCtrl?> Latest = new();

    private DepthOfField? depthOfField;
    private PostVolume? volume;

    public static BlurCtrl? instance => Latest.Value;

    /// <summary>There is nothing to prepare beyond what its creation does.</summary>
    public void Init() { }

    /// <summary>Takes the focal length from one value to another; a negative time stands for one that suits the way.</summary>
    public async Flow DoBlur(float start, float end, float time)
    {
        if (time < 0)
            time = MathF.Abs(end - start) * SecondsPerLength;
        _ = Tween.Value(start, end, time, length => depthOfField?.Override(length)).Eased(Ease.InQuad).For(this);
        await Wait.Milliseconds(MathF.Ceiling(time * 1000));
    }

    protected override void OnCreate()
    {
        Latest.Value = this;
        volume = Object.Get<PostVolume>();
        depthOfField = volume?.Find<DepthOfField>();
    }
}
