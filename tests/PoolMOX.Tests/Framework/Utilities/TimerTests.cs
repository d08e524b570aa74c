/*
 * Checks TimerHelper's countdowns, one-time timers and frame loops, including removal, long
 * frames, reuse of ids and callbacks that throw. Callbacks write to the list heard, and Heard
 * joins it into one string that shows order and count. Tests register timers through the shared
 * Instance and then step the host that belongs to the case.
 */
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Tests.Framework.Utilities;

public sealed class TimerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    private static TimerHelper Timers => TimerHelper.Instance;

    private string Heard => string.Join(' ', heard);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Three seconds report 2, 1 and 0 before completing, and waiting longer adds nothing. One
    /// second completes without a report. Zero or less completes at once and returns -1 instead of
    /// an id.
    /// </summary>
    [Theory]
    [InlineData(3, 0.9, ""), InlineData(3, 2.9, "2 1"), InlineData(3, 3.05, "2 1 0 done"), InlineData(3, 9, "2 1 0 done")]
    [InlineData(1, 1.05, "done"), InlineData(0, 0, "done"), InlineData(-2, 0, "done")]
    public void A_countdown_reports_the_seconds_left_and_completes(int duration, double after, string expected)
    {
        var id = Timers.AddPerSecondCallTimer(duration, Report, Done);
        host.StepSeconds(after);

        Assert.Equal((duration > 0 ? 1 : -1, expected), (id, Heard));
    }

    /// <summary>
    /// A single 0.1 second frame must deliver every report: 0.05 less steps of 0.02 leaves 0.03,
    /// 0.01 and a last short step to 0. An interval of 0 behaves as 0.001.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.02f, "0.03 0.01 0 done"), InlineData(0.002f, 0, "0.001 0 done")]
    public void A_long_frame_catches_up_every_period(float duration, float interval, string expected)
    {
        Timers.AddAnyTimeCallTimer(duration, interval, Report, Done);
        host.StepBy(0.1);

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void Removing_completes_once_and_the_pass_skips_no_other_timer()
    {
        var id = 0;
        // Ten periods fit in the frame, but the timer removes itself in the first. The second
        // removal must not complete it again, and the timer added here must not cost the neighbour
        // its turn.
        id = Timers.AddAnyTimeCallTimer(1, 0.01f, _ =>
        {
            TimerHelper.RemoveTimer(id);
            TimerHelper.RemoveTimer(id);
            Timers.AddOneTimeCallTimer(5, () => heard.Add("successor"));
        }, Done);
        Timers.AddOneTimeCallTimer(0.01f, () => heard.Add("neighbour"));

        host.StepBy(0.1);
        Assert.Equal("done neighbour", Heard);

        // Destroying the helper's object completes the timers still running, so the successor is
        // heard long before its five seconds.
        Timers.Object.DestroyNow();
        Assert.Equal("done neighbour successor", Heard);
    }

    [Fact]
    public void Thirty_ids_go_round_in_the_order_in_which_they_are_freed_even_by_a_throwing_completion()
    {
        host.FailOnException = false;
        Timers.AddOneTimeCallTimer(0.01f, () => throw new InvalidOperationException());
        Timers.AddAnyTimeCallTimer(0.02f, 0.01f, _ => throw new InvalidOperationException(), Done);
        // Ids 1 and 2 end here in that order although their callbacks throw, so they return to the
        // back of the queue behind 3 to 30.
        host.Step(2);

        Assert.Equal([.. Enumerable.Range(3, 28), 1, 2],
            Enumerable.Range(0, 30).Select(_ => Timers.AddOneTimeCallTimer(1, Done)));
        // With all thirty ids taken, one more timer is refused. The 31 entries are the earlier
        // completion plus these thirty.
        Assert.Throws<ArgumentOutOfRangeException>(() => Timers.AddOneTimeCallTimer(1, Done));
        host.StepSeconds(1.1);
        Assert.Equal(31, heard.Count);
    }

    [Fact]
    public void A_frame_loop_calls_back_with_its_arguments_after_its_frames()
    {
        // Frames are counted, not game time, so a frozen clock doesn't matter. Zero frames calls
        // back at once; three frames calls once, and nine further steps don't repeat it.
        Clock.Frozen = true;
        Assert.Equal(-1, Timers.AddFrameLoop<string>(0, heard.Add, "now"));
        Timers.AddFrameLoop<string, int>(3, (text, number) => heard.Add(text + number), "late", 7);

        host.Step(2);
        Assert.Equal("now", Heard);
        host.Step(9);
        Assert.Equal("now late7", Heard);
    }

    private void Report(float secondsLeft) => heard.Add($"{secondsLeft}");

    private void Done() => heard.Add("done");
}
