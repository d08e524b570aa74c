/*
 * Checks two CommonUtil helpers: one lays a level's settings over a map, the other pays a player
 * when an ad fails. The first test works on plain data and needs no game. The second builds a
 * headless stage, sets the purse, then reads the outcome from DataBase and the open views.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Framework.Utilities;

public class LevelAndAdHelperTests
{
    [Fact]
    public void A_level_overwrites_its_settings_and_leaves_the_table_as_the_map_has_it()
    {
        // The hp and fee of 99 show that the 4 and 0 read back come from the level, not from the
        // map.
        var map = new MapInfo { battleMode = BattleMode.Ball8, targetBall = [3], hp = 99, fee = 99, timeLimitEnabled = true };
        var level = new MapLevelModel(12, LevelUnlockType.None, 0) { LevelId = "corner", Hp = 4, BattleType = BattleType.Boss };

        CommonUtil.InitExtraData(ref map, level);

        Assert.Equal((12, "corner", 4, 0, BattleType.Boss), (map.index, map.name, map.hp, map.fee, map.type));
        Assert.Equal((BattleMode.Ball8, 3, true), (map.battleMode, map.targetBall.Single(), map.timeLimitEnabled));
        Assert.Same(level.StarCondition, map.StarCondition);
    }

    /// <summary>
    /// The limit lies between 499 and 500 coins: 499 grows by 500 to 999, while 500 stays. Either
    /// flag being false withholds the payment.
    /// </summary>
    [Theory]
    [InlineData(true, true, 499, 999), InlineData(true, true, 500, 500)]
    [InlineData(true, false, 499, 499), InlineData(false, true, 499, 499)]
    public void A_failed_ad_pays_only_a_poor_player_who_is_online(bool isCompensation, bool isOnline, int coins, int coinsAfter)
    {
        using var game = HeadlessGame.WithStage();
        game.IsOnline = isOnline;
        AssetStore.Replace("AdFailPop", new Template(() =>
            new SceneObject("Root", new SceneObject().Add<Notice>().Object).Parent!));
        // Emptying the purse first makes the row's coins the exact balance, whatever the stage
        // began with.
        DataBase.Item.DecreaseCoin(DataBase.Item.GetCoinCount());
        DataBase.Item.IncreaseCoin(coins);

        CommonUtil.AdFailReward(isCompensation);
        game.Step(3);

        var isPaid = coinsAfter > coins;
        Assert.Equal((coinsAfter, isPaid ? 1 : 0), (DataBase.Item.GetCoinCount(), DataBase.Common.TodayAdFailedRewardCount));
        Assert.Equal(isPaid, game.OpenViews.Contains(ViewId.AdFailPop));
    }

    private sealed class Notice : ViewComp;
}
