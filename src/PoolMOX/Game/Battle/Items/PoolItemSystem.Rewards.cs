/*
 * Grants what a won pocket item is worth. OnPoolItemReward notes the win for a later undo, then
 * either starts the reward at once or queues the item until DoRoundReward runs at the round's end.
 * Both ways lead to GetRoundReward, which removes the item and starts the matching grant on the
 * battle. Coins and hearts take time to arrive, so flyingCoins and flyingHeart keep track of them
 * for an undo, which has to settle them before it takes anything back.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Game.Battle;

public sealed partial class PoolItemSystem
{
    private const int FlyingCoinCount = 4;
    private const int MillisecondsBeforeLine = 300;

    /// <summary>The rewards that are granted while the balls still roll. All others wait for the round's end.</summary>
    private static readonly IReadOnlyList<PoolItemType> triggerRightNowList =
        [PoolItemType.COIN, PoolItemType.HP, PoolItemType.ROLL_BACK];

    /// <summary>The items won in this shot whose rewards wait.</summary>
    private readonly List<PoolPocketItem> triggerItemList = [];

    /// <summary>Coins that are won, and on their way to the counter.</summary>
    private int flyingCoins;

    /// <summary>
    /// Holds just the latest heart's grant; a newer one replaces it.
    /// </summary>
    private Flow? flyingHeart;

    private static int CoinReward => DefaultConfigAccessor.INSTANCE.GetPoolItemCoin();

    /// <summary>Ends once a heart that has been won is added to the HP; at once if none is on its way.</summary>
    public Flow WaitForHeart() => flyingHeart is { IsRunning: true } ? flyingHeart : Flow.Done;

    private static Flow UseProp(PropType type) => PropSystem.Use(type, UsePropChannel.POOL_ITEM);

    private static async Flow GrantRollBack(Vector2 from)
    {
        await EffectManager.PlayRollBackFx(HudPlaces.Root, from, HudPlaces.RollBackButton);
        RollBackSystem.INSTANCE.AddRollBackCount(1);
    }

    private void OnPoolItemReward(PoolPocketItem item)
    {
        roundTriggerItemList.ListAt(battle.currentShootId).Add(item.type);
        if (triggerRightNowList.Contains(item.type))
            GetRoundReward(item, remove: true).Forget();
        else
            triggerItemList.Add(item);
    }

    /// <summary>
    /// The queue is copied and emptied before the first wait, so an item won meanwhile is kept for
    /// the next run. Rewards are granted newest first, one after another, except that the aim line
    /// is started and not waited for.
    /// </summary>
    private async Flow DoRoundReward()
    {
        var waiting = triggerItemList.ToArray();
        triggerItemList.Clear();
        foreach (var item in waiting.Reverse())
        {
            var reward = GetRoundReward(item, remove: true);
            if (item.type != PoolItemType.AIM_LINE)
                await reward;
        }
    }

    private Flow GetRoundReward(PoolPocketItem item, bool remove)
    {
        if (item.IsRemoved)
            return Flow.Done;
        // The place is read before Remove takes the item off the table, since the effects start
        // from it.
        var from = CameraManager.TableToUI(item.Object.Position).XY();
        if (remove)
            item.Remove();
        return battle.Run(item.type switch
        {
            PoolItemType.HP => flyingHeart = GrantHp(from),
            PoolItemType.HAND => UseProp(PropType.HAND),
            PoolItemType.FREE_BALL => UseProp(PropType.FREE_BALL),
            PoolItemType.EXTENDSION_LINE => UseProp(PropType.EXTENDSION_LINE),
            PoolItemType.AIM_LINE => GrantLine(from),
            PoolItemType.COIN => GrantCoins(from),
            PoolItemType.ROLL_BACK => GrantRollBack(from),
            _ => Flow.Done,
        });
    }

    private async Flow GrantHp(Vector2 from)
    {
        // The start place is shared by all uses of the HP prop, so it is set just for this one and
        // put back to zero afterwards.
        PropAddHp.startPos = from.WithZ();
        await UseProp(PropType.HP);
        PropAddHp.startPos = Vector3.Zero;
        battle.hpByDynamicReward++;
    }

    private async Flow GrantLine(Vector2 from)
    {
        var cue = battle.physicScene.cueController;
        // Input stays blocked until the line prop has been used.
        CameraManager.Instance.BlockInput(true);
        await Wait.Milliseconds(MillisecondsBeforeLine);
        var target = CameraManager.TableToUI(cue.Object.Position).XY();
        cue.AddCueFx();
        await EffectManager.PlayPoolItemLineFx(HudPlaces.Root, from, target);
        await UseProp(PropType.POOL_ITEM_LINE);
        cue.CueFxShowOrHide(true);
        CameraManager.Instance.BlockInput(false);
    }

    private async Flow GrantCoins(Vector2 from)
    {
        // Counted before the flight, so that Dispose or an undo can pay coins that have not
        // landed.
        flyingCoins += CoinReward;
        HudPlaces.Panel?.ShowCoinReward(CoinReward, from.WithZ());
        await EffectManager.PlayCoinFx(from, HudPlaces.CoinCounter, FlyingCoinCount);
        PayFlyingCoins();
    }

    /// <summary>
    /// Pays for all coins under way, not just one item's. With two items worth 10 each in the air,
    /// the first to land pays 20, and the second finds 0 and pays nothing.
    /// </summary>
    private void PayFlyingCoins()
    {
        if (flyingCoins == 0)
            return;
        DataBase.Item.IncreaseCoin(flyingCoins);
        GlobalVariate.CurrentLevelTotalOutPut += flyingCoins;
        flyingCoins = 0;
    }
}
