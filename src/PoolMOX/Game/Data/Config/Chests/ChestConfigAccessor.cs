/*
 * Links three tables by name to turn a chest type into reward entries. The opening row offers
 * weighted scheme names, the scheme's slots offer weighted group names, and the groups hold the
 * items. GetOpenBoxRewardList walks this chain, with ChestBoxHelper making the random picks and
 * the lookups here resolving the names. Config calls the three Init methods and then loads the
 * tables they return, which has to happen before any lookup.
 */
namespace PoolMOX.Game.Data;

/// <summary>Owns the three chest tables, and rolls a chest's rewards from them.</summary>
public sealed class ChestConfigAccessor
{
    private static readonly HostLocal<ChestConfigAccessor> Local = new(() => new());

    /// <summary>
    /// The three fields stay null until their Init methods run. Each Init returns the same instance
    /// that it stores, so the rows Config loads into it are the ones searched here.
    /// </summary>
    private ConfigList<ChestOpenConfigModel> chestOpenConfigList = null!;
    private ConfigList<ChestTypeConfigModel> chestTypeConfigList = null!;
    private ConfigList<ChestItemConfigModel> chestItemConfigList = null!;

    public static ChestConfigAccessor INSTANCE => Local.Value;

    public ConfigList<ChestOpenConfigModel> InitOpenConfig() => chestOpenConfigList = new("ChestOpenConfig");

    public ConfigList<ChestTypeConfigModel> InitTypeConfig() => chestTypeConfigList = new("ChestTypeConfig");

    public ConfigList<ChestItemConfigModel> InitItemConfig() => chestItemConfigList = new("ChestItemConfig");

    public ChestOpenConfigModel? GetOpenConfig(ChestConfigType type) =>
        chestOpenConfigList.All.Find(row => row.ChestType == type);

    public ChestTypeConfigModel? GetTypeConfig(string? name) => chestTypeConfigList.All.Find(row => row.name == name);

    public ChestItemConfigModel? GetItemConfig(string? name) => chestItemConfigList.All.Find(row => row.name == name);

    /// <summary>
    /// Names without a row are dropped silently, while a name that two slots picked yields its
    /// group twice, and so two rolls.
    /// </summary>
    public List<ChestItemConfigModel> GetItemConfig(List<string?> names) =>
        [.. names.Select(GetItemConfig).OfType<ChestItemConfigModel>()];

    public int GetChestBoxTargetAmount(ChestConfigType type) => GetOpenConfig(type)?.TargetAmount ?? 0;

    /// <summary>Picks a scheme, then a group for each of its slots, then an item and its amount from each group.</summary>
    public List<ItemDataModel> GetOpenBoxRewardList(ChestConfigType type)
    {
        if (GetOpenConfig(type) is not { } open)
            return Nothing("GetOpenConfig Error : openConfig");
        if (ChestBoxHelper.GetRateConfig(open) is not { } pick)
            return Nothing("GetRateConfig Error : solutionRateConfig");
        if (GetTypeConfig(pick.name) is not { } scheme)
            return Nothing("GetTypeConfig Error : typeConfig");
        if (ChestBoxHelper.GetItemSolutionNameList(scheme.ItemRate) is not { Count: > 0 } names)
            return Nothing("GetItemSolutionConfig Error : itemSolutionConfigList");
        if (GetItemConfig(names) is not { Count: > 0 } groups)
            return Nothing("GetItemConfig Error : itemConfigList");
        return ChestBoxHelper.GetItemData(groups);

        // A broken step logs which link failed and for which type, and the caller gets an empty
        // list, not null or an exception.
        List<ItemDataModel> Nothing(string what)
        {
            Logger.Error($"{what} is null with type = {type}");
            return [];
        }
    }
}
