using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Framework.Services;

/// <summary>
/// Repairs each value of a saved text that its member cannot hold, so that one such value costs the player that value alone
/// rather than the table. A value of the wrong type takes the value that a fresh record has there; a number beyond its
/// integer's range, or a fraction, is clamped to the nearest that the integer holds. An item of a list that is of the wrong
/// type is left out, and so is an entry of a dictionary whose key the dictionary cannot hold; an entry whose value is of the
/// wrong type keeps its key and takes a fresh value.
/// </summary>
public static class SavedRepairs
{
    /// <summary>A value that was repaired: the text it held and the one it holds now.</summary>
    public readonly record struct Repaired(string Held, string Now);

    /// <summary>What an item or an entry that is left out is brought to.</summary>
    public const string Nothing = "nothing";

    // A name given twice is no save of the game's, and the reader takes the last; the walk would take neither, so such a text
    // is left to the reader as it stands.
    private static readonly JsonDocumentOptions OneOfEachName = new() { AllowDuplicateProperties = false };

    private static readonly HashSet<string> NamedFloats = ["NaN", "Infinity", "-Infinity"];

    /// <summary>
    /// The text with its values repaired to fit a record of the type, and each repaired value by its field, named as the
    /// tables name them: members after a dot, items of lists and entries of dictionaries in brackets. Null when nothing was
    /// repaired, or when the text is no JSON object.
    /// </summary>
    /// <param name="fresh">Makes a fresh record of the type, whose members give the values of those of the wrong type.</param>
    public static (string Text, Dictionary<string, Repaired> Changes)? Repair(string text, Type type, Func<object> fresh)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: OneOfEachName);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
        if (root is not JsonObject members)
            return null;

        var changes = new Dictionary<string, Repaired>();
        Members(members, TypeOf(type), "", fresh, changes);
        return changes.Count == 0 ? null : (root.ToJsonString(), changes);
    }

    // A fresh record is made only once a member asks for its value, since most texts need none.
    private static void Members(
        JsonObject members, JsonTypeInfo type, string path, Func<object?> fresh, Dictionary<string, Repaired> changes)
    {
        var made = new Lazy<object?>(fresh);
        foreach (var member in type.Properties)
        {
            if (!members.TryGetPropertyValue(member.Name, out var value) || member.Get is null)
                continue;
            var name = path == "" ? member.Name : $"{path}.{member.Name}";
            var memberType = TypeOf(member.PropertyType);
            object? FreshValue() => made.Value is { } record ? member.Get(record) : null;
            if (Fits(value, memberType, nullFits: value is null && FreshValue() is null))
                Inside(value, memberType, name, FreshValue, changes);
            else
                members[member.Name] = Told(changes, name, value, Written(memberType, FreshValue()));
        }
    }

    private static void Inside(
        JsonNode? node, JsonTypeInfo type, string path, Func<object?> fresh, Dictionary<string, Repaired> changes)
    {
        switch (node)
        {
            case JsonObject members when type.Kind == JsonTypeInfoKind.Object:
                Members(members, type, path, fresh, changes);
                break;
            case JsonArray items when type.Kind == JsonTypeInfoKind.Enumerable:
                Items(items, type, path, changes);
                break;
            case JsonObject entries when type.Kind == JsonTypeInfoKind.Dictionary:
                Entries(entries, type, path, changes);
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.Number:
                if (Nearest(value.ToJsonString(), type.Type) is { } nearest)
                    value.ReplaceWith(Told(changes, path, value, nearest));
                break;
        }
    }

    // An item's place in its list means nothing of its own, and a fresh item would add what the player never had.
    private static void Items(JsonArray items, JsonTypeInfo type, string path, Dictionary<string, Repaired> changes)
    {
        var itemType = TypeOf(type.ElementType!);
        foreach (var (position, item) in items.ToList().Index())
        {
            var name = $"{path}[{position}]";
            if (Fits(item, itemType, nullFits: false))
                Inside(item, itemType, name, () => FreshOf(itemType), changes);
            else
            {
                LeftOut(changes, name, item);
                items.Remove(item);
            }
        }
    }

    private static void Entries(JsonObject entries, JsonTypeInfo type, string path, Dictionary<string, Repaired> changes)
    {
        var valueType = TypeOf(type.ElementType!);
        foreach (var (key, value) in entries.ToList())
        {
            var name = $"{path}[{key}]";
            // No key of the type stands near one that it cannot hold, and two entries must not share one.
            if (!IsKey(key, type.KeyType!))
            {
                LeftOut(changes, name, value);
                entries.Remove(key);
            }
            else if (Fits(value, valueType, nullFits: false))
                Inside(value, valueType, name, () => FreshOf(valueType), changes);
            else
                entries[key] = Told(changes, name, value, Written(valueType, FreshOf(valueType)));
        }
    }

    /// <summary>Whether the reader can put the node into a member of the type; a null fits only where nothing may stand.</summary>
    private static bool Fits(JsonNode? node, JsonTypeInfo type, bool nullFits) => node switch
    {
        null => Nullable.GetUnderlyingType(type.Type) is not null || (!type.Type.IsValueType && nullFits),
        _ => type.Kind switch
        {
            JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => node is JsonObject,
            JsonTypeInfoKind.Enumerable => node is JsonArray,
            _ => ValueFits(node, Nullable.GetUnderlyingType(type.Type) ?? type.Type),
        },
    };

    // Values of other types are left to the reader.
    private static bool ValueFits(JsonNode node, Type type)
    {
        var kind = node.GetValueKind();
        if (type == typeof(bool))
            return kind is JsonValueKind.True or JsonValueKind.False;
        if (type == typeof(string))
            return kind == JsonValueKind.String;
        if (type.IsEnum && IsWrittenByName(type))
            return kind == JsonValueKind.String && IsName(node.GetValue<string>(), type);
        if (type == typeof(float) || type == typeof(double))
            return kind == JsonValueKind.Number || (kind == JsonValueKind.String && NamedFloats.Contains(node.GetValue<string>()));
        if (type.IsEnum || type == typeof(decimal) || IntegerRange(type) is not null)
            return kind == JsonValueKind.Number;
        return true;
    }

    private static bool IsWrittenByName(Type type) =>
        type.GetCustomAttribute<JsonConverterAttribute>()?.ConverterType is { IsGenericType: true } converter
        && converter.GetGenericTypeDefinition() == typeof(JsonStringEnumConverter<>);

    // The reader takes a member's name in any case and with spaces around it.
    private static bool IsName(string text, Type type) =>
        Enum.GetNames(type).Contains(text.Trim(), StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether the reader can take the text as a key of the type: a name of an enumeration, or a number it holds.</summary>
    private static bool IsKey(string key, Type type)
    {
        if (IntegerRange(type) is null || (type.IsEnum && IsName(key, type)))
            return true;
        return decimal.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
            && Nearest(key, type) is null;
    }

    /// <summary>
    /// A fresh value as the text holds it. A record, a list or a dictionary is written empty, which the reader makes as a
    /// fresh one is made.
    /// </summary>
    private static JsonNode? Written(JsonTypeInfo type, object? fresh) => (fresh, type.Kind) switch
    {
        (null, _) => null,
        (_, JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary) => new JsonObject(),
        (_, JsonTypeInfoKind.Enumerable) => new JsonArray(),
        _ => JsonSerializer.SerializeToNode(fresh, type.Type, JsonUtils.Options),
    };

    // A record as the reader makes it from an empty object, which is what its constructor makes; a value as its type starts.
    private static object? FreshOf(JsonTypeInfo type) => type.Kind switch
    {
        JsonTypeInfoKind.None when type.Type == typeof(string) => "",
        JsonTypeInfoKind.None => type.Type.IsValueType ? Activator.CreateInstance(type.Type) : null,
        _ => JsonSerializer.Deserialize("{}", type.Type, JsonUtils.Options),
    };

    private static JsonNode? Told(Dictionary<string, Repaired> changes, string field, JsonNode? held, JsonNode? now)
    {
        changes[field] = new(Text(held), Text(now));
        return now;
    }

    private static void LeftOut(Dictionary<string, Repaired> changes, string field, JsonNode? held) =>
        changes[field] = new(Text(held), Nothing);

    private static string Text(JsonNode? node) => node?.ToJsonString() ?? "null";

    private static JsonTypeInfo TypeOf(Type type) => JsonUtils.Options.GetTypeInfo(type);

    /// <summary>The nearest number that the type holds, or null when it holds this one or is no integer.</summary>
    private static JsonNode? Nearest(string number, Type type)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain.IsEnum)
            plain = Enum.GetUnderlyingType(plain);
        if (IntegerRange(plain) is not { } range)
            return null;
        if (decimal.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)
            && whole >= range.Min && whole <= range.Max)
            return null;
        var value = double.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture);
        var nearest = value <= (double)range.Min ? range.Min : value >= (double)range.Max ? range.Max : (decimal)Math.Round(value);
        return JsonValue.Create(nearest);
    }

    private static (decimal Min, decimal Max)? IntegerRange(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.SByte => (sbyte.MinValue, sbyte.MaxValue),
        TypeCode.Byte => (byte.MinValue, byte.MaxValue),
        TypeCode.Int16 => (short.MinValue, short.MaxValue),
        TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
        TypeCode.Int32 => (int.MinValue, int.MaxValue),
        TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
        TypeCode.Int64 => (long.MinValue, long.MaxValue),
        TypeCode.UInt64 => (ulong.MinValue, ulong.MaxValue),
        _ => null,
    };
}
