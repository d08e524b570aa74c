/*
 * Fills a row with one item for each condition of the battle and keeps their stars up to date.
 * Init creates the items one after another, while a static event, held from the first frame until
 * destruction, refreshes every star when any condition is finished.
 */
using PoolMOX.Game.Battle;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The HUD's row of the level's star conditions.</summary>
public sealed class BattleConditionTopBar : Component
{
    public const string BAR_ITEM_ADDRESS = nameof(BattleConditionBarItem);

    public readonly List<BattleConditionBarItem> itemList = [];
    public BattleNormalBase? battle;

    /// <summary>An empty bar, which grows with its items to both sides.</summary>
    public static BattleConditionTopBar Template() => Row(6).Named("ConditionBar").Object.Add<BattleConditionTopBar>();

    public async Flow Init(BattleNormalBase battle)
    {
        this.battle = battle;
        for (var index = 0; battle.conditionSystem.GetData(index) is { } data; index++)
        {
            var item = await AssetStore.Instantiate(BAR_ITEM_ADDRESS, Object);
            // The bar may be destroyed while an item loads, and must not be touched after that.
            if (IsDestroyed)
                return;
            itemList.Add(item.Require<BattleConditionBarItem>());
            itemList[^1].Init(data);
        }
        // The layout is rebuilt a frame later, once all the items are in place.
        await Wait.Frame();
        Object.Get<LayoutGroup>()?.Rebuild();
    }

    protected override void OnFirstFrame()
    {
        BattleConditionSystem.ON_CONDITION_FINISHED += OnConditionFinished;
        // Catches up with conditions that were finished before the subscription.
        RefreshStars();
    }

    protected override void OnDestroy() => BattleConditionSystem.ON_CONDITION_FINISHED -= OnConditionFinished;

    private void OnConditionFinished(BattleConditionData changed) => RefreshStars();

    private void RefreshStars() => itemList.ForEach(item => item.RefreshStar());
}
