using System.Text.Json;
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Sdk;

/// <summary>
/// The full JSON backend: public fields and properties, lists and maps, with member names read in any case. It reads only
/// plain JSON: a number in quotes, a trailing comma or a comment makes the text unreadable.
/// </summary>
public sealed class LibraryJsonUtil : IJsonConvert
{
    public static readonly LibraryJsonUtil INSTANCE = new();

    private readonly JsonSerializerOptions reading = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };

    public T? ToObject<T>(string content) => JsonSerializer.Deserialize<T>(content, reading);

    /// <summary>As the game writes all its JSON: a number that JSON has no form for, such as an average over nothing, is 0.</summary>
    public string ToString<T>(T t) => JsonSerializer.Serialize<object?>(t, JsonUtils.Writing);
}
