/*
 * Pins down how GameTaskMgr times, orders, replaces and deletes its tasks, and how ActionQueue
 * chains steps. Callbacks append letters to the shared string ran, so its content shows both the
 * order and the number of runs. Tests add tasks, then advance the host by frames or seconds, since
 * scheduled tasks run only as it steps. EveryFrame is the shorthand for a task with no delay that
 * repeats forever.
 */
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Tests.Framework.Utilities;

public sealed class SchedulerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private string ran = "";

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Counts 0 and 1 both mean one run and a negative count means no limit. Over 3.05 seconds a
    /// zero delay fires on each of 183 frames, 1.5 seconds fires twice, and the undefined unit 7 is
    /// treated as milliseconds.
    /// </summary>
    [Theory]
    [InlineData(100, 0, PeTimeEnum.MILLISECOND, 1), InlineData(100, 1, PeTimeEnum.MILLISECOND, 1)]
    [InlineData(100, 3, PeTimeEnum.MILLISECOND, 3), InlineData(100, -5, PeTimeEnum.MILLISECOND, 30)]
    [InlineData(0, -1, PeTimeEnum.MILLISECOND, 183), InlineData(1.5f, -1, PeTimeEnum.SECOND, 2)]
    [InlineData(1 / 60f, -1, PeTimeEnum.MINUTE, 3), InlineData(1 / 3600f, -1, PeTimeEnum.HOUR, 3)]
    [InlineData(1 / 86_400f, -1, PeTimeEnum.DAY, 3), InlineData(1000, -1, (PeTimeEnum)7, 3)]
    public void A_task_fires_by_its_delay_unit_and_count(float delay, int count, PeTimeEnum unit, int runs)
    {
        GameTaskMgr.instance.AddTimeTask(() => ran += "x", delay, count, unit);
        host.StepSeconds(3.05);

        Assert.Equal(runs, ran.Length);
    }

    [Fact]
    public void Missed_periods_are_made_up_one_a_frame()
    {
        GameTaskMgr.instance.AddTimeTask(() => ran += "x", 30, GameTaskMgr.Forever);

        // After 100 ms the runs due at 30, 60 and 90 ms are all late, yet one frame performs just
        // one. The short frames make up the other two and end at 105 ms, before the run due at
        // 120.
        host.StepBy(0.1);
        Assert.Equal("x", ran);
        for (var frame = 0; frame < 5; frame++)
            host.StepBy(0.001);
        Assert.Equal("xxx", ran);
    }

    [Fact]
    public void The_newest_runs_first_and_callbacks_may_add_and_delete()
    {
        EveryFrame(() => ran += "a");
        var doomed = EveryFrame(() => ran += "b");
        var self = 0;
        // In the first frame c runs first, removes b before its turn and adds d, which waits for
        // the next frame; then a runs. The second frame gives d and a, hence "cada".
        self = EveryFrame(() =>
        {
            ran += "c";
            GameTaskMgr.DeleteTask(doomed);
            GameTaskMgr.DeleteTask(self);
            EveryFrame(() => ran += "d");
        });

        host.Step();
        // An id deleted by a callback is still recognised until another frame has passed, so this
        // returns true and the same call below returns false.
        Assert.True(GameTaskMgr.DeleteTask(doomed));
        host.Step();

        Assert.Equal("cada", ran);
        Assert.False(GameTaskMgr.DeleteTask(doomed));
    }

    [Fact]
    public void A_throwing_task_is_logged_once_and_starves_nobody()
    {
        host.FailOnException = false;
        EveryFrame(() => ran += "a");
        // Added last, the throwing task runs before the other, which must still get its turn in
        // all three frames.
        GameTaskMgr.instance.AddTimeTask(() => throw new InvalidOperationException(), 0);

        host.Step(3);

        Assert.Equal("aaa", ran);
        Assert.Single(host.Log);
    }

    [Fact]
    public void A_task_can_be_replaced_even_from_its_own_last_run()
    {
        var id = 0;
        id = GameTaskMgr.instance.AddTimeTask(() => ran += "never", 0);
        // The first replacement happens before any run, so "never" is not heard. The second is
        // made by the task during its only run and must outlive it; once b has run, the id is
        // unknown.
        GameTaskMgr.instance.ReplaceTask(id, () => GameTaskMgr.instance.ReplaceTask(id, () => ran += "b", 0), 0);

        host.Step(3);

        Assert.Equal("b", ran);
        Assert.False(GameTaskMgr.instance.ReplaceTask(id, null, 0));
    }

    [Fact]
    public void Ids_wrap_round_and_skip_those_in_use()
    {
        // Deleting before any task exists must not create the manager's scene object.
        Assert.False(GameTaskMgr.DeleteTask(1));
        Assert.Empty(Scene.Roots);
        Assert.Equal(1, EveryFrame(null));

        // The next id wraps to 0; then 1 is still held by the first task, so 2 follows.
        GameTaskMgr.instance.tid = int.MaxValue - 1;

        Assert.Equal([0, 2], [EveryFrame(null), EveryFrame(null)]);
    }

    [Fact]
    public void An_action_queue_runs_its_steps_once_and_waits_in_real_time()
    {
        var queue = new ActionQueue();
        // A delay of 0.4 ms is too short to wait for, so a runs inside QueueStart itself.
        queue.AddDelay(0.0004f);
        queue.AddAction(Step("a"));
        queue.AddDelay(0.5f);
        queue.AddAction(Step("b"));
        // The 0.5 second wait must pass with the game clock frozen: it is unfinished at 0.45 and
        // over by 0.55. Starting the finished queue again repeats nothing.
        Clock.Frozen = true;

        queue.QueueStart();
        Assert.Equal("a", ran);
        host.StepSeconds(0.45);
        Assert.Equal(("a", false), (ran, queue.IsFinished()));
        host.StepSeconds(0.1);
        queue.QueueStart();
        Assert.Equal(("ab", true), (ran, queue.IsFinished()));

        // Each step must call next, or the queue would stop there.
        Action<Action> Step(string name) => next =>
        {
            ran += name;
            next();
        };
    }

    private static int EveryFrame(Action? callback) => GameTaskMgr.instance.AddTimeTask(callback, 0, GameTaskMgr.Forever);
}
