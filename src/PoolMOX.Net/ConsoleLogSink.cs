namespace PoolMOX.Net;

/// <summary>Writes debug lines to standard output and everything graver to standard error.</summary>
internal sealed class ConsoleLogSink : ILogSink
{
    public void Debug(string message) => Console.Out.WriteLine(message);

    public void Warning(string message) => Console.Error.WriteLine($"warning: {message}");

    public void Error(string message) => Console.Error.WriteLine($"error: {message}");

    public void Exception(Exception exception) => Error(exception.ToString());
}
