/*
 * Reads and writes JSON through one set of options whose contract passes through KeepPlainFields
 * as the serializer builds it for a type. Since reading and writing share that filter, a member it
 * removes is neither written nor filled in.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace PoolMOX.Sdk;

/// <summary>The small JSON backend: public fields only, and no maps.</summary>
public sealed class EngineJsonUtil : IJsonConvert
{
    public static readonly EngineJsonUtil INSTANCE = new();

    private readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepPlainFields } },
    };

    public T? ToObject<T>(string content) => JsonSerializer.Deserialize<T>(content, options);

    public string ToString<T>(T t) => JsonSerializer.Serialize(t, options);

    private static void KeepPlainFields(JsonTypeInfo type)
    {
        // Counts down because RemoveAt shifts the later entries.
        for (var index = type.Properties.Count - 1; index >= 0; index--)
        {
            // A C# property's provider is a PropertyInfo, so the cast gives null and the property
            // goes.
            var field = type.Properties[index].AttributeProvider as FieldInfo;
            if (field is null || field.FieldType.IsAssignableTo(typeof(IDictionary)))
                type.Properties.RemoveAt(index);
        }
    }
}
