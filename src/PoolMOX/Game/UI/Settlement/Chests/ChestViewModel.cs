using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>A request to open one chest, or both.</summary>
public sealed class ChestViewModel : ViewModel
{
    /// <summary>One of the open types of <see cref="ChestPopView"/>.</summary>
    public int openChestType;

    /// <summary>The level that filled the chest, for analytics.</summary>
    public MapInfo mapInfo;

    public Action? closeCallback;

    /// <summary>The chests in the order in which they open.</summary>
    public ChestType[] Chests => openChestType switch
    {
        ChestPopView.OPEN_CHEST_TYPE_NORMAL => [ChestType.NORMAL],
        ChestPopView.OPEN_CHEST_TYPE_BOTH => [ChestType.NORMAL, ChestType.LEGEND],
        _ => [ChestType.LEGEND],
    };
}
