/*
 * Checks when flows run, stop and fail, with the host's frames as the only thing that moves time
 * on. Most tests start flows that write to the shared notes, step the host and compare the order.
 * Throw and NoteAfter supply the failing and the noting flow.
 */
namespace PoolMOX.Engine.Tests.Flows;

public sealed class FlowTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> notes = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_flow_runs_at_once_up_to_its_first_real_wait_and_its_waiter_goes_on_in_the_same_frame()
    {
        var flow = Outer();
        Assert.Equal(["started"], notes);

        // 0.15 s is 9 frames at 60 a second. Outer reads 9 and not 10 because it goes on in the
        // very frame in which Inner ends.
        Assert.Equal(9, host.Finish(flow));

        async Flow<long> Outer()
        {
            await Flow.Done;
            // Neither a finished flow nor a condition that already holds suspends, so "started" is
            // noted before any step.
            await Wait.Until(() => true);
            notes.Add("started");
            await Inner();
            return Clock.Frame;
        }

        static async Flow Inner() => await Wait.Seconds(0.15f);
    }

    [Fact]
    public void Freezing_holds_waits_in_game_time_only()
    {
        Clock.Frozen = true;
        NoteAfter(Wait.Seconds(0.1), "game").Forget();
        NoteAfter(Wait.RealSeconds(0.1), "real").Forget();
        NoteAfter(Wait.Frames(3), "frames").Forget();
        host.StepSeconds(1);
        // Three frames pass before 0.1 s of real time does, and the wait in game time never ends
        // while the clock is frozen.
        Assert.Equal(["frames", "real"], notes);
    }

    [Fact]
    public void An_owned_flow_stops_with_its_component_and_a_plain_one_outlives_it()
    {
        var owner = new SceneObject().Add(new Probe([]));
        owner.Run(NoteAfter(Wait.Seconds(1), "owned"));
        NoteAfter(Wait.Seconds(1), "plain").Forget();
        owner.Object.Destroy();

        host.StepSeconds(2);

        Assert.Equal(["plain"], notes);
        // The stopped flow must also leave the list of waiting ones, not just stay silent.
        Assert.Equal(0, Scene.WaitingFlowCount);
    }

    [Fact]
    public void An_exception_reaches_its_waiter_and_without_one_fails_the_test()
    {
        host.Finish(Catch());
        // A further frame shows that a caught exception isn't reported again.
        host.Step();
        Assert.Equal(["boom"], notes);

        Throw().Forget();
        // Throw waits a frame before it fails, and as nobody awaits it the exception comes out of
        // Step, wrapped in another whose message quotes it.
        Assert.Contains("boom", Assert.Throws<InvalidOperationException>(() => host.Step(2)).Message);

        async Flow Catch()
        {
            try
            {
                await Throw();
            }
            catch (FormatException exception)
            {
                notes.Add(exception.Message);
            }
        }
    }

    [Fact]
    public void A_flow_that_awaits_a_task_goes_on_in_a_frame_of_its_host()
    {
        var work = new TaskCompletionSource<Host>();
        var flow = AwaitWork();
        var worker = new Thread(() => work.SetResult(Host.Current));
        worker.Start();
        worker.Join();
        // The result was set on the worker, yet the flow must not go on there; it waits for a
        // frame.
        Assert.False(flow.IsCompleted);

        host.StepUntilBackground(() => flow.IsCompleted);
        Assert.Equal((host, Environment.CurrentManagedThreadId), flow.Result);

        // The thread is read after the await, so it is the one the flow went on in. The host is
        // the one the worker saw as current.
        async Flow<(Host, int)> AwaitWork() => (await work.Task, Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void A_condition_that_throws_once_fails_its_flow()
    {
        var asked = 0;
        // False at first, then throws, then false for good: were the exception lost, the flow
        // would never finish.
        var flow = NoteAfter(Wait.Until(() => ++asked == 2 ? throw new FormatException() : false), "went on");
        Assert.Throws<FormatException>(() => host.Finish(flow));
    }

    [Fact]
    public void Awaiting_several_waits_for_all_and_gets_the_exception_of_one_that_failed_early()
    {
        // Throw fails after one frame, while the others need 3 and 5; both notes must be there
        // before the exception comes out.
        var all = Flow.All(NoteAfter(Wait.Frames(3), "before"), Throw(), NoteAfter(Wait.Frames(5), "after"));
        Assert.Throws<FormatException>(() => host.Finish(all));
        Assert.Equal(["before", "after"], notes);
    }

    private static async Flow Throw()
    {
        await Wait.Frame();
        throw new FormatException("boom");
    }

    private async Flow NoteAfter(Wait wait, string note)
    {
        await wait;
        notes.Add(note);
    }
}
