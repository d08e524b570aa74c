namespace PoolMOX.Framework.Services;

/// <summary>The main-thread queue: any thread may hand it an action, which then runs in a frame.</summary>
public sealed class Loom : Component
{
    public const int MaxThreads = 5;

    private static readonly HostLocal<Loom?> _instance = new();

    private readonly SemaphoreSlim freeThreads = new(MaxThreads);
    private readonly List<Action> _actions = [];
    private readonly List<Action> _callingActions = [];
    private readonly List<DelayAction> _delayActions = [];
    private readonly List<DelayAction> _callingDelayActions = [];

    internal static Loom Instance => _instance.Value ?? throw new InvalidOperationException("Loom.Initialize has not run.");

    public static void Initialize() => _instance.Value ??= new SceneObject("Loom") { KeepAcrossScenes = true }.Add<Loom>();

    /// <summary>
    /// Runs the action in the next frame, or after that many seconds of game time. Only the main thread may give a time.
    /// </summary>
    public static void QueueOnMainThread(Action action, float time = 0) => Instance.Queue(action, time);

    /// <summary>Runs the action on the thread pool. While <see cref="MaxThreads"/> are running, the caller is blocked.</summary>
    public static void RunAsync(Action action)
    {
        var loom = Instance;
        loom.freeThreads.Wait();
        ThreadPool.QueueUserWorkItem(_ => loom.RunAction(action));
    }

    internal void Queue(Action action, float time = 0)
    {
        if (time > 0)
        {
            lock (_delayActions)
                _delayActions.Add(new(Clock.Time + time, action));
        }
        else
        {
            lock (_actions)
                _actions.Add(action);
        }
    }

    protected override void OnFrame()
    {
        TakeDue(_actions, _callingActions, static _ => true);
        _callingActions.ForEach(Logger.Guard);
        TakeDue(_delayActions, _callingDelayActions, static entry => entry.Time <= Clock.Time);
        _callingDelayActions.ForEach(static entry => Logger.Guard(entry.Action));
    }

    // The actions are run after the lock is left, so that they can queue more.
    private static void TakeDue<T>(List<T> pending, List<T> calling, Predicate<T> isDue)
    {
        calling.Clear();
        lock (pending)
        {
            foreach (var entry in pending)
            {
                if (isDue(entry))
                    calling.Add(entry);
            }
            pending.RemoveAll(isDue);
        }
    }

    // An exception that left a pool thread would end the process.
    private void RunAction(Action action)
    {
        Logger.Guard(action);
        freeThreads.Release();
    }

    private readonly record struct DelayAction(float Time, Action Action);
}
