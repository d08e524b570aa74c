/*
 * Plays boss levels from the map with the records that ship with the game, with and without
 * watching the replay first. The player's own stroke is then slightly off the record and must
 * still win, which ties together the replay, the correction of the first shot and the payout.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Modes;

public sealed class BossOfferTests
{
    [Theory]
    [InlineData(5, true), InlineData(5, false), InlineData(20, true), InlineData(35, true), InlineData(60, false)]
    public void From_the_map_a_stroke_near_the_shipped_record_beats_the_boss_and_pays_its_bonus(int level, bool watches)
    {
        using var game = HeadlessGame.AtHome(level + 1);
        DataBase.Item.IncreaseCoin(1000);
        var offer = game.EnterBoss(level);
        // Both the battle and the saved record are held from here on, so later assertions see what
        // the replay and the stroke did to them.
        var (battle, saved) = (game.Battle, DataBase.Battle.GetBossLevelRecordByLevelIndex(level)!);
        var (record, coins) = (battle.oneShotClearSystem, DataBase.Item.GetCoinCount());
        if (watches)
        {
            var targets = battle.currentMapInfo.targetBall.Select(index => game.TableScene.balls[index]).ToList();
            game.Tap(offer.adBtn);
            game.StepUntil(() => targets.TrueForAll(ball => ball.state == BallState.IntoHole));
            game.WatchReplay();
            Assert.All(targets, ball => Assert.Equal(BallState.OnTable, ball.state));
            // A replay counts as neither a shot nor a play, and moves no coins.
            Assert.Equal((1, 0, coins), (battle.currentShootId, saved.PlayTimes, DataBase.Item.GetCoinCount()));
        }
        game.Tap(offer.closeBtn);
        game.StepUntil(() => battle.HasOpened);

        // Three degrees and 0.015 of power away from the record, close enough to be corrected to
        // it.
        game.ShootByHand(record.GetRecordDir().Rotated(3), record.GetRecordPower() - 0.015f);
        game.WaitForWinButtons();
        // Read before leaving the win screen, so coins picked up on the table stay out of the
        // bonus.
        var withTableCoins = DataBase.Item.GetCoinCount();
        game.LeaveWin();

        // The last payout row is left out of the sum, and the one-shot coins are added in the
        // assertion instead.
        var firstClear = WinPayout.RowCoins(WinPayout.BossStars).SkipLast(1).Sum();
        Assert.Equal((1, WinPayout.BossStars), (saved.PlayTimes, saved.Stars));
        Assert.Equal(firstClear + DefaultConfigAccessor.INSTANCE.GetOneShotCoin(), DataBase.Item.GetCoinCount() - withTableCoins);
    }
}
