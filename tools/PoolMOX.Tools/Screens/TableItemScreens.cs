/*
 * Stages props, table items and an undo in a battle on one small map. Shot enters the battle and
 * leaves the timing to ScreenShot.After, so the same action appears under several names at
 * different moments of its animation. Use starts a prop and Win pots a ball into a pocket that
 * holds an item. The item, prop and roll-back systems are reached through static members, so they
 * are touched only inside actions, once the battle is running.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Tools.Screens;

/// <summary>What props, table items and an undo look like in a battle.</summary>
public static class TableItemScreens
{
    /// <summary>
    /// The position is the pocket id: Index() pairs COIN with pocket 0 and so on up to ROLL_BACK
    /// with pocket 5.
    /// </summary>
    private static readonly PoolItemType[] OneForEachPocket =
    [
        PoolItemType.COIN, PoolItemType.HP, PoolItemType.HAND,
        PoolItemType.AIM_LINE, PoolItemType.FREE_BALL, PoolItemType.ROLL_BACK,
    ];

    public static IEnumerable<ScreenShot> All =>
    [
        Shot("Items", 0.5, game =>
        {
            PoolItemSystem.INSTANCE.ClearPoolItem();
            foreach (var (pocketId, type) in OneForEachPocket.Index())
                game.Finish(PoolItemSystem.INSTANCE.CreateItemAtPocket(type, pocketId));
        }),
        Shot("FingerComes", 0.6, _ => Use(PropType.HAND)),
        Shot("FingerGrips", 1.05, _ => Use(PropType.HAND)),
        Shot("FingerCarries", 1.25, _ => Use(PropType.HAND)),
        Shot("AimLineGift", 0.45, _ => Use(PropType.AIM_LINE)),
        Shot("HeartWon", 1.1, game => Win(game, PoolItemType.HP)),
        Shot("CoinsWon", 0.6, game => Win(game, PoolItemType.COIN)),
        Shot("LineWon", 2.2, game => Win(game, PoolItemType.AIM_LINE)),
        Shot("Undo", 0.08, game =>
        {
            // The pot gives the roll-back a shot to take back. The roll-back isn't awaited, so the
            // picture 0.08 seconds later finds it just begun.
            game.Pot();
            RollBackSystem.INSTANCE.RollBack().Forget();
        }),
    ];

    /// <summary>
    /// The five coins lie in a row at y 1.5, with x running -3.2, -1.6, 0, 1.6, 3.2.
    /// </summary>
    private static MapInfo Map => HeadlessGame.MapOf((0, -1, -5), (3, 3, 5), (11, -3, 8), (6, -4, -9)) with
    {
        index = 7,
        LeagueIndex = 1,
        poolCoinItemList = [.. Enumerable.Range(0, 5).Select(i => new PoolCoinItemInfo { pos = new(1.6f * i - 3.2f, 1.5f, 0) })],
    };

    /// <summary>
    /// Starts the prop without awaiting it; its animation advances as After steps the game, which
    /// is how 0.6, 1.05 and 1.25 seconds give three phases of HAND.
    /// </summary>
    private static void Use(PropType type) => PropSystem.Use(type, UsePropChannel.LEVEL_START_GIFT).Forget();

    private static void Win(HeadlessGame game, PoolItemType type)
    {
        // Needs a map with a possible pot: with none, Value throws and the shot is reported as a
        // fault.
        var (items, pot) = (PoolItemSystem.INSTANCE, game.EasiestPot()!.Value);
        items.ClearPoolItem();
        game.Finish(items.CreateItemAtPocket(type, pot.ballToPocketInfo.pocket.id));
        game.Strike(pot.shootDir.XY(), HeadlessGame.PottingPower);
        // Waits until the item has been taken, so the shot's seconds count from the win and not
        // from the strike.
        game.StepUntil(() => items.itemList.Count == 0);
    }

    private static ScreenShot Shot(string name, double after, Action<HeadlessGame> play) =>
        ScreenShot.After($"Table-{name}", options => HeadlessGame.InBattle(Map, options), play, after);
}
