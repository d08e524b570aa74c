using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>A request to open one chest, or both.</summary>
public sealed class ChestViewModel : ViewModel
{
    public const int OPEN_CHEST_TYPE_NORMAL = 1, OPEN_CHEST_TYPE_LEGEND = 2, OPEN_CHEST_TYPE_BOTH = 3;

    public int openChestType;

    /// <summary>The level that filled the chest, for analytics.</summary>
    public MapInfo mapInfo;

    public Action? closeCallback;

    /// <summary>The chests in the order in which they open.</summary>
    public ChestType[] Chests => openChestType switch
    {
        OPEN_CHEST_TYPE_NORMAL => [ChestType.NORMAL],
        OPEN_CHEST_TYPE_BOTH => [ChestType.NORMAL, ChestType.LEGEND],
        _ => [ChestType.LEGEND],
    };
}
