using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;
using PoolMOX.Net;

namespace PoolMOX.Game.Data;

/// <summary>
/// Brings the values of a table just read from its file into the ranges that the game can use, and logs each value that it
/// changes in one line. A value out of range is clamped, rather than the table set aside, so that the player keeps the rest.
/// </summary>
/// <param name="repaired">
/// The values that the record's members could not hold, by field, and what they were repaired to before it was read.
/// </param>
public sealed class SavedValues(string table, Dictionary<string, SavedRepairs.Repaired>? repaired = null)
{
    private readonly Dictionary<string, SavedRepairs.Repaired> untold = new(repaired ?? []);
    private readonly HashSet<string> repaired = [.. (repaired ?? []).Keys];

    // A clock set back, or a journey to another zone, moves "now" back by hours. What lies further ahead is no time that the
    // game has seen, and would hold back what waits on it for longer than its wait.
    private const long SlackMs = TimeSpan.MillisecondsPerDay;

    /// <summary>The latest moment that a save can hold, in milliseconds of the local epoch.</summary>
    public static long LatestMs => TimeUtils.GetCurrentTimeUnix() + SlackMs;

    /// <summary>The latest moment that a save can hold, in seconds of the socket library's clock.</summary>
    public static long LatestSeconds => TimeHelper.NowInSeconds() + SlackMs / TimeSpan.MillisecondsPerSecond;

    /// <summary>Whether any value was changed, so that the table is to be written again.</summary>
    public bool Changed { get; private set; }

    /// <summary>The value, or the nearest one from min to max. When max is below min, min is the only usable value.</summary>
    public int Within(int value, int min, int max, string field) => (int)Within((long)value, min, max, field);

    /// <inheritdoc cref="Within(int, int, int, string)"/>
    public long Within(long value, long min, long max, string field)
    {
        var usable = Math.Max(min, Math.Min(value, max));
        if (usable != value)
            Told(field, value, usable);
        return usable;
    }

    /// <summary>What the game made, told when the value differs from it.</summary>
    public T AsMade<T>(T value, T made, string field)
    {
        if (!EqualityComparer<T>.Default.Equals(value, made))
            Told(field, value, made);
        return made;
    }

    /// <summary>Brings every count of a dictionary to 0 or more.</summary>
    public void NotBelowZero<TKey>(Dictionary<TKey, int> counts, string field) where TKey : notnull
    {
        foreach (var (key, count) in counts.Where(entry => entry.Value < 0).ToList())
            counts[key] = Within(count, 0, int.MaxValue, $"{field}[{key}]");
    }

    /// <summary>Removes the entries that the game cannot use.</summary>
    public void Drop<TKey, TValue>(Dictionary<TKey, TValue> entries, Func<TKey, TValue, bool> isUsable, string field)
        where TKey : notnull
    {
        foreach (var (key, value) in entries.Where(entry => !isUsable(entry.Key, entry.Value)).ToList())
        {
            entries.Remove(key);
            Told($"{field}[{key}]", value, "nothing");
        }
    }

    /// <summary>Removes the items of a list that the game cannot use, in one line for the list.</summary>
    public void Drop<T>(List<T> items, Predicate<T> isUsable, string field)
    {
        if (items.TrueForAll(isUsable))
            return;
        var held = Written(items);
        items.RemoveAll(item => !isUsable(item));
        Told(field, held, Written(items));

        static string Written(List<T> items) => $"[{string.Join(",", items)}]";
    }

    /// <summary>Whether the field held a value that its member could not, and took a fresh one before it was read.</summary>
    public bool WasRepaired(string field) => repaired.Contains(field);

    /// <summary>Tells each value that was repaired before the record was read, and that no mend has told.</summary>
    public void TellRepaired()
    {
        foreach (var (field, change) in untold.ToList())
            Told(field, change.Held, change.Now);
    }

    /// <summary>Logs a change. A value that its member could not hold is told as the file held it.</summary>
    public void Told(string field, object? held, object? now)
    {
        Changed = true;
        if (untold.Remove(field, out var change))
            held = change.Held;
        // What lies within a value that was repaired as a whole was never in the file, and is told in that value's one line.
        else if (IsWithinRepaired(field))
            return;
        Logger.Warning($"Table:{table} field {Logger.Excerpt(field)} held {Logger.Excerpt($"{held ?? "null"}")}, which the game "
            + $"cannot use, and now holds {now ?? "null"}.");
    }

    private bool IsWithinRepaired(string field) => repaired.Any(whole =>
        field.Length > whole.Length && field.StartsWith(whole, StringComparison.Ordinal) && field[whole.Length] is '.' or '[');
}
