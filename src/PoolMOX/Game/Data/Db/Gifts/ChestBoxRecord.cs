/*
 * Keeps progress and opening counts by chest type, where a missing key reads as 0 in
 * ChestBoxTable, and mends negative values after reading.
 */
namespace PoolMOX.Game.Data;

/// <summary>The saved state of the two chests.</summary>
public sealed class ChestBoxRecord : GameRecord
{
    public Dictionary<ChestType, int> chestProgressDict = [];
    public Dictionary<ChestType, int> chestOpenCountDict = [];

    public override void Mend(SavedValues values)
    {
        values.NotBelowZero(chestProgressDict, nameof(chestProgressDict));
        values.NotBelowZero(chestOpenCountDict, nameof(chestOpenCountDict));
    }
}
