using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PoolMOX.Sdk;

/// <summary>The full JSON backend: public fields and properties, lists and maps, with member names read in any case.</summary>
public sealed class LibraryJsonUtil : IJsonConvert
{
    public static readonly LibraryJsonUtil INSTANCE = new();

    private readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // An average over no frames is NaN, and must not cost an event its other properties.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals | JsonNumberHandling.AllowReadingFromString,
    };

    public T? ToObject<T>(string content) => JsonSerializer.Deserialize<T>(content, options);

    public string ToString<T>(T t) => JsonSerializer.Serialize<object?>(t, options);
}
