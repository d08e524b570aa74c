using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PoolMOX.Framework.Utilities;

/// <summary>
/// Writes a number that JSON has no form for, not a number or an infinity, as 0, and says so in a warning. A name such as
/// "NaN" in quotes would cost a reader of a typed record the whole text; 0 is a usable value to every reader of the game's.
/// </summary>
internal static class PlainNumbers
{
    private const double Written = 0;

    // A write that only readies the writer for a type keeps its warnings to itself.
    private static readonly AsyncLocal<bool> IsQuiet = new();

    public static JsonConverter[] Converters =>
    [
        new Plain<double>((writer, number) => writer.WriteNumberValue(number)),
        new Plain<float>((writer, number) => writer.WriteNumberValue(number)),
    ];

    /// <summary>Runs a write that nobody reads, which tells of no number.</summary>
    public static void Quietly(Action write)
    {
        IsQuiet.Value = true;
        try
        {
            write();
        }
        finally
        {
            IsQuiet.Value = false;
        }
    }

    private static void WriteInstead(Utf8JsonWriter writer, IFormattable number)
    {
        var text = number.ToString(null, CultureInfo.InvariantCulture);
        // A write outside a running game, such as a tool's, has no log to tell.
        if (Host.IsRunning && !IsQuiet.Value)
            Logger.Warning($"JSON has no form for the number {text}: it is written as {Written}.");
        writer.WriteNumberValue(Written);
    }

    // Reading is left as it is everywhere: these options write, and a text is read with options of its reader's own.
    private sealed class Plain<T>(Action<Utf8JsonWriter, T> writeNumber) : JsonConverter<T>
        where T : struct, IFloatingPointIeee754<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<T>(ref reader);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            if (T.IsFinite(value))
                writeNumber(writer, value);
            else
                WriteInstead(writer, value);
        }
    }
}
