using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Battle;

/// <summary>Puts a reward at the easiest pocket when one is earned or needed, and grants it when a ball drops there.</summary>
public sealed partial class PoolItemSystem
{
    public const string POOL_ITEM_ADDRESS_KEY = nameof(PoolPocketItem);

    private static readonly HostLocal<PoolItemSystem> Local = new(() => new());

    /// <summary>The items on the table, oldest first.</summary>
    public readonly List<PoolPocketItem> itemList = [];

    private BattleNormalBase battle = null!;

    /// <summary>Held for as long as a battle is bound.</summary>
    private AssetHandle<Template>? itemTemplate;

    private PoolItemSystem() { }

    public static PoolItemSystem INSTANCE => Local.Value;

    /// <summary>Lays one of the level's coins on the table.</summary>
    public static async Flow<PoolCoinItem> CreateCoinItem(PoolCoinItemInfo info, SceneObject container)
    {
        var coin = (await AssetStore.Instantiate(PoolCoinItem.ITEM_NAME, container)).Require<PoolCoinItem>();
        coin.Init(info);
        return coin;
    }

    public async Flow Init(BattleNormalBase battleBase)
    {
        Logger.Debug("PoolItemSystem Init");
        battle = battleBase;
        itemTemplate = AssetStore.Acquire<Template>(POOL_ITEM_ADDRESS_KEY);
        await itemTemplate.Loaded;
    }

    public void Dispose()
    {
        Logger.Debug("PoolItemSystem Dispose");
        PayFlyingCoins();
        ClearPoolItem();
        triggerItemList.Clear();
        roundTriggerItemList.Clear();
        rollbackDataDict.Clear();
        flyingHeart = null;
        PropAddHp.startPos = Vector3.Zero;
        itemTemplate?.Release();
        itemTemplate = null;
    }

    /// <summary>Grants the rewards that waited for the round's end, clears the table, and places the next item.</summary>
    public async Flow OnRoundContinue(ShootResult? result)
    {
        if (itemTemplate is null || GameManager.IsMapEditorSceneActive())
            return;
        Logger.Debug("OnRoundContinue");
        if (rollbackData.shootId == battle.currentShootId)
            Logger.Debug("OnRoundContinue failed: had roll back");
        else if (!battle.oneShotClearSystem.CheckCanOneShotClear() || battle.oneShotClearSystem.finished)
            await DoRefresh();
    }

    /// <summary>The player has called a pocket. The item stays where it is.</summary>
    public void OnCallPocketEnd(Pocket pocket) { }

    /// <summary>Where that pocket is; the origin when there is no such pocket.</summary>
    public Vector3 GetPocketPosition(int pocketId) =>
        battle?.physicScene?.table is { } table && table.CheckHadPocket(pocketId) ? table.GetPocketPosition(pocketId) : default;

    public Flow CreateItemAtPocket(PoolItemType type, int pocketId) =>
        type == PoolItemType.NONE || itemTemplate is null ? Flow.Done : battle.Run(Place(itemTemplate, type, pocketId));

    public void ClearPoolItem() => IterateItemList(item => item.Remove());

    private async Flow DoRefresh()
    {
        await DoRoundReward();
        ClearPoolItem();
        if (!CheckCanRefresh())
            return;
        DoConditionCheck();
        RefreshPoolItem(BattleNormalBase.NoPocket).Forget();
    }

    private bool CheckCanRefresh() => battle.filterData.roundCompleteState == RoundCompleteState.Continue;

    private async Flow RefreshPoolItem(int pocketId)
    {
        var type = GetPoolItemType();
        if (type == PoolItemType.NONE)
            return;
        if (pocketId == BattleNormalBase.NoPocket)
            pocketId = GetPocketId();
        if (pocketId != BattleNormalBase.NoPocket)
            await CreateItemAtPocket(type, pocketId);
    }

    private int GetPocketId() => battle.GetTheEasyPocketId();

    private async Flow Place(AssetHandle<Template> template, PoolItemType type, int pocketId)
    {
        var item = (await template.Loaded).Instantiate<PoolPocketItem>();
        itemList.Add(item);
        item.Init(type, pocketId);
        item.onItemRemove += OnPoolItemRemove;
        item.onItemReward += OnPoolItemReward;
    }

    private void OnPoolItemRemove(PoolPocketItem item) => itemList.Remove(item);

    // Backwards, so that the action may remove the item.
    private void IterateItemList(Action<PoolPocketItem> action)
    {
        for (var i = itemList.Count - 1; i >= 0; i--)
            action(itemList[i]);
    }
}
