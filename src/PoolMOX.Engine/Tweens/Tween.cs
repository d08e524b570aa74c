namespace PoolMOX.Engine.Tweens;

/// <summary>
/// A change over time. It starts by itself, reads its start value when its delay is over, and ends on its exact end value.
/// Awaiting it waits until it has completed or been killed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    // Summed frame times must not miss the end by a rounding error.
    private const double Tolerance = 1e-5;

    private Action? onUpdate, onComplete, onKill;
    private double elapsed;
    private float delay;
    private int loops = 1;
    private bool yoyo, hasBegun, isCompleting;

    private protected Tween(object? target, float duration, Ease ease)
    {
        Target = target;
        Duration = Math.Max(duration, 0);
        Ease = ease;
        TweenRunner.Current.Add(this);
    }

    /// <summary>The number of tweens running, for finding leaks.</summary>
    public static int Count => TweenRunner.Current.Count;

    /// <summary>
    /// What the tween can be killed by. When that is a scene object or component, its destruction kills the tween.
    /// </summary>
    public object? Target { get; private set; }

    /// <summary>The seconds that one loop takes.</summary>
    public float Duration { get; private protected set; }

    public bool IsActive { get; private set; } = true;

    internal float TotalDuration => delay + Duration * Math.Max(loops, 1);

    internal bool IsTargetDestroyed => Target is ISceneNode { IsDestroyed: true };

    private protected Ease Ease { get; private set; }

    /// <summary>Calls <paramref name="set"/> with a number on its way from one value to another.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        Of(null, duration, t => set(Scalar.Mix(from, to, t)));

    /// <summary>Calls back after a time, unless it is killed first.</summary>
    public static Tween Delay(float seconds, Action callback) => Of(null, seconds, static _ => { }).OnComplete(callback);

    /// <summary>A tween of anything: <paramref name="apply"/> gets the eased share of the way.</summary>
    public static Tween Of(object? target, float duration, Action<float> apply) =>
        Of(target, duration, () => 0, (_, t) => apply(t));

    /// <summary>The same, from a start value that is read when the tween begins.</summary>
    public static Tween Of<T>(object? target, float duration, Func<T> read, Action<T, float> apply) =>
        new ValueTween<T>(target, duration, read, apply);

    /// <summary>Kills every tween of the target. Moves belong to a scene object; fades and fills to their component.</summary>
    public static void Kill(object target, bool complete = false) => TweenRunner.Current.Kill(target, complete);

    public Tween Eased(Ease ease) => Set(() => Ease = ease);

    public Tween After(float seconds) => Set(() => delay = seconds);

    /// <summary>Plays that many times, or <see cref="Forever"/>; as a yoyo, every second time backwards.</summary>
    public Tween Loops(int count, bool yoyo = false) => Set(() => (loops, this.yoyo) = (count, yoyo));

    public Tween For(object target) => Set(() => Target = target);

    public Tween OnUpdate(Action callback) => Set(() => onUpdate += callback);

    public Tween OnComplete(Action callback) => Set(() => onComplete += callback);

    /// <summary>Runs when the tween ends in any way, after its completion if it has one.</summary>
    public Tween OnKill(Action callback) => Set(() => onKill += callback);

    /// <summary>
    /// Stops the tween. Completing it first jumps to the end and runs its callback at once; an endless one just stops.
    /// </summary>
    public void Kill(bool complete = false)
    {
        // The jump to the end runs callbacks, which may ask for the same again.
        if (!IsActive || (complete && isCompleting))
            return;
        var completes = complete && loops != Forever && !IsTargetDestroyed;
        if (completes)
        {
            isCompleting = true;
            Logger.Guard(() => Show(TotalDuration));
        }
        End(completes);
    }

    public Awaiter GetAwaiter() => new(this);

    internal void Advance(Host host)
    {
        if (IsTargetDestroyed)
        {
            Kill();
            return;
        }
        elapsed += host.GameDelta;
        if (Show(elapsed))
            End(completed: true);
    }

    /// <summary>Puts things as they are at that time, and says whether that is the end.</summary>
    internal bool Show(double time)
    {
        if (IsBeforeStart(time))
            return false;
        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
        }

        var isOver = loops != Forever && time + Tolerance >= TotalDuration;
        var turns = Duration > 0 ? Math.Max(time - delay, 0) / Duration : 0;
        var loop = isOver ? Math.Max(loops, 1) - 1 : (int)turns;
        var share = isOver ? 1 : (float)(turns - loop);
        Apply(RunsBackwards(loop) ? 1 - share : share, loop);
        if (IsActive)
            onUpdate?.Invoke();
        return isOver;
    }

    internal bool IsBeforeStart(double time) => time + Tolerance < delay;

    /// <summary>Puts things back as they were when the tween began, if it has.</summary>
    internal virtual void Rewind()
    {
        if (hasBegun)
            Apply(0, 0);
    }

    internal void RaiseComplete() => onComplete?.Invoke();

    private protected bool RunsBackwards(int loop) => yoyo && loop % 2 == 1;

    private protected virtual void Begin() { }

    private protected abstract void Apply(float share, int loop);

    private void End(bool completed)
    {
        if (!IsActive)
            return;
        IsActive = false;
        if (completed)
            Logger.Guard(onComplete);
        // One by one, so that a listener that throws cannot leave a flow waiting.
        foreach (var listener in Delegate.EnumerateInvocationList(onKill))
            Logger.Guard(listener);
    }

    private Tween Set(Action change)
    {
        change();
        return this;
    }

    public readonly struct Awaiter(Tween tween) : IMainThreadAwaiter
    {
        public bool IsCompleted => !tween.IsActive;

        public void OnCompleted(Action continuation) => tween.OnKill(continuation);

        public void GetResult() { }
    }

    private sealed class ValueTween<T>(object? target, float duration, Func<T> read, Action<T, float> apply)
        : Tween(target, duration, Ease.OutQuad)
    {
        private T start = default!;

        private protected override void Begin() => start = read();

        private protected override void Apply(float share, int loop) => apply(start, Ease.At(share));
    }
}
