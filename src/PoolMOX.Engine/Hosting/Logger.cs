using System.Buffers;
using System.Text;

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

    private const int EscapeLength = 6;

    private const string EndOfInnerTrace = "   --- End of inner exception stack trace ---";

    // The C0 and C1 controls, and the two line breaks of Unicode that some viewers honour.
    private static readonly SearchValues<char> Unprintable = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Concat(Enumerable.Range(0x7F, 0x21)).Select(code => (char)code), '\u2028', '\u2029']);

    public static void Debug(string text) => Host.Current.Write(new(LogLevel.Debug, text));

    public static void Warning(string text) => Host.Current.Write(new(LogLevel.Warning, text));

    public static void Error(string text) => Host.Current.Write(new(LogLevel.Error, text));

    /// <summary>Logs an exception that nothing was prepared for. Under a headless host this fails the test.</summary>
    public static void Exception(Exception exception) =>
        Host.Current.Write(new(LogLevel.Exception, exception.ToString(), exception));

    /// <summary>
    /// The start of a text that came from outside, such as an answer, a file or a message, cut so that a line stays short
    /// however long the text is. Line breaks and other control characters are written as escapes, so that the text cannot
    /// begin a line of its own in the log.
    /// </summary>
    public static string Excerpt(string? text)
    {
        if (text is null)
            return "";
        if (text.Length <= ExcerptLength && !text.AsSpan().ContainsAny(Unprintable))
            return text;
        var excerpt = new StringBuilder(ExcerptLength + EscapeLength);
        var taken = 0;
        for (; taken < text.Length && excerpt.Length < ExcerptLength; taken++)
        {
            if (Unprintable.Contains(text[taken]))
                excerpt.Append(Escape(text[taken]));
            else
                excerpt.Append(text[taken]);
        }
        // Half a character pair would print as garbage.
        if (taken < text.Length && char.IsHighSurrogate(text[taken - 1]))
        {
            excerpt.Length--;
            taken--;
        }
        return taken < text.Length ? $"{excerpt}... ({text.Length} characters)" : excerpt.ToString();
    }

    /// <summary>
    /// An exception as the log may show it: the type and the <see cref="Excerpt(string?)"/> of the message of it and of each
    /// exception within it, since a message may quote what came from outside, and then their stack traces, which name only the
    /// program's own code and so stay as they are, a frame a line.
    /// </summary>
    public static string Excerpt(Exception exception)
    {
        var text = new StringBuilder();
        var chain = new List<Exception>();
        for (var inner = exception; inner is not null; inner = inner.InnerException)
        {
            text.Append(chain.Count > 0 ? " ---> " : "").Append(inner.GetType()).Append(": ").Append(Excerpt(inner.Message));
            chain.Add(inner);
        }
        chain.Reverse();
        foreach (var (index, inner) in chain.Index())
        {
            if (inner.StackTrace is { } trace)
                text.Append('\n').Append(trace);
            if (index < chain.Count - 1)
                text.Append('\n').Append(EndOfInnerTrace);
        }
        return text.ToString();
    }

    private static string Escape(char character) => character switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        _ => $"\\u{(int)character:X4}",
    };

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
