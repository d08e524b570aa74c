using System.Runtime.CompilerServices;

namespace PoolMOX.Net.Channels;

/// <summary>Awaits a task and goes on on the main thread, whatever synchronisation context the caller has.</summary>
internal readonly struct BackOnMainThread(Task task) : INotifyCompletion
{
    public bool IsCompleted => task.IsCompleted;

    public BackOnMainThread GetAwaiter() => this;

    public void GetResult() => task.GetAwaiter().GetResult();

    public void OnCompleted(Action continuation) =>
        task.ConfigureAwait(false).GetAwaiter().OnCompleted(() => OneThreadSynchronizationContext.Instance.Enqueue(continuation));
}
