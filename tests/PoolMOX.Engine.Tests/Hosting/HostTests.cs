/*
 * Checks the host itself: that hosts are kept apart, the order of work within a frame, the clock
 * and quitting. The static calls such as Clock, EventBus and Dice act on the current host, which a
 * new host becomes when it is made and an older one becomes again when it is stepped.
 */
namespace PoolMOX.Engine.Tests.Hosting;

public class HostTests
{
    private static readonly HostLocal<int> Counter = new();

    [Fact]
    public void Two_hosts_side_by_side_share_nothing()
    {
        using var first = new HeadlessHost();
        Counter.Value = 5;
        var heard = 0;
        EventBus.Subscribe("Ping", () => heard++);
        var moving = new SceneObject("First");
        moving.MoveTo(Vector3.UnitX, 1);
        var roll = Dice.Range(0, 1_000_000);

        using var second = new HeadlessHost();
        EventBus.Dispatch("Ping");
        second.StepSeconds(2);

        // The same roll in both hosts shows that each has its own dice, starting from the same
        // state; shared dice would have moved on.
        Assert.Equal((0, 0, roll), (Counter.Value, heard, Dice.Range(0, 1_000_000)));
        Assert.Empty(Scene.Roots);
        Assert.Equal(Vector3.Zero, moving.Position);

        first.Step();
        // Frame is 1 because the 2 s stepped on the second host don't count here.
        Assert.Equal((5, 1L), (Counter.Value, Clock.Frame));
        Assert.NotEqual(Vector3.Zero, moving.Position);
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var host = new HeadlessHost();
        List<string> notes = [];
        var probe = new SceneObject().Add(new Probe(notes));
        // Drops what the probe noted while it was being added.
        notes.Clear();
        // Destroyed before the frame, the probe still runs all of it and is taken down at the end.
        probe.Object.Destroy();
        Tween.Delay(0, () => notes.Add("tween"));
        NoteLater().Forget();
        host.Post(() => notes.Add("message"));

        host.Step();

        Assert.Equal(["message", "first", "frame", "flow", "tween", "end", "late", "disable", "destroy"], notes);

        async Flow NoteLater()
        {
            await Wait.Frame();
            notes.Add("flow");
            await Wait.EndOfFrame();
            notes.Add("end");
        }
    }

    [Fact]
    public void Game_time_is_clamped_after_a_stall_and_can_be_frozen_while_real_time_goes_on()
    {
        using var host = new HeadlessHost();
        var start = Clock.UtcNow;
        host.StepBy(5);
        Clock.Frozen = true;
        host.StepBy(1);

        // The 5 s stall counts as only 1/3 s of game time and the frozen second as none, but real
        // time counts all 6.
        Assert.Equal((1f / 3, 0f, 6f), (Clock.Time, Clock.Delta, Clock.RealTime));
        Assert.Equal(TimeSpan.FromSeconds(6), Clock.UtcNow - start);
    }

    [Fact]
    public void A_quit_is_announced_once_and_to_its_listeners_before_the_components()
    {
        using var host = new HeadlessHost();
        List<string> notes = [];
        new SceneObject().Add(new Probe(notes));
        App.Quitting += () => notes.Add("listener");

        App.Fail("No tables.");
        host.Step();
        host.Quit();

        // Skips the probe's earlier notes. The failure and the Quit call both ask to quit, but it
        // is announced once.
        Assert.Equal(["listener", "quit"], notes.SkipWhile(note => note != "listener"));
        Assert.Equal((1, "No tables."), (host.ExitCode, host.Failure));
    }
}
