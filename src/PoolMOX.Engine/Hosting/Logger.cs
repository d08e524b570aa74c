namespace PoolMOX.Engine.Hosting;

/// <summary>How much a line of the log matters.</summary>
public enum LogLevel
{
    Debug,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log.</summary>
public sealed record LogEntry(LogLevel Level, string Text, Exception? Exception = null);

/// <summary>The host's console. Any thread may write to it.</summary>
public static class Logger
{
    public static void Debug(string text) => Host.Current.Write(new(LogLevel.Debug, text));

    public static void Warning(string text) => Host.Current.Write(new(LogLevel.Warning, text));

    public static void Error(string text) => Host.Current.Write(new(LogLevel.Error, text));

    /// <summary>Logs an exception that nothing was prepared for. Under a headless host this fails the test.</summary>
    public static void Exception(Exception exception) =>
        Host.Current.Write(new(LogLevel.Exception, exception.ToString(), exception));

    /// <summary>Runs a callback so that its exception is logged and cannot stop the callbacks after it.</summary>
    public static void Guard(Action? callback) => Guard(callback, static call => call?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
