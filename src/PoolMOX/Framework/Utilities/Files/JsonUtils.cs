using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace PoolMOX.Framework.Utilities;

/// <summary>The JSON form of what the game stores, and arrays wrapped as an object with the one member "items".</summary>
public static class JsonUtils
{
    /// <summary>
    /// Public fields and properties under their own names, in the order declared, compactly and with nothing left out.
    /// Reading fills the lists and dictionaries that a constructor has made, rather than replacing them.
    /// </summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { OrderAsDeclared } },
    };

    /// <summary>
    /// How everything that the game writes as JSON is written: as <see cref="Options"/> reads it, in plain numbers only. A
    /// number that JSON has no form for is written as 0, in a warning, so that no reader refuses the text.
    /// </summary>
    public static JsonSerializerOptions Writing { get; } = CreateWriting();

    /// <summary>The leniency of JSON that people write by hand: comments, and a comma before a closing bracket.</summary>
    public static JsonSerializerOptions HandWritten { get; } = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private static JsonSerializerOptions Indented { get; } = new(Writing) { WriteIndented = true };

    private static JsonSerializerOptions WithoutGaps { get; } = new(Options)
    {
        RespectNullableAnnotations = true,
        TypeInfoResolver = Options.TypeInfoResolver!.WithAddedModifier(RefuseGaps),
    };

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Writing);

    /// <summary>Writes the value and forgets the text, so that the first real write of its type is quick.</summary>
    public static void WarmUp<T>(T value) => PlainNumbers.Quietly(() => ToJson(value));

    /// <exception cref="JsonException">The text is malformed, does not fit the type, or holds no value.</exception>
    public static T Parse<T>(string json) => Parse<T>(json, Options);

    /// <summary>As <see cref="Parse{T}(string)"/>, but it refuses a null in a collection or for a required member.</summary>
    public static T ParseWhole<T>(string json) => Parse<T>(json, WithoutGaps);

    /// <summary>
    /// The one value that a JSON text holds, read with these options, or null when it holds none. A text that was cut short
    /// never holds an array or an object, whose closing bracket it has lost.
    /// </summary>
    public static JsonElement? ReadValue(string text, JsonSerializerOptions options)
    {
        try
        {
            return JsonSerializer.Deserialize<JsonElement>(text, options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string ArrayToJsonString<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T> { items = array }, prettyPrint ? Indented : Writing);

    /// <summary>Reads an array that is wrapped already.</summary>
    public static T[] FromJsonString<T>(string json) => Parse<Wrapper<T>>(json).items ?? [];

    /// <summary>Reads a bare array.</summary>
    public static T[] ArrayFromJson<T>(string json) => FromJsonString<T>($"{{ \"items\": {json}}}");

    private static T Parse<T>(string json, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<T>(json, options) ?? throw new JsonException($"The text holds no {typeof(T).Name}.");

    // Reading still takes "NaN" and the infinities in quotes, which saves of earlier versions may hold; writing makes neither.
    private static JsonSerializerOptions CreateWriting()
    {
        var writing = new JsonSerializerOptions(Options) { NumberHandling = JsonNumberHandling.Strict };
        foreach (var converter in PlainNumbers.Converters)
            writing.Converters.Add(converter);
        return writing;
    }

    // A text that was never set is written as null, so texts are let through.
    private static void RefuseGaps(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.PropertyType == typeof(string)))
            member.IsSetNullable = true;
        if (type.Kind is JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary)
            type.OnDeserialized = RefuseNullEntries;
    }

    private static void RefuseNullEntries(object collection)
    {
        if (((collection as IDictionary)?.Values ?? (IEnumerable)collection).Cast<object?>().Contains(null))
            throw new JsonException("A collection holds a null.");
    }

    // The library would put all properties before all fields. An automatic property's place shows in its backing field.
    private static void OrderAsDeclared(JsonTypeInfo type)
    {
        const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;
        foreach (var member in type.Properties)
        {
            var field = member.AttributeProvider is PropertyInfo property
                ? property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Hidden)
                : member.AttributeProvider as FieldInfo;
            if (member.Order == 0)
                member.Order = field?.MetadataToken ?? int.MaxValue;
        }
    }

    public sealed class Wrapper<T>
    {
        public T[]? items;
    }
}
