using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace PoolMOX.Engine.Flows;

/// <summary>
/// The result of an <c>async</c> method on the main thread. It runs at once up to its first real wait, and whoever awaits it
/// goes on the moment it ends. An exception that nobody awaits is logged at the end of the frame.
/// </summary>
[AsyncMethodBuilder(typeof(FlowBuilder))]
public abstract class Flow
{
    private ExceptionDispatchInfo? failure;
    private Action? continuations;
    private bool observed;

    private protected Flow() { }

    /// <summary>A flow that has already ended.</summary>
    public static Flow Done => FromResult(true);

    public bool IsCompleted { get; private set; }

    public bool IsStopped { get; private set; }

    public bool IsRunning => !IsCompleted && !IsStopped;

    internal Exception? UnobservedException => observed ? null : failure?.SourceException;

    public static Flow<T> FromResult<T>(T result)
    {
        var flow = new Flow<T>();
        flow.Succeed(result);
        return flow;
    }

    /// <summary>Ends when all the flows have ended. It fails as the first in the list that did; the others are logged.</summary>
    public static async Flow All(params IEnumerable<Flow> flows)
    {
        var awaited = flows.ToArray();
        foreach (var flow in awaited)
            flow.Observe();

        ExceptionDispatchInfo? firstFailure = null;
        foreach (var flow in awaited)
        {
            try
            {
                await flow;
            }
            catch (Exception exception)
            {
                if (firstFailure is null)
                    firstFailure = ExceptionDispatchInfo.Capture(exception);
                else
                    Logger.Exception(exception);
            }
        }
        firstFailure?.Throw();
    }

    /// <summary>Says that the flow is meant to run on without being awaited.</summary>
    public void Forget() { }

    /// <summary>
    /// Ends the flow at the wait it stands in. Nothing after that wait runs: no finally block, and no flow that awaits it.
    /// </summary>
    public void Stop()
    {
        IsStopped = !IsCompleted;
        continuations = null;
    }

    public Awaiter GetAwaiter() => new(this);

    internal void Observe() => observed = true;

    internal void Fail(Exception exception)
    {
        failure = ExceptionDispatchInfo.Capture(exception);
        FlowScheduler.Current.WatchFailed(this);
        Complete();
    }

    internal void ContinueWith(Action continuation)
    {
        if (!IsStopped)
            continuations += continuation;
    }

    private protected void Complete()
    {
        IsCompleted = true;
        var waiting = continuations;
        continuations = null;
        waiting?.Invoke();
    }

    private protected void ThrowIfFailed()
    {
        if (!IsCompleted)
            throw new InvalidOperationException("The flow has not ended.");
        observed = true;
        failure?.Throw();
    }

    public readonly struct Awaiter(Flow flow) : IMainThreadAwaiter
    {
        public bool IsCompleted => flow.IsCompleted;

        public void OnCompleted(Action continuation) => flow.ContinueWith(continuation);

        public void GetResult() => flow.ThrowIfFailed();
    }
}

/// <summary>A <see cref="Flow"/> that yields a value.</summary>
[AsyncMethodBuilder(typeof(FlowBuilder<>))]
public sealed class Flow<T> : Flow
{
    private T result = default!;
    private IAsyncStateMachine? machine;
    private Action? resume;

    internal Flow() { }

    /// <summary>The value of a flow that has ended; throws the flow's exception if it failed.</summary>
    public T Result
    {
        get
        {
            ThrowIfFailed();
            return result;
        }
    }

    public new Awaiter GetAwaiter() => new(this);

    internal void Succeed(T value)
    {
        result = value;
        Complete();
    }

    internal void Suspend<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine
    {
        machine ??= stateMachine;
        resume ??= Resume;
        if (AwaiterKind<TAwaiter>.OnMainThread)
            awaiter.OnCompleted(resume);
        else
            awaiter.OnCompleted(PostTo(Host.Current, resume));
    }

    // A task can end on any thread; the flow that awaits it goes on with the next frame's messages.
    private static Action PostTo(Host host, Action resume) => () => host.Post(resume);

    private void Resume()
    {
        if (!IsStopped)
            machine!.MoveNext();
    }

    public new readonly struct Awaiter(Flow<T> flow) : IMainThreadAwaiter
    {
        public bool IsCompleted => flow.IsCompleted;

        public void OnCompleted(Action continuation) => flow.ContinueWith(continuation);

        public T GetResult() => flow.Result;
    }
}
