using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>Typed readers for the keys of a configuration row. A scalar may be a JSON string, number or boolean.</summary>
public static class JsonObjectExtentions
{
    /// <summary>The value's text. A JSON null gives null, not the fallback.</summary>
    public static string? GetString(this JsonObject data, string key, string? fallback = null)
    {
        if (!data.TryGetPropertyValue(key, out var value))
            return fallback;
        return value is null or JsonValue ? value?.ToString() : throw new FormatException($"\"{key}\" must hold a single value.");
    }

    public static int GetInt32(this JsonObject data, string key, int fallback = 0) => data.GetParsed(key, fallback);

    public static float GetFloat(this JsonObject data, string key, float fallback = 0) => data.GetParsed(key, fallback);

    public static bool GetBool(this JsonObject data, string key, bool fallback = false) => data.GetParsed(key, fallback);

    /// <summary>Unlike the other readers, gives the fallback for text that is no number.</summary>
    public static long GetLong(this JsonObject data, string key, long fallback = 0) =>
        long.TryParse(data.GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>A structure, given as JSON or as a string that holds JSON. Null and empty text give the type's default.</summary>
    public static T? GetT<T>(this JsonObject data, string key, T? fallback = default)
    {
        if (!data.TryGetPropertyValue(key, out var value))
            return fallback;
        return value?.ToString() is { Length: > 0 } json ? ConfigJson.Read<T>(json) : default;
    }

    /// <summary>A structure that the row cannot do without, given as a string that holds JSON.</summary>
    internal static T GetRequired<T>(this JsonObject data, string key) where T : class =>
        (data.GetString(key) is { Length: > 0 } json ? ConfigJson.Read<T>(json) : null)
        ?? throw new JsonException($"\"{key}\" is missing or empty.");

    private static T GetParsed<T>(this JsonObject data, string key, T fallback) where T : IParsable<T>
    {
        if (data.GetString(key) is not { Length: > 0 } text)
            return fallback;
        return T.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{key}\" holds \"{text}\", which is no {typeof(T).Name}.");
    }
}
