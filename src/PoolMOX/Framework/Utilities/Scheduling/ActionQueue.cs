namespace PoolMOX.Framework.Utilities;

/// <summary>Runs steps one after another. Each is handed a callback, and calls it when the next may start.</summary>
public sealed class ActionQueue
{
    private readonly List<Action<Action>> actionList = [];
    private int actionIndex = -1;

    public void AddAction(Action<Action> action) => actionList.Add(action);

    /// <summary>Adds a wait of real seconds, which goes on while the game is frozen.</summary>
    public void AddDelay(float delay) => AddAction(next => Delay((int)(delay * 1000), next).Forget());

    public void QueueStart()
    {
        actionIndex = -1;
        NextChecker();
    }

    /// <summary>Starts the next step, or empties the queue after the last.</summary>
    public void NextChecker()
    {
        actionIndex++;
        if (IsFinished())
            QueueFinished();
        else
            actionList[actionIndex](NextChecker);
    }

    public bool IsFinished() => actionList.Count == 0 || actionIndex >= actionList.Count;

    public void QueueFinished() => actionList.Clear();

    private static async Flow Delay(int milliseconds, Action next)
    {
        if (milliseconds > 0)
            await Wait.RealMilliseconds(milliseconds);
        next();
    }
}
