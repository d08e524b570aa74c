namespace PoolMOX.Engine.Audio;

/// <summary>A sound device.</summary>
public interface IAudioOutput
{
    IVoice? Play(SoundClip clip, float volume, bool loop);
}

/// <summary>One sound being played. Once it has ended, changing it does nothing.</summary>
public interface IVoice
{
    float Volume { set; }

    bool Loop { set; }

    void Stop();
}

/// <summary>The headless host's device: it notes what is played.</summary>
internal sealed class AudioRecorder : IAudioOutput
{
    public List<string> Played { get; } = [];

    public IVoice? Play(SoundClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        return null;
    }
}
