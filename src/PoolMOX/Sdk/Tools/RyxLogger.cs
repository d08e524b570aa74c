/*
 * Passes the SDK's messages on to the engine's Logger at three levels. Each public method picks a
 * Logger method and hands it to Write, which alone checks the switch and does the formatting.
 */
using System.Globalization;

namespace PoolMOX.Sdk;

/// <summary>The SDK layer's console, silenced as a whole by <see cref="NativeConfig.LOG_ENABLE"/>.</summary>
public static class RyxLogger
{
    public static bool logEnable => NativeConfig.LOG_ENABLE;

    public static void Log(string message) => Write(Logger.Debug, message);

    public static void LogWarning(string message) => Write(Logger.Warning, message);

    public static void LogError(string message) => Write(Logger.Error, message);

    public static void LogFormat(string format, params object?[] args) => Write(Logger.Debug, format, args);

    public static void LogWarningFormat(string format, params object?[] args) => Write(Logger.Warning, format, args);

    public static void LogErrorFormat(string format, params object?[] args) => Write(Logger.Error, format, args);

    private static void Write(Action<string> console, string text, object?[]? args = null)
    {
        // Without args the text goes out as it stands, so braces in a plain message aren't read as
        // placeholders.
        if (logEnable)
            console(args is null ? text : string.Format(CultureInfo.InvariantCulture, text, args));
    }
}
