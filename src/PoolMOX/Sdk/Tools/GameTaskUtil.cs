using PoolMOX.Framework.Utilities;

namespace PoolMOX.Sdk;

/// <summary>The SDK layer's own scheduler, whose tasks and ids are apart from the game's. It too ends with the scene.</summary>
public sealed class GameTaskUtil : TimeTaskScheduler
{
    private static readonly OnDemand<GameTaskUtil> INSTANCE = new("GameTaskUtil", keepAcrossScenes: false);

    public static GameTaskUtil instance => INSTANCE.Value;

    /// <summary>Stops the task at once. False when no task has the id.</summary>
    public static bool DeleteTask(int taskId) => INSTANCE.Existing?.Delete(taskId) ?? false;
}
