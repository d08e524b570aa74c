namespace PoolMOX.Game.Data;

/// <summary>A reward scheme or an item group, by name, with its weight.</summary>
public sealed class ChestSolutionRateConfig
{
    public string? name;
    public int rate;
}

/// <summary>An amount of an item, with its weight.</summary>
public sealed class ItemCountConfig
{
    public int count;
    public int rate;
}

/// <summary>An item of a group, with its weight and its possible amounts.</summary>
public sealed class AmountRateModel
{
    public ItemType ItemType = ItemType.COIN;
    public int ItemId = -1;
    public int ItemRate;
    public List<ItemCountConfig>? ItemCount = [];
}
