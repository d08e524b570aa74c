/*
 * Checks on which thread posted callbacks run: once a service has been made here, a post from this
 * thread runs at once and one from a worker waits for Update.
 */
using PoolMOX.Net.Channels;

namespace PoolMOX.Net.Tests.Channels;

public sealed class MainThreadTests : NetTest
{
    [Fact]
    public void The_thread_that_makes_a_service_is_the_main_thread_whoever_came_before()
    {
        var context = OneThreadSynchronizationContext.Instance;
        var ran = new List<object?>();
        OnWorker(context.BindToCurrentThread);
        Own(new TService(4));

        OnWorker(() => context.Post(Relay, "queued"));
        context.Post(ran.Add, "at once");
        Assert.Equal(["at once"], ran);

        context.Update();
        Assert.Equal(["at once", "queued", "queued meanwhile"], ran);

        void Relay(object? state)
        {
            ran.Add(state);
            // Queued while Update is running, this must still run in that same Update.
            OnWorker(() => context.Post(ran.Add, "queued meanwhile"));
        }
    }

    private static void OnWorker(Action action)
    {
        var worker = new Thread(action.Invoke);
        worker.Start();
        worker.Join();
    }
}
