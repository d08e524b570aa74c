/*
 * Serves values from an in-memory dictionary that Read fills from one JSON file; getters look only
 * there, while each set changes the dictionary and then rewrites the whole file through SaveFiles.
 * Numbers are kept as invariant-culture text, so regional settings don't alter how they read back.
 */
using System.Globalization;
using System.Text.Json;

namespace PoolMOX.Engine.Storage;

/// <summary>
/// A few small values that outlive the run. Each change is written at once; a file error is logged and survived.
/// </summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static readonly HostLocal<Dictionary<string, string>> Values = new(Read);

    public static string? GetText(string key) => Values.Value.GetValueOrDefault(key);

    /// <summary>
    /// A missing key gives null, which fails to parse like any malformed text, so a stored 0 and no
    /// value look the same.
    /// </summary>
    public static int GetInt(string key) => int.TryParse(GetText(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static void SetInt(string key, int value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetText(string key, string value)
    {
        // Memory changes before the write, so after a file error the run still sees the new value.
        Values.Value[key] = value;
        try
        {
            SaveFiles.WriteText(FileName, JsonSerializer.Serialize(Values.Value));
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception))
        {
            Logger.Error($"Cannot write {FileName}: {exception.Message}");
        }
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            if (SaveFiles.Exists(FileName))
                return JsonSerializer.Deserialize<Dictionary<string, string>>(SaveFiles.ReadText(FileName)) ?? [];
        }
        catch (Exception exception) when (exception is JsonException || SaveFiles.IsFileError(exception))
        {
            Logger.Error($"Cannot read {FileName}: {Logger.Excerpt(exception.Message)}");
        }
        return [];
    }
}
