using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The contents of one opened chest. However the opening goes, each item is granted once.</summary>
public sealed class ChestLoot(ChestType type)
{
    private int granted;

    public ChestType Type => type;

    /// <summary>The first chest of a type has rows of its own.</summary>
    public ChestConfigType ConfigType => DataBase.ChestBox.GetConfigType(type);

    /// <summary>Rolled when first asked for.</summary>
    public List<ItemDataModel> Items => field ??= GetChestData();

    /// <summary>Grants those of the first <paramref name="count"/> items that the player has not got yet.</summary>
    public void GrantFirst(int count)
    {
        while (granted < count)
            DataBase.Item.IncreaseItem(Items[granted++]);
    }

    public void GrantRest() => GrantFirst(Items.Count);

    private List<ItemDataModel> GetChestData() => ChestConfigAccessor.INSTANCE.GetOpenBoxRewardList(ConfigType);
}
