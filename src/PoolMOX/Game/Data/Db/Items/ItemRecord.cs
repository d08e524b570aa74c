namespace PoolMOX.Game.Data;

/// <summary>The saved inventory.</summary>
public sealed class ItemRecord : GameRecord
{
    /// <summary>One entry for each type, id and time limit.</summary>
    public List<ItemDataModel> ownItemList = [];

    /// <summary>The gift for players of older versions has been paid.</summary>
    public bool hasAddVersionCoin;

    public override void Mend(SavedValues values)
    {
        foreach (var (position, item) in ownItemList.Index())
            item.count = values.Within(item.count, 0, int.MaxValue, $"{nameof(ownItemList)}[{position}].{nameof(item.count)}");
        // A mark that could not be read counts as paid: a fresh one would pay an older version's player the gift again.
        if (values.WasRepaired(nameof(hasAddVersionCoin)))
            hasAddVersionCoin = values.AsMade(hasAddVersionCoin, true, nameof(hasAddVersionCoin));
    }
}
