using PoolMOX.Engine.Tweens;

namespace PoolMOX.Engine.Audio;

/// <summary>Plays one sound at a time. Whether it is playing follows the host's clock, with or without a sound device.</summary>
public sealed class SoundSource : Component
{
    private IVoice? voice;
    private double? endsAt;

    public SoundClip? Clip { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            if (!IsPlaying)
                endsAt = null;
            field = value;
            voice?.Loop = value;
        }
    }

    public bool IsPlaying => endsAt is { } end && (Loop || Host.Current.RealTime < end);

    /// <summary>Plays a sound to its end, without a source.</summary>
    public static void PlayOnce(SoundClip clip, float volume) => Host.Current.Options.Audio?.Play(clip, volume, loop: false);

    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        voice = Host.Current.Options.Audio?.Play(Clip, Volume, Loop);
        endsAt = Host.Current.RealTime + Clip.Seconds;
    }

    public void Stop()
    {
        voice?.Stop();
        (voice, endsAt) = (null, null);
    }

    /// <summary>Fades the volume; the tween's target is this source.</summary>
    public Tween VolumeTo(float volume, float duration) =>
        Tween.Of(this, duration, () => Volume, (from, t) => Volume = Scalar.Mix(from, volume, t));

    protected override void OnDisable() => Stop();
}
