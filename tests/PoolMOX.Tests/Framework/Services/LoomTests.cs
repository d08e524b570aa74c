/*
 * Checks how Loom hands actions to the main thread and limits those running on pool threads.
 * Queued actions run only while the host steps, so each test decides when time passes.
 */
using PoolMOX.Framework.Services;

namespace PoolMOX.Tests.Framework.Services;

public class LoomTests
{
    [Fact]
    public void Actions_run_once_when_due_whatever_the_others_do()
    {
        // One action throws on purpose, so the host must not turn that into a test failure.
        using var host = new HeadlessHost { FailOnException = false };
        Loom.Initialize();
        var ran = "";
        Loom.QueueOnMainThread(() => ran += "late ", 2);
        Loom.QueueOnMainThread(() => ran += "soon ", 0.001f);
        Loom.QueueOnMainThread(() => throw new InvalidOperationException());
        Loom.QueueOnMainThread(() => Loom.QueueOnMainThread(() => ran += "nested "));
        Loom.QueueOnMainThread(() => ran += "now ");

        // Undelayed actions run before the delayed one, although "soon" was queued ahead of "now".
        // An action queued by another waits for a later step, so "nested" is still missing here.
        host.Step();
        Assert.Equal("now soon ", ran);
        host.StepSeconds(1.9);
        Assert.Equal("now soon nested ", ran);
        // After 1.9 seconds the two-second action was not yet due; this step takes the total past
        // 2.
        host.StepSeconds(0.2);
        Assert.Equal("now soon nested late ", ran);
    }

    [Fact]
    public void A_sixth_pool_action_waits_for_one_of_five_to_end_even_by_throwing()
    {
        using var host = new HeadlessHost { FailOnException = false };
        using var gate = new ManualResetEventSlim();
        Loom.Initialize();
        for (var running = 0; running < Loom.MaxThreads; running++)
        {
            Loom.RunAsync(() =>
            {
                gate.Wait();
                throw new InvalidOperationException();
            });
        }
        int? heardOn = null;
        // RunAsync blocks its caller while all slots are taken, so the sixth call gets a thread of
        // its own; made here, it would keep the test from opening the gate.
        var sixth = new Thread(() =>
            Loom.RunAsync(() => Loom.QueueOnMainThread(() => heardOn = Environment.CurrentManagedThreadId)));

        sixth.Start();
        var gotThrough = sixth.Join(50);
        gate.Set();
        // Waiting for all five logged exceptions also makes sure that no action still needs the
        // gate when it is disposed.
        host.StepUntilBackground(() => heardOn is not null && host.Log.Count == Loom.MaxThreads);

        Assert.False(gotThrough);
        Assert.Equal(Environment.CurrentManagedThreadId, heardOn);
    }
}
