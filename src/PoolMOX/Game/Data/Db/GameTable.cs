using PoolMOX.Framework.Services;

namespace PoolMOX.Game.Data;

/// <summary>What the game's saved tables have in common: a name, and changes that mark the table for saving.</summary>
public abstract class GameTable<T> : BaseTable<T> where T : GameRecord, new()
{
    protected GameTable(Tables name) => Name = name;

    /// <summary>The record, for making a change that is to be saved.</summary>
    protected T Edit()
    {
        IsDirty = true;
        return Record;
    }

    /// <summary>Adds to a counter, which starts at 0, and gives its new value.</summary>
    protected static int Count<TKey>(Dictionary<TKey, int> counters, TKey key, int amount = 1) where TKey : notnull =>
        counters[key] = Plus(counters.GetValueOrDefault(key), amount);

    /// <summary>The sum, which stops at the ends of the integers rather than wrapping round.</summary>
    protected static int Plus(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    /// <summary>A saved value that the game cannot use is brought into range, and written back.</summary>
    protected override void OnRead(Dictionary<string, SavedRepairs.Repaired> repaired)
    {
        var values = new SavedValues(Key, repaired);
        Record.Mend(values);
        values.TellRepaired();
        IsDirty |= values.Changed;
    }
}
