/*
 * Holds the item table and finds its rows by item type and item id rather than by row id. Init
 * must run before any lookup or walk because it creates the list, which stays empty until its Load
 * succeeds.
 */
namespace PoolMOX.Game.Data;

/// <summary>Owns the item table. The game ships none, so <see cref="Config"/> does not load it.</summary>
public sealed class ItemConfigAccessor
{
    private static readonly HostLocal<ItemConfigAccessor> Local = new(() => new());

    private ConfigList<ItemConfigModel> itemConfigList = null!;

    public static ItemConfigAccessor INSTANCE => Local.Value;

    public ConfigList<ItemConfigModel> Init()
    {
        Logger.Debug("ItemConfigAccessor Init...");
        return itemConfigList = new("ItemConfig");
    }

    /// <summary>
    /// Scans in table order and gives the first match, or null.
    /// </summary>
    public ItemConfigModel? GetConfig(ItemType type, int id) =>
        itemConfigList.All.Find(row => row.type == type && row.itemId == id);

    /// <summary>
    /// An unknown item gives "", but a row without a name gives null.
    /// </summary>
    public string? GetItemName(ItemType type, int id) => GetConfig(type, id) is { } row ? row.name : "";

    public void IterateConfigList(Func<ItemConfigModel, bool>? predicate) => itemConfigList.All.VisitUntil(predicate);

    public void IterateConfigList(Action<ItemConfigModel>? action) => itemConfigList.All.Visit(action);
}
