namespace PoolMOX.Sdk;

/// <summary>Keeps analytics in the data folder. A full file replaces the one before it, so there are at most two.</summary>
internal sealed class AnalyticsLog
{
    public const string FileName = "analytics.log";
    public const string OlderFileName = "analytics.old.log";
    public const int SizeLimit = 256 * 1024;

    private bool isBroken;

    public void Write(NativeCall call)
    {
        if (isBroken)
            return;
        try
        {
            var file = new FileInfo(SaveFiles.PathOf(FileName));
            if (file is { Exists: true, Length: >= SizeLimit })
                File.Move(file.FullName, SaveFiles.PathOf(OlderFileName), overwrite: true);
            File.AppendAllText(file.FullName, $"{Clock.UtcNow:u} {call.Method} {string.Join(' ', call.Arguments)}\n");
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception))
        {
            isBroken = true;
            Logger.Warning($"Analytics are not kept in this run: {exception.Message}");
        }
    }
}
