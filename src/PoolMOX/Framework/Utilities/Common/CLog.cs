namespace PoolMOX.Framework.Utilities;

/// <summary>The level of a line of <see cref="CLog"/>.</summary>
public enum CLogType
{
    Verbose = 0,
    Debug = 1,
    Info = 2,
    Warn = 3,
    Error = 4,
    Assert = 5,
}

/// <summary>A log that is switched off: it discards every line. What must be seen goes to <see cref="Logger"/>.</summary>
public static class CLog
{
    public static void Log(string msg) => Log(msg, CLogType.Verbose);

    public static void LogDebug(string msg) => Log(msg, CLogType.Debug);

    public static void LogInfo(string msg) => Log(msg, CLogType.Info);

    public static void LogWarn(string msg) => Log(msg, CLogType.Warn);

    public static void LogError(string msg) => Log(msg, CLogType.Error);

    public static void LogAssert(string msg) => Log(msg, CLogType.Assert);

    private static void Log(string msg, CLogType logType) { }
}
