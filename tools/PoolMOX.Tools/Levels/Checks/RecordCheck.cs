/*
 * Plays a boss's record twice in one battle and lists what fails. The battle's own system replays
 * it first; then the offer is closed and the same direction, power and spin are shot as a free
 * stroke. Both strokes are judged by IsClear, and the stars are awaited only after a free clear.
 * The steps share the game's state, so their order counts.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Tools.Levels;

/// <summary>Plays a boss's record in a real battle: forced, as the offer shows it, and then as the player's own stroke.</summary>
public static class RecordCheck
{
    /// <summary>Long enough for the lives that are left to have been turned into stars.</summary>
    private const double CountingSeconds = 15;

    public static List<string> Faults(Level level, HeadlessGame game)
    {
        game.StartBattle(level.Load(game));
        if (game.Battle.oneShotClearSystem.recordData is not { } record)
            return ["it has no usable record"];

        var faults = new List<string>();
        // The limit itself is included: were it 5, a record with spin would be a fault on level 5
        // but not on level 6.
        if (record.shotSpin != default && level.Index <= Config.GetDefConfModel().ForbidPropAndSpinLevel)
            faults.Add("its record uses spin, which the player does not have yet");
        if (!ClearsWhenForced(game))
            faults.Add("its record does not clear the table when it is replayed");
        if (!ClearsFreely(game, record))
            faults.Add("its record's stroke does not clear the table when it is played freely");
        else if (!EarnsEveryStar(game))
            faults.Add("a clear in one stroke does not earn every star");
        return faults;
    }

    private static bool ClearsWhenForced(HeadlessGame game)
    {
        var (battle, isClear) = (game.Battle, false);
        // Subscribed before the replay starts, so that its result is caught. If no result comes,
        // the answer stays false.
        game.TableScene.OnShootResult += result => isClear = IsClear(result, battle.currentMapInfo);
        game.Finish(battle.oneShotClearSystem.DoPlayRecord());
        return isClear;
    }

    private static bool ClearsFreely(HeadlessGame game, OneShotClearConfig record)
    {
        var battle = game.Battle;
        // The stroke is held back until the offer is closed and the battle has opened, so that it
        // falls in ordinary play.
        UIController.Close(ViewId.OneShotClearView);
        game.StepUntil(() => battle.HasOpened);
        var result = game.Shoot(record.shotDir.GetValue().XY(), record.power, record.shotSpin.GetValue().XY());
        return IsClear(result, battle.currentMapInfo) && battle.IsWon;
    }

    private static bool EarnsEveryStar(HeadlessGame game)
    {
        // Stars can still be added after the win, so the game is stepped until all are there or
        // its clock passes the deadline. The comparison afterwards tells which of the two ended
        // the wait.
        var (battle, deadline) = (game.Battle, Clock.Time + CountingSeconds);
        game.StepUntil(() => battle.star == battle.currentMapInfo.totalStar || Clock.Time > deadline);
        return battle.star == battle.currentMapInfo.totalStar;
    }

    /// <summary>
    /// The cue ball is found by id and the targets by index. With targets 1 and 2, live balls at 0
    /// and 3 are a clear, since other balls may stay; without a live cue ball it is none.
    /// </summary>
    private static bool IsClear(ShootResult result, MapInfo map) =>
        result.LiveBall.Exists(ball => ball.ballId == BallBase.WhiteBallId)
        && !result.LiveBall.Exists(ball => map.targetBall.Contains(ball.ballIndex));
}
