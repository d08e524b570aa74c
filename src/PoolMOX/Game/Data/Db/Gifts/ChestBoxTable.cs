using PoolMOX.Framework.Services;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Data;

/// <summary>How full each chest is, and how often it has been opened.</summary>
public sealed class ChestBoxTable() : GameTable<ChestBoxRecord>(Tables.ChestBox)
{
    public int GetCurProgress(ChestType type) => Record.chestProgressDict.GetValueOrDefault(type);

    public int GetOpenCount(ChestType type) => Record.chestOpenCountDict.GetValueOrDefault(type);

    public bool IsFirstTimeOpen(ChestType type) => GetOpenCount(type) == 0;

    /// <summary>The opening rules that apply to a chest now.</summary>
    public ChestConfigType GetConfigType(ChestType type) => (type, IsFirstTimeOpen(type)) switch
    {
        (ChestType.LEGEND, true) => ChestConfigType.LEGEND_FIRST,
        (ChestType.LEGEND, false) => ChestConfigType.LEGEND,
        (ChestType.NORMAL, true) => ChestConfigType.NORMAL_FIRST,
        _ => ChestConfigType.NORMAL,
    };

    /// <summary>Fills a chest, up to its target at most, and gives its new progress.</summary>
    public int AddProgress(ChestType type, int count)
    {
        var target = ChestConfigAccessor.INSTANCE.GetChestBoxTargetAmount(GetConfigType(type));
        return Edit().chestProgressDict[type] = Math.Min(Plus(GetCurProgress(type), count), target);
    }

    public int AddOpenCount(ChestType type, int count)
    {
        var opened = Count(Edit().chestOpenCountDict, type, count);
        EventManager.INSTANCE.LogChestBoxData(type, opened);
        return opened;
    }

    public void ResetProgress(ChestType type)
    {
        if (Record.chestProgressDict.ContainsKey(type))
            Edit().chestProgressDict[type] = 0;
    }

    public void OpenChestBox(ChestType type)
    {
        ResetProgress(type);
        AddOpenCount(type, 1);
    }
}
