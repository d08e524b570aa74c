using System.Collections.Concurrent;
using PoolMOX.Engine.Input;
using PoolMOX.Engine.Tweens;

namespace PoolMOX.Engine.Hosting;

/// <summary>One run of the game: it owns the frame loop, the clocks and every <see cref="HostLocal{T}"/> value.</summary>
public abstract class Host : IDisposable
{
    public const int FramesPerSecond = 60;
    public const double FrameSeconds = 1.0 / FramesPerSecond;

    // A slow frame counts in full up to this, so that a wait lasts as long as it says while frames are slow, as on a first run
    // that compiles its shaders. After a longer stall the game carries on from where it was, rather than leaping ahead.
    private const double LongestGameStep = 1.0 / 3;
    private const int MaxSlots = 1024;

    // Not thread-static: work that the game hands to the thread pool must still find its host.
    private static readonly AsyncLocal<Host?> Running = new();
    private static int slotCount;

    private readonly IDisposable?[] cells = new IDisposable?[MaxSlots];
    private readonly ConcurrentQueue<Action> messages = new();
    private bool hasQuit;

    protected Host(HostOptions options, string dataFolder)
    {
        Options = options;
        DataFolder = Path.GetFullPath(dataFolder);
        Directory.CreateDirectory(DataFolder);
        MakeCurrent();
    }

    public static Host Current => Running.Value ?? throw new InvalidOperationException("No host is running.");

    public static bool IsRunning => Running.Value is not null;

    public HostOptions Options { get; }

    public string DataFolder { get; }

    public virtual bool IsOnline { get; set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Set once the game has asked to quit.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>What to tell the user when the game quit because it could not go on.</summary>
    public string? Failure { get; private set; }

    public abstract DateTimeOffset UtcNow { get; }

    /// <summary>Whether preloads decode and rasterise ahead of use, on other threads.</summary>
    protected internal virtual bool PreparesAssets => false;

    /// <summary>
    /// Whether a picture first drawn at a new size is made on another thread, while a copy of another size stands in.
    /// </summary>
    protected internal virtual bool MakesSizesAhead => PreparesAssets;

    internal long Frame { get; private set; }
    internal double GameTime { get; private set; }
    internal double GameDelta { get; private set; } = FrameSeconds;
    internal double RealTime { get; private set; }
    internal double RealDelta { get; private set; } = FrameSeconds;
    internal bool Frozen { get; set; }

    /// <summary>Makes this the host that static classes speak to, for the calling code and the work it starts.</summary>
    public void MakeCurrent() => Running.Value = this;

    /// <summary>Runs the action on the main thread, early in the next frame. Any thread may call this.</summary>
    public void Post(Action message) => messages.Enqueue(message);

    /// <summary>Tells the game that it went to the background, or came back. Going there calls a touch off.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        MakeCurrent();
        IsPaused = paused;
        if (paused)
            PointerDispatcher.Current.ReportCancel();
        Scene.NotifyAll(component => component.RaisePause(paused));
    }

    /// <summary>An orderly quit: the game hears of it, once, and can save.</summary>
    public void Quit()
    {
        if (hasQuit)
            return;
        MakeCurrent();
        hasQuit = true;
        ExitCode ??= 0;
        App.RaiseQuitting();
        Scene.NotifyAll(component => component.RaiseQuit());
        FlowScheduler.Current.ReportUnobserved();
    }

    /// <summary>Ends the run without a word to the game, as the death of a process would.</summary>
    public void Dispose()
    {
        var other = Running.Value == this ? null : Running.Value;
        MakeCurrent();
        try
        {
            for (var slot = 0; slot < cells.Length; slot++)
                Interlocked.Exchange(ref cells[slot], null)?.Dispose();
            OnDispose();
        }
        finally
        {
            Running.Value = other;
            GC.SuppressFinalize(this);
        }
    }

    protected internal abstract void Write(LogEntry entry);

    protected internal abstract void OpenUrl(string url);

    protected internal virtual double ReadStopwatch() => System.Diagnostics.Stopwatch.GetElapsedTime(0).TotalSeconds;

    protected virtual void OnDispose() { }

    /// <summary>Runs everything in a frame but the drawing.</summary>
    protected void RunFrame(double realSeconds)
    {
        MakeCurrent();
        AdvanceClocks(realSeconds);
        var flows = FlowScheduler.Current;
        var scene = SceneState.Current;

        PointerDispatcher.Current.Dispatch();
        DeliverMessages();
        scene.RunFirstFrames();
        scene.RunFrames();
        flows.ResumeDue();
        TweenRunner.Current.Advance();
        scene.RunAnimations();
        flows.ResumeEndOfFrame();
        scene.RunLateFrames();
        scene.DestroyPending();
        scene.SettleLayouts();
        flows.ReportUnobserved();

        if (ExitCode is not null)
            Quit();
    }

    internal void RequestQuit(int exitCode, string? failure)
    {
        ExitCode ??= exitCode;
        Failure ??= failure;
    }

    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal IDisposable? FindCell(int slot) => cells[slot];

    internal IDisposable AddCell(int slot, IDisposable cell) => Interlocked.CompareExchange(ref cells[slot], cell, null) ?? cell;

    private void AdvanceClocks(double realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        RealTime += realSeconds;
        GameDelta = Frozen ? 0 : Math.Min(realSeconds, LongestGameStep);
        GameTime += GameDelta;
    }

    // What a message posts waits for the next frame, so a chain of messages cannot hold a frame up.
    private void DeliverMessages()
    {
        for (var left = messages.Count; left > 0 && messages.TryDequeue(out var message); left--)
            Logger.Guard(message);
    }
}
