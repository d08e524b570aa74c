using System.Collections.Concurrent;

namespace PoolMOX.Net.Channels;

/// <summary>Hands work from socket threads to the main thread, which is the one that makes the services.</summary>
public sealed class OneThreadSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> queue = new();
    private volatile int mainThreadId = Environment.CurrentManagedThreadId;

    private OneThreadSynchronizationContext() { }

    public static OneThreadSynchronizationContext Instance { get; } = new();

    /// <summary>Runs the callback at once on the main thread; from any other it waits for <see cref="Update"/>.</summary>
    public override void Post(SendOrPostCallback callback, object? state)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId)
            callback(state);
        else
            Enqueue(() => callback(state));
    }

    /// <summary>Runs the waiting actions until there are none, those that arrive meanwhile included.</summary>
    public void Update()
    {
        while (queue.TryDequeue(out var a))
            a();
    }

    /// <summary>Leaves the action for <see cref="Update"/>, even on the main thread.</summary>
    internal void Enqueue(Action action) => queue.Enqueue(action);

    internal void BindToCurrentThread() => mainThreadId = Environment.CurrentManagedThreadId;
}
