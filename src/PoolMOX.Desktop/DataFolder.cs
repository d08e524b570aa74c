using System.Text.Json;

namespace PoolMOX.Desktop;

/// <summary>The program's own files in the data folder: its lock, its log and the deployment settings.</summary>
internal static class DataFolder
{
    public const string LogName = "game.log", PreviousLogName = "game.previous.log";

    private const string LockName = "game.lock";

    // Written and swapped in as a save is, and removed. No save has this name.
    private const string ProbeName = "write-check";

    // How the system says that another process holds a file's lock: EWOULDBLOCK on Linux and on macOS, and a sharing
    // violation on Windows.
    private const int LinuxWouldBlock = 11, MacWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);

    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "PoolMOX");

    /// <summary>
    /// Makes the folder and takes it for this run, before anything in it is touched: each copy of the game on one folder
    /// would write over the other's saves. The lock is the system's, on an open file, so it ends with the process however that
    /// ends, and the file that a killed copy leaves behind keeps nobody out.
    /// </summary>
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (exception.HResult is LinuxWouldBlock or MacWouldBlock or SharingViolation)
        {
            throw new StartException($"The data folder '{folder}' is in use by another copy of the game.");
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception) || exception is ArgumentException)
        {
            throw CannotWrite(folder, exception);
        }
    }

    /// <summary>
    /// Proves that the folder takes saves, by writing a file as a save is written; keeps the last run's log beside the new
    /// one; and begins the log.
    /// </summary>
    public static LogFile OpenLog(string folder)
    {
        var log = Path.Combine(folder, LogName);
        string? notKept;
        try
        {
            Probe(folder);
            notKept = KeepLastLog(log, Path.Combine(folder, PreviousLogName));
            var file = new LogFile(log);
            if (notKept is not null)
                file.Write(new LogEntry(LogLevel.Warning, $"The last run's log could not be kept: {notKept}"));
            return file;
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception) || exception is ArgumentException)
        {
            throw CannotWrite(folder, exception);
        }
    }

    // A write that fails part-way, as on a full disk, leaves its draft beside the probe, and the player's folder is no place
    // for either.
    private static void Probe(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, ProbeName);
            SaveFiles.WriteFile(probe, "A save can be written here."u8);
            File.Delete(probe);
        }
        finally
        {
            RemoveProbe(folder);
        }
    }

    private static void RemoveProbe(string folder)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, ProbeName + "*"))
                File.Delete(file);
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception))
        {
            // A leftover that cannot be removed costs the run nothing; a failed probe is what the start reports.
        }
    }

    /// <summary>The texts of settings.json, a flat JSON object that need not exist.</summary>
    public static Dictionary<string, string> ReadSettings(string folder)
    {
        var file = Path.Combine(folder, "settings.json");
        try
        {
            return File.Exists(file) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [] : [];
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception) || exception is JsonException)
        {
            throw new StartException($"Cannot read '{file}': {Logger.Excerpt(exception.Message)}");
        }
    }

    // A player who starts again after a fault still has its log to send. Losing the older one costs the run nothing.
    private static string? KeepLastLog(string log, string previous)
    {
        try
        {
            if (File.Exists(log))
                File.Move(log, previous, overwrite: true);
            return null;
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception))
        {
            return exception.Message;
        }
    }

    private static StartException CannotWrite(string folder, Exception exception) =>
        new($"Cannot write to the data folder '{folder}': {exception.Message}");
}
