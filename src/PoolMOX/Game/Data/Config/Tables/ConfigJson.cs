using System.Text.Json;
using System.Text.Json.Serialization;

namespace PoolMOX.Game.Data;

/// <summary>Reads the typed JSON of maps and configuration rows, which people write by hand.</summary>
internal static class ConfigJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
}
