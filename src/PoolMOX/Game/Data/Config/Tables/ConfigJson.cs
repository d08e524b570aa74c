using System.Text.Json;
using System.Text.Json.Serialization;
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Game.Data;

/// <summary>Reads the typed JSON of maps and configuration rows, which people write by hand.</summary>
internal static class ConfigJson
{
    private static readonly JsonSerializerOptions Options = new(JsonUtils.HandWritten)
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    // A table's keys must be written exactly, as the rows read them; only the structures inside them are forgiving.
    private static readonly JsonSerializerOptions RowOptions = new(Options) { PropertyNameCaseInsensitive = false };

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>Reads the rows of a configuration table, whose keys match only in their exact letters.</summary>
    public static T? ReadRows<T>(string json) => JsonSerializer.Deserialize<T>(json, RowOptions);
}
