namespace PoolMOX.Game.Presentation;

/// <summary>
/// Shows a clip of the asset store in the interface, and can rest it while it is far from the middle of the screen.
/// </summary>
public sealed class RyxVideoPlayer : Component
{
    public const string ADDRESS_KEY = "VideoPlayer";
    public const int Width = 480, Height = 320;

    private const int StartFrame = 1;

    public VideoPlayer player = null!;
    public VideoClip? clip;
    public TextureView image = null!;

    /// <summary>The key of the clip last asked for.</summary>
    public string clipName = "";

    /// <summary>How far from the world's origin the clip keeps playing; negative for anywhere.</summary>
    public float playDistance = -1;

    private RenderTexture? rt;

    /// <summary>The clip was playing when it went out of range.</summary>
    private bool hadPlay;

    public bool isPlaying => player is { IsPlaying: true };

    /// <summary>The ready-made player, of the size at which the game shows its clips.</summary>
    public static RyxVideoPlayer Template()
    {
        var node = new SceneObject(ADDRESS_KEY);
        node.Rect.Size = new(Width, Height);
        return node.Add(new RyxVideoPlayer { image = node.Add<TextureView>(), player = node.Add<VideoPlayer>() });
    }

    /// <summary>Makes a ready-made player, or gives null when its template is missing.</summary>
    public static async Flow<RyxVideoPlayer?> LoadVideoPlayer() =>
        AssetStore.Exists(ADDRESS_KEY) ? (await AssetStore.Instantiate(ADDRESS_KEY)).Get<RyxVideoPlayer>() : null;

    /// <summary>Plays on a new player, and says whether there was one. It does not wait for the clip.</summary>
    public static Flow<bool> PlayVideo(string videoName) => WithNewPlayer(video => video.Play(videoName));

    /// <inheritdoc cref="PlayVideo(string)"/>
    public static Flow<bool> PlayVideo(VideoClip videoClip) => WithNewPlayer(video => video.Play(videoClip));

    /// <summary>Loads a clip and readies it, as soon as the player is shown, for <see cref="Play()"/>.</summary>
    public async Flow Load(string cName)
    {
        ReleaseTexture();
        clipName = cName;
        var loaded = await AssetStore.Load<VideoClip>(cName);
        if (IsDestroyed)
            return;
        SetClip(loaded);
        if (player.IsPrepared)
            return;
        await Wait.Until(() => Object.ActiveInScene || IsDestroyed);
        if (player.IsAlive())
            player.Prepare();
    }

    public void Play()
    {
        if (clip is null)
            return;
        player.Clip = clip;
        player.Frame = StartFrame;
        player.Play();
    }

    public void Play(string clipName) => Run(LoadAndPlay(clipName));

    public void Play(VideoClip videoClip)
    {
        SetClip(videoClip);
        Play();
    }

    public void Pause() => player.Pause();

    public void Show(bool play)
    {
        Object.Active = true;
        if (play)
            Play();
    }

    public void Hide()
    {
        Pause();
        Object.Active = false;
    }

    public void SetLoop(bool state) => player.Loop = state;

    public void SetParent(SceneObject parent) => Object.SetParent(parent, keepWorld: true);

    protected override void OnCreate()
    {
        image ??= Object.Require<TextureView>();
        player ??= Object.Require<VideoPlayer>();
    }

    protected override void OnFrame()
    {
        var isInRange = playDistance < 0 || Object.Position.XY().Length() <= playDistance;
        if (!isInRange && isPlaying)
        {
            hadPlay = true;
            Pause();
        }
        else if (isInRange && !isPlaying && hadPlay)
        {
            hadPlay = false;
            Play();
        }
    }

    protected override void OnDestroy() => ReleaseTexture();

    private static async Flow<bool> WithNewPlayer(Action<RyxVideoPlayer> play)
    {
        if (await LoadVideoPlayer() is not { } video)
            return false;
        play(video);
        return true;
    }

    private async Flow LoadAndPlay(string key)
    {
        await Load(key);
        Play();
    }

    private void SetClip(VideoClip videoClip)
    {
        ReleaseTexture();
        player.Clip = clip = videoClip;
        image.Texture = player.Target = rt = new RenderTexture(clip.Width, clip.Height);
    }

    private void ReleaseTexture()
    {
        rt?.Release();
        (rt, image.Texture) = (null, null);
    }
}
