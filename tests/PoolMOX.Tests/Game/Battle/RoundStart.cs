/*
 * Turns the state of a battle into labelled lines, so that tests can compare two moments by
 * equality and see which line differs. It reads static systems such as PropSystem and DataBase
 * besides the game, and needs a current battle.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Battle;

/// <summary>Everything that an undo must put back, written so that a difference is easy to spot.</summary>
internal static class RoundStart
{
    public static string[] Of(HeadlessGame game)
    {
        var (battle, counters) = (game.Battle, game.Battle.filterData);
        // Props and line modes are sorted, so their order of use does not matter, while the order
        // of the balls left does. Positions are rounded to three decimals to let tiny drift pass.
        // A ball lifted by the hand has no pocket and shows an empty id.
        return
        [
            $"shot {battle.currentShootId}",
            $"hp {battle.hp}, {battle.hpByDynamicReward} from items",
            $"group {counters.ballEnum} of {battle.targetBallCount}, shown as open {game.Hud.ball8StartHolder.Active}",
            $"score {battle.currentScore} of {battle.totalScore}, {battle.perHpScore} an hp, {battle.star} stars",
            $"combo {counters.comboCount}, best {counters.maxComboCount}, unbroken {counters.isAllCombo}",
            $"misses {counters.missCount} of {counters.maxMissCount}",
            $"lifted {battle.propBallCount}",
            $"left {string.Join(' ', battle.ballLeft.Select(ball => ball.ballId))}",
            $"conditions {string.Join(' ', battle.conditionSystem.GetFinishedIdList())}",
            $"in hand {game.Cue.moveAble}, calling {game.TableScene.table.isCallPocketing}, aiming {game.Cue.aimAble}",
            $"props {string.Join(' ', PropSystem.activeProps.Select(prop => prop.type).Order())}",
            $"lines {ShotPredictSystem.predictMode} {string.Join(' ', PropSystem.PROP_LINE_MODE_LIST.Order())}",
            $"stock {string.Join(' ', Enum.GetValues<PropType>().Select(DataBase.Item.GetPropCount))}",
            .. game.TableScene.balls.Select(ball => ball.state == BallState.OnTable
                ? $"{ball.ballId} at {ball.body.Position.XY():F3}, shown {ball.Object.Active}"
                : $"{ball.ballId} in pocket {ball.intoPocket?.id}"),
        ];
    }
}
