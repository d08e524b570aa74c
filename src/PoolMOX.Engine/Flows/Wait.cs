using System.Runtime.ExceptionServices;

namespace PoolMOX.Engine.Flows;

/// <summary>What a flow can wait for. A wait for frames or for a time always lasts at least until the next frame.</summary>
public readonly struct Wait : IMainThreadAwaiter
{
    // Times given as single-precision seconds must not miss their frame by a rounding error.
    private const double Tolerance = 1e-5;

    private readonly Kind kind;
    private readonly long frame;
    private readonly double time;
    private readonly Condition? condition;

    private Wait(Kind kind, int frames = 1, double time = 0, Condition? condition = null)
    {
        this.kind = kind;
        this.time = time - Tolerance;
        this.condition = condition;
        frame = Clock.Frame + frames;
    }

    private enum Kind
    {
        Frames,
        EndOfFrame,
        GameTime,
        RealTime,
        Condition,
    }

    public bool IsCompleted => kind == Kind.Condition && condition!.IsSettled();

    internal bool IsForEndOfFrame => kind == Kind.EndOfFrame;

    public static Wait Frame() => Frames(1);

    public static Wait Frames(int count) => new(Kind.Frames, Math.Max(count, 1));

    /// <summary>Goes on later in this frame, after tweens and clips.</summary>
    public static Wait EndOfFrame() => new(Kind.EndOfFrame, frames: 0);

    /// <summary>Waits in game time, which stands still while the game is frozen.</summary>
    public static Wait Seconds(double seconds) => new(Kind.GameTime, time: Host.Current.GameTime + seconds);

    /// <inheritdoc cref="Seconds"/>
    public static Wait Milliseconds(double milliseconds) => Seconds(milliseconds / 1000);

    public static Wait RealSeconds(double seconds) => new(Kind.RealTime, time: Host.Current.RealTime + seconds);

    public static Wait RealMilliseconds(double milliseconds) => RealSeconds(milliseconds / 1000);

    /// <summary>Tests the condition now, and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Condition, condition: new(condition));

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    public Wait GetAwaiter() => this;

    public void OnCompleted(Action continuation) => FlowScheduler.Current.Add(this, continuation);

    public void GetResult() => condition?.Failure?.Throw();

    internal bool IsOver(Host host) => host.Frame >= frame && kind switch
    {
        Kind.GameTime => host.GameTime >= time,
        Kind.RealTime => host.RealTime >= time,
        Kind.Condition => condition!.IsSettled(),
        _ => true,
    };

    /// <summary>A test whose exception ends the wait, and is kept to be thrown in the flow that waits.</summary>
    private sealed class Condition(Func<bool> test)
    {
        public ExceptionDispatchInfo? Failure { get; private set; }

        public bool IsSettled()
        {
            try
            {
                return test();
            }
            catch (Exception exception)
            {
                Failure = ExceptionDispatchInfo.Capture(exception);
                return true;
            }
        }
    }
}
