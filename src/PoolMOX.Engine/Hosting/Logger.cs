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
    /// <summary>How much of a text from outside the game a log line may hold.</summary>
    public const int ExcerptLength = 200;

    public static void Debug(string text) => Host.Current.Write(new(LogLevel.Debug, text));

    public static void Warning(string text) => Host.Current.Write(new(LogLevel.Warning, text));

    public static void Error(string text) => Host.Current.Write(new(LogLevel.Error, text));

    /// <summary>Logs an exception that nothing was prepared for. Under a headless host this fails the test.</summary>
    public static void Exception(Exception exception) =>
        Host.Current.Write(new(LogLevel.Exception, exception.ToString(), exception));

    /// <summary>
    /// The start of a text that came from outside, such as an answer, a file or a message, cut so that a line stays short
    /// however long the text is.
    /// </summary>
    public static string Excerpt(string? text)
    {
        if (text is null || text.Length <= ExcerptLength)
            return text ?? "";
        var length = char.IsHighSurrogate(text[ExcerptLength - 1]) ? ExcerptLength - 1 : ExcerptLength;
        return $"{text[..length]}... ({text.Length} characters)";
    }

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
