using PoolMOX.Sdk;

namespace PoolMOX.Game.Presentation;

/// <summary>The analytics events that report on the stages of start-up.</summary>
internal static class LauncherEvents
{
    public static void Send(string name, float since, string msg, bool state = true) =>
        EventMgr.INSTANCE.LogEvent(name, Properties(since, msg, state));

    /// <param name="since">The real time at which the stage began.</param>
    public static Dictionary<string, object?> Properties(float since, string msg, bool state = true) =>
        new() { ["state"] = state, ["launcherTime"] = Clock.RealTime - since, ["msg"] = msg };
}
