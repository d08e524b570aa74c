namespace PoolMOX.Sdk;

/// <summary>Writes a list as analytics expects it: "{first,second,}".</summary>
internal static class BracedList
{
    public static string Of<T>(List<T>? items, Func<T, string> name, string whenEmpty) =>
        items is { Count: > 0 } ? $"{{{string.Concat(items.Select(item => name(item) + ","))}}}" : whenEmpty;
}
