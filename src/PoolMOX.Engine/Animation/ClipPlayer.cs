namespace PoolMOX.Engine.Animation;

/// <summary>
/// Plays its clips by name, one to a track; a higher track has the last word. With a tree of parts, it is a skeleton.
/// </summary>
public sealed class ClipPlayer(params Clip[] clips) : Component, IAnimated
{
    // Summed frame times must not miss the end by a rounding error.
    private const float Tolerance = 1e-5f;

    private readonly List<Playback> playing = [];
    private long lastAnimatedFrame;

    /// <summary>Raised with the name of an event that play has passed.</summary>
    public event Action<string>? EventReached;

    /// <summary>Raised with the name of a clip that has played to its end.</summary>
    public event Action<string>? Finished;

    /// <summary>The clip that starts whenever the player comes alive.</summary>
    public string? PlayOnEnable { get; init; }

    public bool IsPlaying => playing.Exists(playback => !playback.IsOver);

    /// <summary>The name of the clip that was started last.</summary>
    public string? Current { get; private set; }

    public Clip this[string name] =>
        Array.Find(clips, clip => clip.Name == name) ?? throw new ArgumentException($"{Object} has no clip '{name}'.");

    /// <summary>Starts the clip and shows its first moment at once. With a negative speed it runs back from its end.</summary>
    public void Play(string name, int track = 0, float speed = 1, bool? loop = null)
    {
        var clip = this[name];
        Stop(track);
        var playback = new Playback(clip, track, speed, loop ?? clip.Loop)
        {
            Time = speed < 0 ? clip.Seconds : 0,
            // A clip that another's callback starts waits for the next frame: else a chain of short ones might never end.
            LastFrame = lastAnimatedFrame,
        };
        playing.Insert(playing.FindLastIndex(other => other.Track <= track) + 1, playback);
        Current = name;
        clip.Sample(playback.Time);
    }

    /// <summary>Stops one track, or all of them, where it stands.</summary>
    public void Stop(int? track = null) =>
        playing.ForEach(playback => playback.IsOver |= track is null || playback.Track == track);

    void IAnimated.Animate()
    {
        lastAnimatedFrame = Clock.Frame;
        playing.RemoveAll(static playback => playback.IsOver);
        for (var i = 0; i < playing.Count; i++)
        {
            if (!playing[i].IsOver && playing[i].LastFrame != Clock.Frame)
                Advance(playing[i]);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable is not null)
            Play(PlayOnEnable);
    }

    protected override void OnDisable() => Stop();

    private void Advance(Playback playback)
    {
        var (clip, from) = (playback.Clip, playback.Time);
        var wanted = from + Clock.Delta * playback.Speed;
        var (start, end) = playback.Speed < 0 ? (clip.Seconds, 0f) : (0f, clip.Seconds);
        var isAtEnd = playback.Speed < 0 ? wanted <= end + Tolerance : wanted >= end - Tolerance;
        var to = isAtEnd ? end : wanted;
        playback.LastFrame = Clock.Frame;
        playback.Time = isAtEnd && playback.Loop ? start : to;
        playback.IsOver = isAtEnd && !playback.Loop;
        clip.Sample(to);
        RaiseEvents(clip, from, to, isAtEnd);
        if (isAtEnd && !playback.Loop)
            Finished?.Invoke(clip.Name);
    }

    // A stretch includes its start and not its end, unless that is the end of the clip: so every event is passed exactly once.
    private void RaiseEvents(Clip clip, float from, float to, bool includesEnd)
    {
        for (var i = 0; i < clip.Events.Count; i++)
        {
            var (time, name, action) = clip.Events[to < from ? ^(i + 1) : i];
            if (time < Math.Min(from, to) || time > Math.Max(from, to) || (time == to && !includesEnd))
                continue;
            action?.Invoke();
            EventReached?.Invoke(name);
        }
    }

    private sealed record Playback(Clip Clip, int Track, float Speed, bool Loop)
    {
        public float Time { get; set; }

        public long LastFrame { get; set; }

        public bool IsOver { get; set; }
    }
}
