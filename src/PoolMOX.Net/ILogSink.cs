namespace PoolMOX.Net;

/// <summary>The console that <see cref="Log"/> writes to.</summary>
public interface ILogSink
{
    void Debug(string message);

    void Warning(string message);

    void Error(string message);

    void Exception(Exception exception);
}
