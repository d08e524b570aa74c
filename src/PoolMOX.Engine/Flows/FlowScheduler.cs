namespace PoolMOX.Engine.Flows;

/// <summary>Resumes waiting flows, in the order in which they began to wait.</summary>
internal sealed class FlowScheduler
{
    private static readonly HostLocal<FlowScheduler> Local = new(() => new());

    private readonly List<Waiter> waiting = [];
    private readonly List<Waiter> waitingForEnd = [];
    private readonly List<Flow> failed = [];

    public static FlowScheduler Current => Local.Value;

    public int Count => waiting.Count + waitingForEnd.Count;

    public void Add(Wait wait, Action resume) => (wait.IsForEndOfFrame ? waitingForEnd : waiting).Add(new(wait, resume));

    public void WatchFailed(Flow flow) => failed.Add(flow);

    public void ResumeDue() => Resume(waiting);

    public void ResumeEndOfFrame() => Resume(waitingForEnd);

    public void ReportUnobserved()
    {
        foreach (var flow in failed)
        {
            if (flow.UnobservedException is { } exception)
                Logger.Exception(exception);
        }
        failed.Clear();
    }

    // Flows that begin a new wait while they run are appended beyond the count, and so are left for the next frame.
    private static void Resume(List<Waiter> waiters)
    {
        var host = Host.Current;
        int count = waiters.Count, kept = 0;
        for (var i = 0; i < count; i++)
        {
            var waiter = waiters[i];
            if (waiter.Resume.Target is Flow { IsStopped: true })
                continue;
            if (waiter.Wait.IsOver(host))
                Logger.Guard(waiter.Resume);
            else
                waiters[kept++] = waiter;
        }
        waiters.RemoveRange(kept, count - kept);
    }

    private readonly record struct Waiter(Wait Wait, Action Resume);
}
