/*
 * Connects compiler-generated state machines to flows. Create makes the flow before the method
 * runs, Start runs the method in the caller up to its first unfinished await, and Task hands the
 * flow out. Each such await goes to Suspend, which arranges for the machine to move on, and
 * SetResult or SetException ends the flow.
 */
using System.Runtime.CompilerServices;

namespace PoolMOX.Engine.Flows;

/// <summary>What the compiler calls to turn an <c>async Flow&lt;T&gt;</c> method into a flow.</summary>
public readonly struct FlowBuilder<T>(Flow<T> flow)
{
    public Flow<T> Task => flow;

    public static FlowBuilder<T> Create() => new(new Flow<T>());

    public void Start<TMachine>(ref TMachine machine) where TMachine : IAsyncStateMachine => machine.MoveNext();

    /// <summary>
    /// Nothing to do here: Suspend stores the machine itself at the first wait, boxed if it is a
    /// struct. The builder copied along with it still refers to the same flow.
    /// </summary>
    public void SetStateMachine(IAsyncStateMachine machine) { }

    public void SetResult(T result) => flow.Succeed(result);

    public void SetException(Exception exception) => flow.Fail(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion where TMachine : IAsyncStateMachine => flow.Suspend(ref awaiter, ref machine);

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion where TMachine : IAsyncStateMachine => flow.Suspend(ref awaiter, ref machine);
}

/// <summary>The same for an <c>async Flow</c> method.</summary>
public readonly struct FlowBuilder(Flow<bool> flow)
{
    public Flow Task => flow;

    public static FlowBuilder Create() => new(new Flow<bool>());

    public void Start<TMachine>(ref TMachine machine) where TMachine : IAsyncStateMachine => machine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine machine) { }

    /// <summary>
    /// The value carries no meaning; a flow without a result borrows the generic class, where
    /// Suspend and Succeed live.
    /// </summary>
    public void SetResult() => flow.Succeed(true);

    public void SetException(Exception exception) => flow.Fail(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion where TMachine : IAsyncStateMachine => flow.Suspend(ref awaiter, ref machine);

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion where TMachine : IAsyncStateMachine => flow.Suspend(ref awaiter, ref machine);
}

/// <summary>Marks an awaiter that always calls back on the main thread, so that a flow can go on without a hop.</summary>
public interface IMainThreadAwaiter : INotifyCompletion;

internal static class AwaiterKind<TAwaiter>
{
    /// <summary>
    /// Worked out once per awaiter type: Wait gives true and resumes the flow directly, while a
    /// TaskAwaiter gives false and resumes it through Host.Post.
    /// </summary>
    public static readonly bool OnMainThread = typeof(TAwaiter).IsAssignableTo(typeof(IMainThreadAwaiter));
}
