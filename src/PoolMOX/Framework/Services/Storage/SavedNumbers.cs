using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Framework.Services;

/// <summary>
/// Brings each number of a saved text that its integer member cannot hold, one beyond the integer's range or a fraction, to
/// the nearest that it can, and leaves out each entry of a dictionary whose key is such a number, so that one such number
/// costs the player no table.
/// </summary>
public static class SavedNumbers
{
    /// <summary>A number that was changed: the text it held and the one it holds now.</summary>
    public readonly record struct Fitted(string Held, string Now);

    /// <summary>What an entry whose key its dictionary cannot hold is brought to: it is left out.</summary>
    public const string Nothing = "nothing";

    /// <summary>
    /// The text with its numbers fitted to a record of the type, and each number changed by its field, named as the tables name
    /// them: members after a dot, entries of lists and dictionaries in brackets. Null when nothing was changed, or the text is
    /// no JSON.
    /// </summary>
    public static (string Text, Dictionary<string, Fitted> Changes)? Fit(string text, Type type)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }

        var changes = new Dictionary<string, Fitted>();
        Visit(root, JsonUtils.Options.GetTypeInfo(type), "", changes);
        return changes.Count == 0 ? null : (root!.ToJsonString(), changes);
    }

    private static void Visit(JsonNode? node, JsonTypeInfo type, string path, Dictionary<string, Fitted> changes)
    {
        switch (type.Kind, node)
        {
            case (JsonTypeInfoKind.Object, JsonObject members):
                foreach (var member in type.Properties)
                {
                    if (members.TryGetPropertyValue(member.Name, out var value))
                        Visit(value, TypeOf(member.PropertyType), path == "" ? member.Name : $"{path}.{member.Name}", changes);
                }
                break;
            case (JsonTypeInfoKind.Enumerable, JsonArray items):
                foreach (var (position, item) in items.ToList().Index())
                    Visit(item, TypeOf(type.ElementType!), $"{path}[{position}]", changes);
                break;
            case (JsonTypeInfoKind.Dictionary, JsonObject entries):
                foreach (var (key, value) in entries.ToList())
                {
                    // No key of the type stands near one that it cannot hold, and two entries must not share one.
                    if (IsNumberBeyond(key, type.KeyType!))
                    {
                        changes[$"{path}[{key}]"] = new(value?.ToJsonString() ?? "null", Nothing);
                        entries.Remove(key);
                    }
                    else
                        Visit(value, TypeOf(type.ElementType!), $"{path}[{key}]", changes);
                }
                break;
            case (JsonTypeInfoKind.None, JsonValue value) when value.GetValueKind() == JsonValueKind.Number:
                if (Nearest(value.ToJsonString(), type.Type) is { } nearest)
                {
                    changes[path] = new(value.ToJsonString(), nearest.ToJsonString());
                    value.ReplaceWith(nearest);
                }
                break;
        }
    }

    private static JsonTypeInfo TypeOf(Type type) => JsonUtils.Options.GetTypeInfo(type);

    // A key is a text, and an enumeration's may be a member's name, which is left to the reader.
    private static bool IsNumberBeyond(string key, Type type) =>
        double.TryParse(key, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && !double.IsNaN(number)
        && Nearest(key, type) is not null;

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
