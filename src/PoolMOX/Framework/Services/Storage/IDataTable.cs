namespace PoolMOX.Framework.Services;

/// <summary>A table of the player's saved data.</summary>
public interface IDataTable
{
    /// <summary>The name of the table's file in the data folder.</summary>
    string Key { get; }

    /// <summary>The text that a save writes now.</summary>
    string ToJson();

    /// <summary>Reads the saved record, or makes a fresh one.</summary>
    void Load();

    /// <summary>Makes a fresh record.</summary>
    void FirstInit();

    /// <summary>Runs once, after all tables have loaded.</summary>
    void PostInit();

    /// <summary>Writes the record if it has changed.</summary>
    void Save();
}
