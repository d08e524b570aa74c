using SDL;
using static SDL.SDL3;

namespace PoolMOX.Desktop;

/// <summary>The default sound device. Each sound is a stream bound to it, and the system mixes them.</summary>
internal sealed unsafe class Speakers : IAudioOutput, IDisposable
{
    // Leaves room for the many clicks of a break to add up.
    private const float MasterGain = 0.8f;

    private readonly SDL_AudioDeviceID device;
    private readonly List<Voice> voices = [];

    private Speakers(SDL_AudioDeviceID device)
    {
        this.device = device;
        SDL_SetAudioDeviceGain(device, MasterGain);
    }

    /// <summary>Null when there is no device: the game then runs silent.</summary>
    public static Speakers? Open()
    {
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
            : 0;
        return device == 0 ? null : new Speakers(device);
    }

    public IVoice? Play(SoundClip clip, float volume, bool loop)
    {
        var format =
            new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = clip.Channels, freq = clip.SampleRate };
        var stream = SDL_CreateAudioStream(&format, null);
        if (stream is null)
            return null;
        var voice = new Voice(stream, clip) { Volume = volume, Loop = loop };
        SDL_BindAudioStream(device, stream);
        voice.Queue();
        voices.Add(voice);
        return voice;
    }

    /// <summary>Keeps loops fed, and frees the sounds that have ended. Call it once a frame.</summary>
    public void Refill() => voices.RemoveAll(static voice => !voice.KeepGoing());

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioDevice(device) : SDL_ResumeAudioDevice(device);

    public void Dispose()
    {
        voices.ForEach(voice => voice.Stop());
        SDL_CloseAudioDevice(device);
    }

    private sealed class Voice(SDL_AudioStream* stream, SoundClip clip) : IVoice
    {
        public float Volume
        {
            set
            {
                if (stream is not null)
                    SDL_SetAudioStreamGain(stream, Scalar.Clamp01(value));
            }
        }

        public bool Loop { private get; set; }

        public void Queue()
        {
            fixed (byte* samples = clip.Samples.Span)
                SDL_PutAudioStreamData(stream, (nint)samples, clip.Samples.Length);
        }

        public bool KeepGoing()
        {
            if (stream is null)
                return false;
            if (Loop && SDL_GetAudioStreamQueued(stream) < clip.Samples.Length / 2)
                Queue();
            else if (!Loop && SDL_FlushAudioStream(stream) && SDL_GetAudioStreamAvailable(stream) <= 0)
                Stop();
            return stream is not null;
        }

        public void Stop()
        {
            if (stream is not null)
                SDL_DestroyAudioStream(stream);
            stream = null;
        }
    }
}
