using System.Text.Json;

namespace PoolMOX.Desktop;

/// <summary>The program's own files in the data folder: its log and the deployment settings.</summary>
internal static class DataFolder
{
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "PoolMOX");

    /// <summary>Makes the folder and begins the log in it, which proves that it takes writes.</summary>
    public static LogFile OpenLog(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new LogFile(Path.Combine(folder, "game.log"));
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception) || exception is ArgumentException)
        {
            throw new StartException($"Cannot write to the data folder '{folder}': {exception.Message}");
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
            throw new StartException($"Cannot read '{file}': {exception.Message}");
        }
    }
}
