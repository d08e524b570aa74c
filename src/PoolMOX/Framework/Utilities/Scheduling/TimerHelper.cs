namespace PoolMOX.Framework.Utilities;

/// <summary>
/// Countdowns and one-shot delays in game time. Unlike a scheduled task, a timer catches up every missed period within a frame,
/// and always ends through its completion, even when it is removed. Ids are reused: forget one once its timer has completed.
/// </summary>
public sealed class TimerHelper : Component, IAnimatable
{
    /// <summary>Returned in place of an id when there was nothing to wait for.</summary>
    public const int NoTimer = -1;

    private const int MaxTimers = 30;

    private static readonly OnDemand<TimerHelper> _instance = new("TimerHelper");
    private static readonly HostLocal<List<IAnimatable>> timerList = new(() => []);
    private static readonly HostLocal<List<int>> IdList = new(() => [.. Enumerable.Range(1, MaxTimers)]);

    private readonly Stack<TimerHandler> _pool = [];
    private readonly List<TimerHandler> _handlers = [];
    private int _currFrame;

    // The pass's place in the list, which removals from inside callbacks keep true.
    private int nextToVisit;

    public TimerHelper() => timerList.Value.Add(this);

    public static TimerHelper Instance => _instance.Value;

    /// <summary>Game time in milliseconds.</summary>
    public long currentTime => (long)(Clock.Time * 1000);

    /// <summary>The number of running timers, for finding leaks.</summary>
    public int Count => _handlers.Count;

    /// <summary>Ends the timer early, which runs its completion.</summary>
    public static void RemoveTimer(int timerId) => _instance.Existing?.Remove(timerId);

    public static void RemoveTimerMgr(IAnimatable timerMgr) => timerList.Value.Remove(timerMgr);

    /// <summary>Does nothing; calling it through <see cref="Instance"/> makes the component.</summary>
    public void Init() { }

    /// <summary>Reports the seconds left once a second, down to 0, and completes. A single second is only completed.</summary>
    public int AddPerSecondCallTimer(int duration, Action<float>? onUpdate, Action? onComplete) =>
        AddAnyTimeCallTimer(duration, 1, onUpdate, onComplete);

    public int AddOneTimeCallTimer(float duration, Action? onComplete) =>
        AddAnyTimeCallTimer(duration, duration, null, onComplete);

    /// <summary>A countdown in seconds. An interval below a millisecond counts as one.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Thirty timers are running already.</exception>
    public int AddAnyTimeCallTimer(float duration, float interval, Action<float>? onUpdate, Action? onComplete) =>
        CreateTimer(duration, interval, onUpdate, onComplete);

    /// <summary>Calls the method after that many frames.</summary>
    public int AddFrameLoop(int delay, Action? method) => CreateFrameLoop(delay, method, []);

    public int AddFrameLoop<T1>(int delay, Action<T1>? method, params object?[] args) => CreateFrameLoop(delay, method, args);

    public int AddFrameLoop<T1, T2>(int delay, Action<T1, T2>? method, params object?[] args) =>
        CreateFrameLoop(delay, method, args);

    public int AddFrameLoop<T1, T2, T3>(int delay, Action<T1, T2, T3>? method, params object?[] args) =>
        CreateFrameLoop(delay, method, args);

    public void RemoveAllTimer()
    {
        while (_handlers.Count > 0)
            Remove(_handlers[0].id);
    }

    public void AdvanceTime()
    {
        _currFrame++;
        for (nextToVisit = 0; nextToVisit < _handlers.Count;)
        {
            var timer = _handlers[nextToVisit++];
            if (timer.repeat)
                Report(timer);
            else if (IsDue(timer))
                Remove(timer.id);
        }
    }

    protected override void OnFrame() => UpdateTimer();

    protected override void OnDestroy()
    {
        RemoveAllTimer();
        RemoveTimerMgr(this);
    }

    private static void UpdateTimer()
    {
        var managers = timerList.Value;
        for (var index = 0; index < managers.Count; index++)
            managers[index].AdvanceTime();
    }

    private int CreateTimer(float duration, float interval, Action<float>? onUpdate, Action? onComplete)
    {
        var length = (long)(duration * 1000);
        if (length <= 0)
        {
            onComplete?.Invoke();
            return NoTimer;
        }
        var timer = Create(userFrame: false, repeat: duration > interval, Math.Max((int)(interval * 1000), 1), length);
        (timer.update, timer.onComplete) = (onUpdate, onComplete);
        return timer.id;
    }

    private int CreateFrameLoop(int delay, Delegate? method, object?[] args)
    {
        if (method is null || delay <= 0)
        {
            method?.DynamicInvoke(args);
            return NoTimer;
        }
        var timer = Create(userFrame: true, repeat: true, period: delay, length: delay);
        timer.args = args;
        timer.update = _ => method.DynamicInvoke(timer.args);
        return timer.id;
    }

    // The end lies one period beyond the length, so that the last report says 0.
    private TimerHandler Create(bool userFrame, bool repeat, int period, long length)
    {
        var id = IdList.Value[0];
        IdList.Value.RemoveAt(0);
        var timer = _pool.TryPop(out var used) ? used : new();
        (timer.id, timer.userFrame, timer.repeat, timer.period) = (id, userFrame, repeat, period);
        timer.exeTime = Now(timer) + period;
        timer.duration = timer.exeTime + length;
        _handlers.Add(timer);
        return timer;
    }

    private long Now(TimerHandler timer) => timer.userFrame ? _currFrame : currentTime;

    private bool IsDue(TimerHandler timer) => Now(timer) >= timer.exeTime;

    private void Report(TimerHandler timer)
    {
        for (var id = timer.id; timer.id == id && IsDue(timer);)
        {
            timer.exeTime = Math.Min(timer.exeTime + timer.period, timer.duration);
            if (timer.update is { } update)
                Logger.Guard((timer.duration - timer.exeTime) / 1000f, update);
            if (timer.id == id && timer.exeTime >= timer.duration)
                Remove(id);
        }
    }

    private void Remove(int timerId)
    {
        var index = _handlers.FindIndex(timer => timer.id == timerId);
        if (index < 0)
            return;
        var removed = _handlers[index];
        _handlers.RemoveAt(index);
        if (index < nextToVisit)
            nextToVisit--;
        Logger.Guard(removed.onComplete);
        IdList.Value.Add(timerId);
        removed.Remove();
        _pool.Push(removed);
    }
}
