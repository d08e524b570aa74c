using System.Globalization;

namespace PoolMOX.Net;

/// <summary>The debug log of the socket library, which the game uses too.</summary>
public static partial class Log
{
    /// <summary>Gates the info lines and the packet lines; every other line is always written.</summary>
    public static bool enable = true;

    /// <summary>Leaves keep-alive packets out of the packet lines.</summary>
    public static bool disableKAliveMsg = true;

    /// <summary>Where the lines go: the process's console, until a program points it at its own.</summary>
    public static ILogSink Sink { get; set; } = new ConsoleLogSink();

    public static void Trace(string msg) => Sink.Debug(msg);

    public static void Trace(string message, params object?[] args) => Trace(Format(message, args));

    public static void Debug(string msg) => Sink.Debug(msg);

    public static void Debug(string message, params object?[] args) => Debug(Format(message, args));

    public static void Info(string msg)
    {
        if (enable)
            Debug(msg);
    }

    public static void Info(string message, params object?[] args)
    {
        if (enable)
            Debug(message, args);
    }

    public static void Warning(string msg) => Sink.Warning(msg);

    public static void Warning(string message, params object?[] args) => Warning(Format(message, args));

    public static void Error(string msg) => Sink.Error(msg);

    public static void Error(string message, params object?[] args) => Error(Format(message, args));

    public static void Error(Exception e) => Sink.Exception(e);

    /// <summary>Writes nothing: the console has no fatal level.</summary>
    public static void Fatal(string msg) { }

    /// <inheritdoc cref="Fatal(string)"/>
    public static void Fatal(string message, params object?[] args) { }

    private static string Format(string message, object?[] args) => string.Format(CultureInfo.InvariantCulture, message, args);
}
