/*
 * Follows items on the table from the moment they appear at a pocket until they are won, lost or
 * undone, and checks coins that lie in a ball's path. Tests start a small battle, let the level
 * row offer an item or place one with PutItem, then play scripted shots. Many then step on for two
 * seconds, because a reward flies to its goal before it counts. Undo is compared against
 * RoundStart and the purse, so nothing may arrive late or stay behind.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;
using static PoolMOX.Game.Data.PoolItemType;
using static PoolMOX.Tests.Game.Battle.SmallTable;

namespace PoolMOX.Tests.Game.Battle;

public class ItemTests
{
    /// <summary>
    /// Reading this also checks that at most one item is out, since SingleOrDefault throws on two.
    /// </summary>
    private static PoolPocketItem? Item => PoolItemSystem.INSTANCE.itemList.SingleOrDefault();

    [Fact]
    public void The_first_rounds_gift_waits_at_the_easiest_pocket_and_pays_once()
    {
        using var game = Start(Targets(1, 2, 3) with { targetBall = [1, 3] }, () => Row.GiftProp = [(int)COIN]);
        var coins = Coins;
        Assert.Equal((COIN, RightPocket), (Item!.type, Item.pocketId));

        // Potting the cue ball as well is a foul, but the item is still paid, and the extra two
        // seconds would reveal a second payment.
        game.Play(Play.PotAndScratch);
        game.StepSeconds(2);

        Assert.Equal((coins + CoinReward, CoinReward), (Coins, GlobalVariate.CurrentLevelTotalOutPut));
        Assert.Null(Item);
    }

    [Fact]
    public void An_item_is_not_won_at_another_pocket_and_goes_with_its_round()
    {
        using var game = Start(Targets(1, 2, 3));
        game.PutItem(HP, LeftPocket);

        game.Play(Play.PotRight);
        game.StepSeconds(2);

        // The hp is still 8, so the heart wasn't granted, and the item hasn't moved on to the next
        // round.
        Assert.Equal((8, null), (game.Battle.hp, Item));
    }

    [Fact]
    public void A_run_of_misses_earns_two_items_and_low_hp_a_heart()
    {
        // Every second miss earns a HAND, but only twice: the sixth miss brings nothing. The
        // seventh takes hp from 9 to 2, the set minimum, and brings the heart.
        using var game = Start(Targets(1, 2, 3) with { hp = 9 },
            () => (Row.ComboMissTime, Row.MissProp, Row.HpMin) = (2, [(int)HAND], 2));

        Assert.Equal([NONE, HAND, NONE, HAND, NONE, NONE, HP],
            Enumerable.Range(0, 7).Select(_ => ItemAfter(game, Play.Miss)).ToList());
    }

    /// <summary>
    /// Two pots complete the combo in both rows. From four balls two remain and the combo's item
    /// appears; from three only one remains, and the last-ball item takes precedence.
    /// </summary>
    [Theory]
    [InlineData(4, ROLL_BACK), InlineData(3, FREE_BALL)]
    public void A_combo_earns_an_item_but_the_last_ball_comes_first(int balls, PoolItemType expected)
    {
        using var game = Start(Targets([.. Enumerable.Range(1, balls)]),
            () => (Row.ComboSuccTime, Row.SuccProp, Row.LastBallProp) = (2, [(int)ROLL_BACK], [(int)FREE_BALL]));

        Assert.Equal((NONE, expected), (ItemAfter(game, Play.PotRight), ItemAfter(game, Play.PotLeft)));
    }

    /// <summary>
    /// Each effect must equal a whole entry of the round's record, so "props " means that no prop
    /// is listed.
    /// </summary>
    [Theory]
    [InlineData(HP, "hp 9, 1 from items"), InlineData(HAND, "lifted 1"), InlineData(AIM_LINE, "lines Simple POOL_ITEM_LINE")]
    [InlineData(FREE_BALL, "in hand True, calling False, aiming True")]
    [InlineData(EXTENDSION_LINE, "lines Simple EXTENSION_LINE")]
    [InlineData(POOL_ITEM_LINE, "props "), InlineData(COIN, "props ")]
    public void A_reward_survives_an_undo_to_its_round_and_goes_with_the_shot_that_won_it(PoolItemType type, string effect)
    {
        using var game = Start(Targets(1, 2, 3, 4));
        var (roundOne, coins) = (RoundStart.Of(game), Coins);
        game.PutItem(type);
        game.Play(Play.PotRight);
        var roundTwo = RoundStart.Of(game);
        Assert.Contains(effect, roundTwo);

        game.Play(Play.Miss);
        // The first undo takes back only the miss, so the reward stays. The second takes back the
        // pot that won it, and the coins go too.
        game.Undo();
        Assert.Equal(roundTwo, RoundStart.Of(game));
        Assert.Equal(coins + (type == COIN ? CoinReward : 0), Coins);

        game.Undo();
        Assert.Equal(roundOne, RoundStart.Of(game));
        Assert.Equal(coins, Coins);
    }

    [Theory]
    [InlineData(COIN), InlineData(HP)]
    public void A_reward_that_is_still_flying_is_undone_too(PoolItemType type)
    {
        using var game = Start(Targets(1, 2));
        var (start, coins) = (RoundStart.Of(game), Coins);
        game.PutItem(type);
        game.Strike(Vector2.UnitX, 0.2f, new(0, -0.5f));
        // The item has left the pocket but its reward hasn't landed. Putting the cue ball to sleep
        // brings on round two before it does, as the unchanged hp and coins confirm.
        game.StepUntil(() => Item is null);
        game.Ball(0).Sleep();
        game.StepUntil(() => game.Battle.currentShootId == 2);
        Assert.Equal((8, coins), (game.Battle.hp, Coins));

        game.Undo();
        // Enough time for a reward that was not cancelled to arrive and spoil the comparison.
        game.StepSeconds(2);

        Assert.Equal(start, RoundStart.Of(game));
        Assert.Equal(coins, Coins);
    }

    /// <summary>
    /// A scratch costs two hp and the heart gives one: 2 - 2 + 1 leaves 1, while 1 - 2 + 1 leaves 0
    /// and loses. The heart must be counted before the loss is judged.
    /// </summary>
    [Theory]
    [InlineData(2, 1), InlineData(1, 0)]
    public void A_heart_that_is_still_flying_counts_before_the_battle_is_lost(int hp, int hpLeft)
    {
        using var game = Start(HeadlessGame.MapOf((0, 3, 0), (1, 0, -9), (2, 0, 9)) with { index = Level, hp = hp });
        game.PutItem(HP);

        Assert.Equal([game.Ball(0)], game.Shoot(Vector2.UnitX, 0.2f).PocketBall);
        game.StepSeconds(2);

        Assert.Equal((hpLeft, hpLeft == 0), (game.Battle.hp, game.Battle.IsLost));
    }

    [Fact]
    public void A_won_undo_stays_and_coins_won_in_an_earlier_battle_are_never_taken()
    {
        using var game = Start(Targets(1, 2));
        var coins = Coins;
        game.PutItem(COIN);
        game.Strike(Vector2.UnitX, 0.2f);
        game.StepUntil(() => Item is null);

        // The new battle starts while the coins are still in flight. They belong to the earlier
        // battle, so the undo below must not take them.
        game.StartBattle(Targets(1, 2));
        game.PutItem(ROLL_BACK);
        game.Play(Play.PotRight);
        game.Undo();
        game.StepSeconds(2);

        // The undo won by the shot remains in stock even after that shot is taken back.
        Assert.Equal((coins + CoinReward, 1), (Coins, Undos.GetRollBackCount()));
    }

    [Fact]
    public void An_items_hand_can_win_the_battle()
    {
        using var game = Start(Targets(1, 2) with { callPocketType = CallPocketType.All });
        var wins = Heard<BattleNormalBase>(EventBusConstant.BattleNormalWin);
        // The pot removes one ball and the won HAND lifts the other, which must end the battle
        // with one win and no further call for a pocket.
        game.PutItem(HAND);
        game.CallPocket(RightPocket);

        game.Play(Play.PotRight);

        Assert.Single(wins);
        Assert.False(game.TableScene.table.isCallPocketing);
    }

    [Fact]
    public void The_winning_shot_still_collects_a_waiting_reward_and_leaves_the_table_clear()
    {
        using var game = Start(Targets(1));
        game.PutItem(FREE_BALL);
        var course = new List<string>();
        // Both listeners write to one list, so it shows that the reward is used before the win is
        // announced.
        PropSystem.ON_PROP_RECORD += use => course.Add($"{use.type} {use.channel}");
        EventBus.Subscribe<BattleNormalBase>(EventBusConstant.BattleNormalWin, _ => course.Add("win"));

        game.TableScene.UpdateWhiteBallPos(Vector3.Zero);
        game.Strike(Vector2.UnitX, 0.2f, new(0, -0.5f));
        game.StepUntil(() => game.Battle.IsWon);
        game.StepSeconds(2);

        Assert.Equal(["FREE_BALL POOL_ITEM", "win"], course);
        Assert.Null(Item);
    }

    /// <summary>
    /// An empty list lets any ball collect. The entries are not ball numbers: ball 7 is potted
    /// here, yet an entry of 1 lets it take the coin worth 2, while 0 admits the cue ball to the
    /// coin worth 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], true, 3), InlineData(new[] { 1 }, true, 2)]
    [InlineData(new[] { 0, 2 }, true, 1), InlineData(new int[0], false, 0)]
    public void Table_coins_are_collected_by_the_allowed_balls_and_stay_collected(int[] allowed, bool byBalls, int expected)
    {
        // With the border's layer no ball can collect, whatever the list says.
        var layer = Layers.Mask(byBalls ? BodyLayer.Ball : BodyLayer.Border);
        PoolCoinItemInfo Coin(float x, int worth) =>
            new() { pos = new(x, 0, 0), coin = worth, crashLayer = layer, crashBallList = [.. allowed] };
        using var game = Start(Targets(7, 1) with { poolCoinItemList = [Coin(2, 1), Coin(6.1f, 2)] });
        var coins = Coins;

        game.Play(Play.PotRight);
        // Unlike item rewards, table coins survive the undo, and playing the same pot again must
        // not pay them twice.
        game.Undo();
        Assert.Equal(coins + expected, Coins);
        game.Play(Play.PotRight);
        Assert.Equal(coins + expected, Coins);
    }

    private static PoolItemType ItemAfter(HeadlessGame game, Play play)
    {
        game.Play(play);
        // The next round's item is read one frame after the shot has ended.
        game.Step();
        return Item?.type ?? NONE;
    }
}
