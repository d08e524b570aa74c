using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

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

    // An average over no frames is NaN, and must not cost an event its other properties.
    private readonly JsonSerializerOptions writing = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public T? ToObject<T>(string content) => JsonSerializer.Deserialize<T>(content, reading);

    public string ToString<T>(T t) => JsonSerializer.Serialize<object?>(t, writing);
}
