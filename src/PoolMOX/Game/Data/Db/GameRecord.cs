using PoolMOX.Framework.Services;

namespace PoolMOX.Game.Data;

/// <summary>The content of a save file. Its fields' names and order are the file's keys, and must stay as they are.</summary>
public abstract class GameRecord : IDataRecord
{
    public void PostLoad() { }

    /// <summary>Brings what a file held, and the game cannot use, into the ranges that it can.</summary>
    public virtual void Mend(SavedValues values) { }
}
