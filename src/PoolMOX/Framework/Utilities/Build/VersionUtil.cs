namespace PoolMOX.Framework.Utilities;

/// <summary>Which build of the game is running.</summary>
public static class VersionUtil
{
    public static bool isDebugVersion => App.IsDebug;

    public static string Version => App.Version;
}
