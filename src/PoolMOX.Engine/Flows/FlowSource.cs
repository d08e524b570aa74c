namespace PoolMOX.Engine.Flows;

/// <summary>A flow that is ended by hand, on the main thread. Only the first ending counts.</summary>
public sealed class FlowSource<T>
{
    public Flow<T> Flow { get; } = new();

    public void SetResult(T result)
    {
        if (!Flow.IsCompleted)
            Flow.Succeed(result);
    }

    public void SetException(Exception exception)
    {
        if (Flow.IsCompleted)
            return;
        // Whoever ends the source holds the exception already; having no waiters is no fault.
        Flow.Observe();
        Flow.Fail(exception);
    }
}
