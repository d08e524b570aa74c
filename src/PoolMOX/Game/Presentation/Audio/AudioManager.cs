using PoolMOX.Game.Data;

namespace PoolMOX.Game.Presentation;

/// <summary>The sound service: one channel for music and a small pool for effects. A clip that was played stays loaded.</summary>
public static class AudioManager
{
    /// <summary>How long music takes to fall silent when it is told to stop.</summary>
    public const float QuickFadeSeconds = 1;

    private const float SlowFadeSeconds = 5;

    private static readonly HostLocal<State> Local = new(() => new());

    public static bool soundOn { get => Local.Value._soundOn; set => Local.Value._soundOn = value; }

    /// <summary>Setting it fades the music out, or fades the last piece in again.</summary>
    public static bool musicOn
    {
        get => Local.Value._musicOn;
        set
        {
            Local.Value._musicOn = value;
            if (!value)
                StopMusic(QuickFadeSeconds);
            else if (musicAudioSource?.Clip is { } last)
                PlayMusicFade(last, loop: true, volume: 1, SlowFadeSeconds);
        }
    }

    internal static SoundSource? musicAudioSource => Local.Value.Music;

    internal static List<SoundSource> audioSources => Local.Value.Effects;

    /// <summary>Needs the saved settings. A second call changes nothing.</summary>
    public static void Init(int poolSize)
    {
        if (Local.Value._inited)
            return;
        var audioManagerHolder = new SceneObject("AudioManager") { KeepAcrossScenes = true };
        Local.Value.Music = audioManagerHolder.Add<SoundSource>();
        for (var i = 0; i < poolSize; i++)
            audioSources.Add(audioManagerHolder.Add<SoundSource>());
        OnBgmStateChange();
        OnSoundStateChange();
        AddEvent();
        Local.Value._inited = true;
    }

    public static void AddEvent()
    {
        EventBus.Subscribe(EventBusConstant.Audio_BGM_STATE_CHANGE, OnBgmStateChange);
        EventBus.Subscribe(EventBusConstant.Audio_SOUND_STATE_CHANGE, OnSoundStateChange);
    }

    public static void RemoveEvent()
    {
        EventBus.Unsubscribe(EventBusConstant.Audio_BGM_STATE_CHANGE, OnBgmStateChange);
        EventBus.Unsubscribe(EventBusConstant.Audio_SOUND_STATE_CHANGE, OnSoundStateChange);
    }

    /// <summary>Switching music on starts nothing: it comes back with the next cue.</summary>
    public static void OnBgmStateChange()
    {
        Local.Value._musicOn = DataBase.System.MusicOn;
        if (musicAudioSource is { IsPlaying: true })
            StopMusic(QuickFadeSeconds);
    }

    public static void OnSoundStateChange() => soundOn = DataBase.System.SoundOn;

    public static void PlayMusic(string musicName) =>
        WithClip(musicName, clip => PlayMusic(clip, loop: true, volume: 1, SlowFadeSeconds)).Forget();

    public static void PlayMusic(SoundClip audio, bool loop, float volume, float fadeTime)
    {
        if (!musicOn || musicAudioSource is not { } music)
            return;
        (music.Clip, music.Loop, music.Volume) = (audio, loop, 0);
        music.Play();
        Fade(music, volume, fadeTime);
    }

    public static void PlayMusic(SoundClip[] audioClips, bool loop, float volume, float fadeTime) =>
        PlayMusic(AnyOf(audioClips), loop, volume, fadeTime);

    /// <summary>Lets the music that is playing fade out first.</summary>
    public static void PlayMusicFade(SoundClip audio, bool loop, float volume, float fadeTime)
    {
        if (musicOn && musicAudioSource is { IsPlaying: true })
            StopMusic(SlowFadeSeconds, () => PlayMusic(audio, loop, volume, fadeTime));
        else
            PlayMusic(audio, loop, volume, fadeTime);
    }

    public static void StopMusic(float duration, Action? complete = null)
    {
        if (musicAudioSource is { } music)
            Fade(music, 0, duration).OnComplete(music.Stop + complete);
    }

    public static void PlayAudio(string audioName, float volume = 1) =>
        WithClip(audioName, clip => PlayAudio(clip, volume)).Forget();

    /// <summary>
    /// Prefers an idle channel that holds the clip already. With none idle it plays outside the pool, cutting nothing off.
    /// </summary>
    public static void PlayAudio(SoundClip audioClip, float volume = 1)
    {
        if (!soundOn)
            return;
        var channel = audioSources.FindLast(source => !source.IsPlaying && source.Clip == audioClip)
            ?? audioSources.Find(source => !source.IsPlaying);
        if (channel is null)
        {
            SoundSource.PlayOnce(audioClip, volume);
            return;
        }
        (channel.Clip, channel.Volume) = (audioClip, volume);
        channel.Play();
    }

    public static void PlayAudio(string[] audioNames, float volume = 1) => PlayAudio(AnyOf(audioNames), volume);

    public static void PlayAudio(SoundClip[] audios, float volume = 1)
    {
        if (soundOn)
            PlayAudio(AnyOf(audios), volume);
    }

    /// <summary>Plays the sound of the highest band that the power reaches; the bands' lower bounds ascend.</summary>
    public static void PlayNormalizedAudios(string[] audios, float[] rangeDefine, float normalizedPower)
    {
        if (Array.FindLastIndex(rangeDefine, bound => normalizedPower >= bound) is >= 0 and var band)
            PlayAudio(audios[band]);
    }

    /// <summary>Stops one channel that is playing the clip.</summary>
    public static void StopAudio(string audioName) =>
        WithClip(audioName, clip => audioSources.FindLast(source => source.IsPlaying && source.Clip == clip)?.Stop()).Forget();

    private static async Flow WithClip(string name, Action<SoundClip> use) => use(await AssetStore.Load<SoundClip>(name));

    private static T AnyOf<T>(T[] choices) => choices[Dice.Range(0, choices.Length)];

    private static Tween Fade(SoundSource source, float volume, float seconds)
    {
        Tween.Kill(source);
        return source.VolumeTo(volume, seconds);
    }

    private sealed class State
    {
        public readonly List<SoundSource> Effects = [];
        public SoundSource? Music;
        public bool _soundOn, _musicOn, _inited;
    }
}
