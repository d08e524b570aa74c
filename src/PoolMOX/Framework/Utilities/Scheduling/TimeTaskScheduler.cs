using PoolMOX.Sdk;

namespace PoolMOX.Framework.Utilities;

/// <summary>
/// Runs callbacks after a delay of game time, and repeats them. A task fires at most once a frame, and of those that are due
/// together the newest runs first.
/// </summary>
public abstract class TimeTaskScheduler : Component
{
    /// <summary>The count of a task that repeats until it is deleted.</summary>
    public const int Forever = -1;

    private const int LastId = int.MaxValue - 1;

    private readonly List<PeTimeTask> normalTaskList = [];
    private readonly List<PeTimeTask> tmpTaskList = [];
    private readonly List<int> tidList = [];

    /// <summary>The number of scheduled tasks, for finding leaks.</summary>
    public int Count => normalTaskList.Count + tmpTaskList.Count;

    /// <summary>The last id drawn.</summary>
    internal int tid { get; set; }

    private static float Now => Clock.Time * 1000;

    /// <summary>
    /// Schedules the callback <paramref name="count"/> times, or <see cref="Forever"/>, and returns the task's id.
    /// </summary>
    public int AddTimeTask(Action? callBack, float delay, int count = 1, PeTimeEnum timeUnit = PeTimeEnum.MILLISECOND)
    {
        var id = GetTid();
        AddTaskToTempList(NewTask(id, callBack, delay, count, timeUnit));
        return id;
    }

    /// <summary>Puts a new task in the place of the one with that id. False when there is none.</summary>
    public bool ReplaceTask(
        int taskId, Action? callBack, float delay, int count = 1, PeTimeEnum timeUnit = PeTimeEnum.MILLISECOND)
    {
        var replacement = NewTask(taskId, callBack, delay, count, timeUnit);
        return ReplaceIn(tmpTaskList) || ReplaceIn(normalTaskList);

        bool ReplaceIn(List<PeTimeTask> tasks)
        {
            var index = tasks.FindIndex(task => task.id == taskId);
            if (index >= 0)
                tasks[index] = replacement;
            return index >= 0;
        }
    }

    protected bool Delete(int taskId)
    {
        var task = normalTaskList.Concat(tmpTaskList).FirstOrDefault(task => task.id == taskId);
        task?.isDispose = true;
        return task is not null;
    }

    protected override void OnFrame()
    {
        AddTempToOfficeList();
        RemoveDisPoseTask();
        DoTheTask();
    }

    private static PeTimeTask NewTask(int id, Action? callBack, float delay, int count, PeTimeEnum timeUnit)
    {
        if (!Enum.IsDefined(timeUnit))
            RyxLogger.Log("Add Task TimeUnit Type Error...");
        var milliseconds = timeUnit switch
        {
            PeTimeEnum.SECOND => delay * 1000,
            PeTimeEnum.MINUTE => delay * 1000 * 60,
            PeTimeEnum.HOUR => delay * 1000 * 60 * 60,
            PeTimeEnum.DAY => delay * 1000 * 60 * 60 * 24,
            _ => delay,
        };
        return new(id, Now + milliseconds, callBack, count, milliseconds);
    }

    private int GetTid()
    {
        do
            tid = tid == LastId ? 0 : tid + 1;
        while (tidList.Contains(tid));
        tidList.Add(tid);
        return tid;
    }

    private void RemoveTaskId(int id) => tidList.Remove(id);

    // A new task waits here for the next pass, so that a callback can add one without disturbing the walk.
    private void AddTaskToTempList(PeTimeTask task) => tmpTaskList.Add(task);

    private void AddTempToOfficeList()
    {
        normalTaskList.AddRange(tmpTaskList);
        tmpTaskList.Clear();
    }

    private void RemoveDisPoseTask()
    {
        for (var index = normalTaskList.Count - 1; index >= 0; index--)
        {
            if (normalTaskList[index].isDispose)
                RemoveTaskAt(index);
        }
    }

    private void DoTheTask()
    {
        for (var index = normalTaskList.Count - 1; index >= 0; index--)
        {
            var task = normalTaskList[index];
            if (task.isDispose || Now < task.destTime)
                continue;
            Logger.Guard(task.callBack);
            var wasReplaced = normalTaskList[index] != task;
            if (task.count > 0)
                task.count--;
            if (task.count == 0 && !wasReplaced)
                RemoveTaskAt(index);
            else
                task.destTime += task.delay;
        }
    }

    private void RemoveTaskAt(int index)
    {
        RemoveTaskId(normalTaskList[index].id);
        normalTaskList.RemoveAt(index);
    }
}
