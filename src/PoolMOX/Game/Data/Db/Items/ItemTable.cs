/*
 * Keeps the inventory as a list of entries, told apart by type, id and time limit. Gains narrow
 * down to the IncreaseItem that takes an entry, and spendings by type and id or by uuid to the
 * DecreaseItem that takes one. Both finish in OnItemCountChange, which marks the table for saving
 * and dispatches the events. Spending by PropType takes its own path, which may draw on several
 * entries and only marks the table.
 */
using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;
using PoolMOX.Sdk;
using static PoolMOX.Game.Data.ItemDataModel;

namespace PoolMOX.Game.Data;

/// <summary>
/// The player's coins, energy and props. Every gain and spending goes through here, and is told to the screens and to
/// analytics. A spending of more than is held changes nothing and gives false.
/// </summary>
public sealed class ItemTable() : GameTable<ItemRecord>(Tables.Item)
{
    private List<ItemDataModel> Items => Record.ownItemList;

    public override void PostInit()
    {
        // Only a table with isFirstInit set gets the starting coins and energy; otherwise the
        // loaded amounts stand.
        if (!isFirstInit)
            return;
        Logger.Warning("ItemTable: FirstInit");
        IncreaseCoin(DefaultConfigAccessor.INSTANCE.GetDefaultCoin());
        IncreaseEnergy(DefaultConfigAccessor.INSTANCE.GetEnergyStartValue());
    }

    /// <summary>Pays the one-time gift to a player who began with an older version and has passed a level.</summary>
    public void VersionFixCoin()
    {
        if (DataBase.User.GetRegisterVersionCode() == GameConstant.VERSION_CODE || DataBase.Battle.MaxUnlockLevelIndex <= 1
            || Record.hasAddVersionCoin)
            return;
        // Set before the coins are added, and in the same record as they are, so a later call
        // returns early and the gift is paid once.
        Edit().hasAddVersionCoin = true;
        IncreaseCoin(DefaultConfigAccessor.INSTANCE.GetOldUserAddCoin());
    }

    /// <summary>
    /// The time limit must match exactly, so the default finds only the entry stored with -1. Null
    /// means that no such entry is held.
    /// </summary>
    public ItemDataModel? GetItemData(ItemType type, int id, long timeLimit = Permanent) =>
        Items.Find(item => item.type == type && item.id == id && item.timeLimit == timeLimit);

    public ItemDataModel? GetItemData(string uuid) => Items.Find(item => item.uuid == uuid);

    public int GetItemCount(ItemType type, int id, long timeLimit = Permanent) => GetItemData(type, id, timeLimit)?.count ?? 0;

    public int GetCoinCount() => GetItemCount(ItemType.COIN, 0);

    public int GetEnergyCount() => GetItemCount(ItemType.ENERGY, 0);

    public int GetPropCount(int id, long timeLimit = Permanent) => GetItemCount(ItemType.PROP, id, timeLimit);

    /// <summary>
    /// Adds up entries across ids and time limits, where the overload by id reads a single entry: 2
    /// permanent and 3 timed props of one type give 5.
    /// </summary>
    public int GetPropCount(PropType propType) => GetOwnPropList(propType).Sum(item => item.count);

    public List<ItemDataModel> GetOwnPropList() => Items.FindAll(item => item.type == ItemType.PROP);

    /// <summary>
    /// A prop whose id has no configuration row compares as null and is left out, so it counts
    /// towards no type.
    /// </summary>
    public List<ItemDataModel> GetOwnPropList(PropType propType) =>
        GetOwnPropList().FindAll(item => PropConfigAccessor.INSTANCE.GetConfig(item.id)?.type == propType);

    public bool IsEnough(PropType propType, int count) => GetPropCount(propType) >= count;

    public bool IsEnough(ItemType type, int id, int count, long timeLimit = Permanent) =>
        GetItemCount(type, id, timeLimit) >= count;

    public void IterateConfigList(Func<ItemDataModel, bool>? func) => Items.VisitUntil(func);

    public void IterateItemList(Action<ItemDataModel>? action) => Items.Visit(action);

    /// <summary>Makes an entry without giving it to the player.</summary>
    public ItemDataModel CreateItemData(ItemType type, int id, int count, long timeLimit = Permanent) => new()
    {
        uuid = Guid.NewGuid().ToString(),
        type = type,
        id = id,
        count = count,
        getTime = TimeUtils.GetCurrentTimeUnix(),
        timeLimit = timeLimit,
        lessTime = timeLimit,
    };

    public void IncreaseCoin(int count) => IncreaseItem(ItemType.COIN, 0, count);

    public void IncreaseEnergy(int count) => IncreaseItem(ItemType.ENERGY, 0, count);

    public void InCreaseProp(int id, int count) => IncreaseItem(ItemType.PROP, id, count);

    public void IncreaseItem(ItemConfigModel configModel, int count, long timeLimit = Permanent) =>
        IncreaseItem(configModel.type, configModel.itemId, count, timeLimit);

    /// <summary>
    /// A count of 0 makes no entry, raises no event and does not mark the table.
    /// </summary>
    public void IncreaseItem(ItemType type, int id, int count, long timeLimit = Permanent)
    {
        if (count != 0)
            IncreaseItem(CreateItemData(type, id, count, timeLimit));
    }

    public void IncreaseItem(List<ItemDataModel> dataList) => dataList.ForEach(IncreaseItem);

    public void IncreaseItem(ItemDataModel? data)
    {
        if (data is null)
            return;
        // Contains compares references, since ItemDataModel does not override Equals. An entry
        // already in the list would otherwise match itself below and double its count.
        if (Items.Contains(data))
        {
            Logger.Warning($"=====> IncreaseItem 重复数据？：{data}");
            return;
        }

        // A matching entry absorbs the count, so 5 held and 3 gained leave one entry of 8. Without
        // a match the object passed in is itself stored, so later changes to it change the
        // inventory.
        var entry = GetItemData(data.type, data.id, data.timeLimit);
        if (entry is null)
            Items.Add(entry = data);
        else
            entry.count = Plus(entry.count, data.count);
        OnItemCountChange(entry);
        EventMgr.INSTANCE.LogEvent(EventPlace.ryx_item_increase, new Dictionary<string, object?>
        {
            ["itemId"] = data.id,
            ["itemType"] = data.type,
            ["count"] = data.count,
            ["finalCount"] = entry.count,
        });
    }

    public bool DecreaseCoin(int count) => DecreaseItem(ItemType.COIN, 0, count);

    public bool DecreaseEnergy(int count) => DecreaseItem(ItemType.ENERGY, 0, count);

    public bool DecreaseProp(int id, int count) => DecreaseItem(ItemType.PROP, id, count);

    /// <summary>
    /// Spends from one entry only; counts under different time limits are not pooled as they are
    /// when spending by PropType.
    /// </summary>
    public bool DecreaseItem(ItemType type, int id, int count, long timeLimit = Permanent) =>
        DecreaseItem(GetItemData(type, id, timeLimit), count);

    public bool DecreaseItem(string uuid, int count) => DecreaseItem(GetItemData(uuid), count);

    public bool DecreaseItem(ItemDataModel? data, int count)
    {
        // Spending nothing succeeds even without an entry, and raises no event.
        if (count == 0)
            return true;
        if (data is null || data.count < count)
            return false;
        data.count -= count;
        // An emptied entry leaves the list before the events go out, so a listener that looks it
        // up no longer finds it, while data still holds 0 for the log.
        if (data.count == 0)
            RemoveItemFormList(data);
        OnItemCountChange(data);
        EventMgr.INSTANCE.LogEvent(EventPlace.ryx_item_decrease, new Dictionary<string, object?>
        {
            ["itemId"] = data.id,
            ["itemType"] = data.type,
            ["getTime"] = data.getTime,
            ["decreaseTime"] = Clock.LocalNow,
            ["count"] = count,
            ["finalCount"] = data.count,
        });
        return true;
    }

    /// <summary>Spends props of a type from whichever entries run out soonest, and tells nobody.</summary>
    public bool DecreaseProp(PropType propType, int count)
    {
        // Checking the total first means that a refusal changes nothing and that the loop has
        // enough to bring count down to 0.
        if (!IsEnough(propType, count))
            return false;
        // Spending 4 from entries of 2 and 5 empties and removes the first, then leaves 3 in the
        // second. GetOwnPropList returns a new list, so removing from Items does not disturb the
        // loop.
        foreach (var entry in GetOwnPropList(propType).Order())
        {
            var spent = Math.Min(entry.count, count);
            entry.count -= spent;
            count -= spent;
            if (count == 0)
                break;
            RemoveItemFormList(entry);
        }

        IsDirty = true;
        return true;
    }

    /// <summary>
    /// Removes by reference and does not mark the table; the spending methods here do that
    /// themselves.
    /// </summary>
    public void RemoveItemFormList(ItemDataModel? data) => Items.RemoveAll(item => item == data);

    public void RemoveItemFormList(string uuid) => RemoveItemFormList(GetItemData(uuid));

    private void OnItemCountChange(ItemDataModel data)
    {
        IsDirty = true;
        // Types without a case get only the general event below, which otherwise follows the
        // specific one.
        switch (data.type)
        {
            case ItemType.COIN:
                // Logs the permanent coin total after the change, not the amount gained or spent.
                EventManager.INSTANCE.LogUserCoin(GetCoinCount());
                EventBus.Dispatch(EventBusConstant.UICoinChange);
                break;
            case ItemType.ENERGY:
                EventBus.Dispatch(EventBusConstant.UIEnergyChange);
                break;
            case ItemType.PROP:
                EventBus.Dispatch(EventBusConstant.UIPropCountChange, PropConfigAccessor.INSTANCE.GetConfig(data.id));
                break;
        }

        EventBus.Dispatch(EventBusConstant.UIItemCountChange);
    }
}
