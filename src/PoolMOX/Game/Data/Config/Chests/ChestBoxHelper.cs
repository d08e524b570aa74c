/*
 * Makes the random choices behind a chest's rewards, at three levels: a scheme or item group, an
 * item of a group, and an amount of that item. At each level an index method rolls by weight, a
 * lookup turns the index into its entry, and a shorter overload does both. The list methods repeat
 * such a pick over many sources and leave out those that yield nothing. No state is kept, so a
 * second call rolls afresh and may pick differently.
 */
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Game.Data;

/// <summary>The weighted picks of a chest. Where there is nothing to pick, an index is -1 and a pick is null.</summary>
public static class ChestBoxHelper
{
    public static int GetSolutionIndex(List<ChestSolutionRateConfig>? list) => PickIndex(list, entry => entry.rate);

    /// <summary>
    /// An index of -1, the mark of an empty pick, is out of range here and so becomes null instead
    /// of throwing.
    /// </summary>
    public static ChestSolutionRateConfig? GetRateConfig(List<ChestSolutionRateConfig>? list, int index) =>
        list?.ElementAtOrDefault(index);

    public static ChestSolutionRateConfig? GetRateConfig(ChestOpenConfigModel openConfig) =>
        GetSolutionConfig(openConfig.ChestList);

    public static ChestSolutionRateConfig? GetSolutionConfig(List<ChestSolutionRateConfig>? list) =>
        GetRateConfig(list, GetSolutionIndex(list));

    public static int GetAmountRateIndex(List<AmountRateModel>? list) => PickIndex(list, entry => entry.ItemRate);

    public static AmountRateModel? GetAmountRateModel(List<AmountRateModel>? list, int index) => list?.ElementAtOrDefault(index);

    public static AmountRateModel? GetAmountRateModel(List<AmountRateModel>? list) =>
        GetAmountRateModel(list, GetAmountRateIndex(list));

    public static int GetCountConfigIndex(AmountRateModel model) => PickIndex(model.ItemCount, entry => entry.rate);

    public static ItemCountConfig? GetCountConfig(List<ItemCountConfig>? list, int index) => list?.ElementAtOrDefault(index);

    public static ItemCountConfig? GetCountConfig(AmountRateModel model) =>
        GetCountConfig(model.ItemCount, GetCountConfigIndex(model));

    /// <summary>
    /// An item without amounts counts as 0, and GetItemData still creates an entry for it with that
    /// count.
    /// </summary>
    public static int GetCount(AmountRateModel model) => GetCountConfig(model)?.count ?? 0;

    /// <summary>The name of one item group for each slot.</summary>
    public static List<string?> GetItemSolutionNameList(List<List<ChestSolutionRateConfig>>? slots) =>
        PickEach(slots, GetSolutionConfig,
                "GetItemConfig Error: ChestSolutionRateConfigList get a error ChestSolutionRateConfig !!!")
            .ConvertAll(group => group.name);

    /// <summary>One item from each group.</summary>
    public static List<AmountRateModel> GetChestItemConfigList(List<ChestItemConfigModel>? groups) =>
        PickEach(groups, group => GetAmountRateModel(group.AmountRate),
            "GetChestItemConfigList Error: itemConfigList get a error model !!!");

    /// <summary>An inventory entry from each group, not yet given to the player.</summary>
    public static List<ItemDataModel> GetItemData(List<ChestItemConfigModel>? groups) =>
        GetChestItemConfigList(groups)
            .ConvertAll(item => DataBase.Item.CreateItemData(item.ItemType, item.ItemId, GetCount(item)));

    /// <summary>
    /// The weights keep the order of the entries, so the rolled index fits the list that the caller
    /// passed. A null or empty list is answered before any roll.
    /// </summary>
    private static int PickIndex<T>(List<T>? entries, Converter<T, int> weight) =>
        entries is { Count: > 0 } ? RandomUtil.RandomIndexByWeight(entries.ConvertAll(weight)) : -1;

    /// <summary>
    /// A source without a pick is logged and skipped, so the result may be shorter than the
    /// sources, and its positions need not match theirs. Null sources give an empty list.
    /// </summary>
    private static List<TPick> PickEach<T, TPick>(List<T>? sources, Func<T, TPick?> pickFrom, string warning) where TPick : class
    {
        var picks = new List<TPick>();
        foreach (var source in sources ?? [])
        {
            if (pickFrom(source) is { } pick)
                picks.Add(pick);
            else
                Logger.Warning(warning);
        }

        return picks;
    }
}
