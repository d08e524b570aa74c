using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Battle;

public sealed partial class PoolItemSystem : IRollBack
{
    /// <summary>The items that an undo never sets up again.</summary>
    private static readonly IReadOnlyList<PoolItemType> ignoreTypeList = [PoolItemType.NONE, PoolItemType.ROLL_BACK];

    /// <summary>The items won, by the id of the shot that won them.</summary>
    private readonly Dictionary<int, List<PoolItemType>> roundTriggerItemList = [];

    /// <summary>The items on the table, by the id of the shot that left them there.</summary>
    private readonly Dictionary<int, PoolItemSystemRollBackData> rollbackDataDict = [];

    private int LastShootId => battle.currentShootId - 1;

    private List<PoolItemType> lastRoundTriggerItemList => roundTriggerItemList.ListAt(LastShootId);

    private PoolItemSystemRollBackData rollbackData =>
        rollbackDataDict.GetValueOrDefault(LastShootId) ?? (rollbackDataDict[LastShootId] = new());

    public void RecordRollBackData()
    {
        rollbackData.Clear();
        rollbackData.lastRoundData.AddRange(itemList.Select(item => item.data));
    }

    /// <summary>Clears the table, and takes back what the last shot's items granted. A won undo stays.</summary>
    public async Flow RollBackToThisRoundStart()
    {
        ClearPoolItem();
        triggerItemList.Clear();
        // A reward that is still on its way has to arrive before it can be taken back.
        PayFlyingCoins();
        await WaitForHeart();
        foreach (var type in lastRoundTriggerItemList)
            await RevertRoundReward(type);
        lastRoundTriggerItemList.Clear();
        await PropSystem.INSTANCE.RollBackItemProps();
    }

    /// <summary>Sets the recorded items up again. Runs when the battle has stepped back already.</summary>
    public async Flow RollBackToLastRoundStart()
    {
        foreach (var item in rollbackData.lastRoundData.FindAll(item => !ignoreTypeList.Contains(item.type)))
            await CreateItemAtPocket(item.type, item.pocketId);
        rollbackData.shootId = battle.currentShootId;
        rollbackDataDict.Remove(battle.currentShootId);
    }

    // The HP itself comes back with the battle's counters, and a prop is taken back by the prop service.
    private async Flow RevertRoundReward(PoolItemType type)
    {
        if (type == PoolItemType.COIN)
            await EffectManager.OnCoinChange(CoinReward, add: false);
        else if (type == PoolItemType.HP)
            battle.hpByDynamicReward--;
    }
}
