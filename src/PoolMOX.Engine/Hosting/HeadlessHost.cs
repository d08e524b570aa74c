using System.Collections.Concurrent;
using System.Diagnostics;
using PoolMOX.Engine.Audio;

namespace PoolMOX.Engine.Hosting;

/// <summary>
/// A host without a window, whose frames are stepped by hand. A seed and a list of inputs always give the same run.
/// </summary>
public partial class HeadlessHost : Host
{
    private const int LogLimit = 20_000;
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly ConcurrentQueue<Exception> exceptions = new();
    private DateTimeOffset wallClockAtStart = new(2030, 6, 15, 12, 0, 0, TimeSpan.Zero);
    private double stopwatch;

    public HeadlessHost(HostOptions? options = null)
        : base(WithRecorder(options ?? new()), options?.DataFolder ?? Directory.CreateTempSubdirectory("poolmox-").FullName)
    {
    }

    /// <summary>
    /// Whether pictures at a new size are made on other threads, as in a window, while copies of other sizes stand in: one
    /// first drawn at that size, or all once the picture's size has changed. Preloads still rasterise on this thread. Off, as
    /// it starts, every run draws the same.
    /// </summary>
    public bool SizesAhead { get; set; }

    /// <summary>Whether a logged exception is thrown again from the step in which it happened.</summary>
    public bool FailOnException { get; set; } = true;

    /// <summary>The seconds between two readings of <see cref="Clock.Stopwatch"/>: above zero, the machine seems slow.</summary>
    public double StopwatchTick { get; set; }

    /// <summary>The latest lines of the console.</summary>
    public IReadOnlyCollection<LogEntry> Log => log;

    /// <summary>The names of the sounds played so far, in order.</summary>
    public List<string> Sounds => ((AudioRecorder)Options.Audio!).Played;

    public List<string> OpenedUrls { get; } = [];

    protected internal override bool MakesSizesAhead => SizesAhead || base.MakesSizesAhead;

    public override DateTimeOffset UtcNow => wallClockAtStart.AddSeconds(RealTime);

    /// <summary>Sets the wall clock, which goes on from there. Game time and real time are not touched.</summary>
    public void SetWallClock(DateTimeOffset now) => wallClockAtStart = now.ToUniversalTime().AddSeconds(-RealTime);

    public bool HasLogged(string text) => log.Any(entry => entry.Text.Contains(text, StringComparison.Ordinal));

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            StepBy(FrameSeconds);
    }

    /// <summary>Runs one frame that took the given time, as a slow machine or a stall would.</summary>
    public void StepBy(double seconds)
    {
        var began = Stopwatch.GetTimestamp();
        RunFrame(seconds);
        Options.FrameTimed?.Invoke(Stopwatch.GetElapsedTime(began));
        ThrowLoggedException();
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * FramesPerSecond - 1e-4));

    /// <summary>
    /// Steps until the condition holds, and throws when it still doesn't after that many of the host's seconds.
    /// </summary>
    public void StepUntil(Func<bool> condition, double seconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        MakeCurrent();
        for (var end = RealTime + seconds; !condition(); Step())
        {
            if (RealTime > end)
                throw new TimeoutException($"Waited {seconds} s in vain for: {what}");
        }
    }

    /// <summary>Steps until the condition holds, giving other threads, such as a real server's, time to do their part.</summary>
    public void StepUntilBackground(Func<bool> condition)
    {
        MakeCurrent();
        for (var watch = Stopwatch.StartNew(); !condition(); Step())
        {
            if (watch.Elapsed > BackgroundPatience)
                throw new TimeoutException("Work on another thread did not finish.");
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps until the flow has ended, and throws its exception if it has one.</summary>
    public void Finish(Flow flow)
    {
        flow.Observe();
        StepUntil(() => flow.IsCompleted);
        flow.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Finish(Flow)"/>
    public T Finish<T>(Flow<T> flow)
    {
        Finish((Flow)flow);
        return flow.Result;
    }

    protected internal override void Write(LogEntry entry)
    {
        log.Enqueue(entry);
        if (log.Count > LogLimit)
            log.TryDequeue(out _);
        if (entry.Exception is not null && FailOnException)
            exceptions.Enqueue(entry.Exception);
    }

    protected internal override double ReadStopwatch() => stopwatch += StopwatchTick;

    protected internal override void OpenUrl(string url) => OpenedUrls.Add(url);

    protected override void OnDispose()
    {
        if (Options.DataFolder is null && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
        ThrowLoggedException();
    }

    private static HostOptions WithRecorder(HostOptions options) => options with { Audio = new AudioRecorder() };

    private void ThrowLoggedException()
    {
        if (!exceptions.TryDequeue(out var first))
            return;
        exceptions.Clear();
        throw new InvalidOperationException($"The game logged an exception in frame {Frame}: {first.Message}", first);
    }
}
