namespace PoolMOX.Framework.Utilities;

/// <summary>The game's scheduler. It ends with the scene, and its tasks with it.</summary>
public sealed class GameTaskMgr : TimeTaskScheduler
{
    private static readonly OnDemand<GameTaskMgr> INSTANCE = new("GameTaskUtil", keepAcrossScenes: false);

    public static GameTaskMgr instance => INSTANCE.Value;

    /// <summary>Stops the task at once. False when no task has the id.</summary>
    public static bool DeleteTask(int taskId) => INSTANCE.Existing?.Delete(taskId) ?? false;
}
