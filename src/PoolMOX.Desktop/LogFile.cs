using System.Text;

namespace PoolMOX.Desktop;

/// <summary>
/// The console of one run, in a file that starts over when it grows large. Lines are written once a frame, in one go, and an
/// error at once with all before it. Errors go to the terminal as well.
/// </summary>
internal sealed class LogFile(string path) : IDisposable
{
    private const long MaxBytes = 8 << 20;

    private readonly FileStream file = new(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    private readonly MemoryStream pending = new();
    private readonly Lock guard = new();

    public void Write(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Console.Error.WriteLine(entry.Text);
        var line = Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {entry.Text}\n");
        lock (guard)
        {
            pending.Write(line);
            if (entry.Level >= LogLevel.Error)
                WritePending();
        }
    }

    /// <summary>Writes the lines logged since the last time.</summary>
    public void Flush()
    {
        lock (guard)
            WritePending();
    }

    public void Dispose()
    {
        Flush();
        file.Dispose();
    }

    private void WritePending()
    {
        if (pending.Length == 0)
            return;
        try
        {
            if (file.Position > MaxBytes)
                file.SetLength(0);
            file.Write(pending.GetBuffer().AsSpan(0, (int)pending.Length));
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // A full disk, or a worker's last word after the end, must not take the game down.
        }
        pending.SetLength(0);
    }
}
