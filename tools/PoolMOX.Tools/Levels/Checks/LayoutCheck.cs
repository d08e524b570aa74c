/*
 * Judges a map from its data alone and gives what it finds as sentences, none if there is nothing
 * to report. Faults first makes sure of a known table, a leading cue ball and a target, because
 * the later checks lean on these. Those then look at where things lie, at the balls that ids and
 * indices point to, and at whether stars and conditions suit the level. An id names a kind of ball
 * and may repeat for barriers, while an index is a place in map.ball.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using static PoolMOX.Game.Battle.BattleConditionType;

namespace PoolMOX.Tools.Levels;

/// <summary>Finds what is wrong with a level without playing it.</summary>
public static class LayoutCheck
{
    private const int NormalStars = 3, BossStars = 5, FewestBossTargets = 3;
    private const float Radius = PhysicConfig.BALL_RADIU;

    public static IEnumerable<string> Faults(MapInfo map)
    {
        if (TableShapes.All.FirstOrDefault(shape => shape.Id == map.tableId) is not { } table)
            return [$"there is no table {map.tableId}"];
        // A fault here ends the check, since the checks below read both lists without testing for
        // null. The patterns also turn away a null list.
        if (map.ball is not [{ id: SteppedBall.WhiteBallId }, ..] || map.targetBall is not { Count: > 0 })
            return ["the map needs the cue ball first, and at least one target"];
        return [.. PlaceFaults(map, table), .. BallFaults(map), .. StarFaults(map, table)];
    }

    public static bool IsTheWin(BattleConditionConfig condition) => condition.ConditionType == POCKET_ALL_BALL;

    private static IEnumerable<string> PlaceFaults(MapInfo map, TableShape table)
    {
        List<(string Name, Vector2 Place)> things =
        [
            .. map.ball.Select(ball => ($"ball {ball.id}", ball.Pos.XY())),
            .. (map.poolCoinItemList ?? []).Select((coin, index) => ($"coin {index}", coin.pos.GetValue().XY())),
        ];
        foreach (var (index, (name, place)) in things.Index())
        {
            if (!table.IsPlayable(place, Radius))
                yield return $"{name} is not on the open cloth";
            // Looks only at the things before this one, so that a pair is named once and nothing
            // is compared with itself. Coins count as wide as balls, and centres exactly two radii
            // apart pass.
            foreach (var other in things.Take(index).Where(other => Vector2.Distance(other.Place, place) < 2 * Radius))
                yield return $"{name} overlaps {other.Name}";
        }
    }

    private static IEnumerable<string> BallFaults(MapInfo map)
    {
        foreach (var (id, count) in map.ball.CountBy(ball => ball.id))
        {
            if (!TableTemplates.BallIds.Contains(id))
                yield return $"there is no ball {id}";
            else if (count > 1 && id != TableTemplates.BarrierBallId)
                yield return $"ball {id} is there {count} times";
        }
        // With four balls on the map, targets 1 to 3 pass, while 0, which is the cue ball, and 4
        // are reported.
        foreach (var target in map.targetBall.Where(index => index < 1 || index >= map.ball.Count))
            yield return $"target {target} is not the index of an object ball";
        foreach (var collector in (map.poolCoinItemList ?? []).SelectMany(coin => coin.crashBallList))
        {
            // Unlike a target, a collector may be index 0, the cue ball.
            if (collector < 0 || collector >= map.ball.Count)
                yield return $"coin collector {collector} is not the index of a ball";
        }
        if (map.battleMode == BattleMode.Ball8 && !Has(map, SteppedBall.Ball8Id))
            yield return "an 8-ball level needs the 8-ball";
    }

    private static IEnumerable<string> StarFaults(MapInfo map, TableShape table)
    {
        var conditions = map.StarCondition ?? [];
        // Battle types other than Normal and Boss meet neither star rule, but any conditions they
        // have are still checked below.
        if (map.type == BattleType.Normal
            && (map.totalStar != NormalStars || conditions.Count != NormalStars || !conditions.Exists(IsTheWin)))
            yield return $"a normal level has {NormalStars} stars and conditions, one of them of type 1";
        if (map.type == BattleType.Boss
            && (map.totalStar != BossStars || map.targetBall.Count < FewestBossTargets || map.poolCoinItemList is { Count: > 0 }))
            yield return $"a boss has {BossStars} stars, at least {FewestBossTargets} targets and no coins";
        foreach (var condition in conditions.Where(condition => !Fits(condition, map, table)))
            yield return $"the condition {condition.ConditionType} does not fit the map";
    }

    /// <summary>
    /// Tells whether the map holds what a condition needs in order to be met. Of pocketBallList
    /// only the first entry is looked up, as a ball id and not an index. A type without a case of
    /// its own passes if it is defined and is not NONE.
    /// </summary>
    private static bool Fits(BattleConditionConfig condition, MapInfo map, TableShape table) => condition.ConditionType switch
    {
        POCKET_TARGET_BALL_IN_FIRST_SHOOT => condition.pocketBallList is [var id, ..] && Has(map, id),
        // The condition's icon shows the pocket on a standard table.
        POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT => condition.pocketBallCount > 0
            && table.Pockets.SequenceEqual(TableShapes.Standard.Pockets)
            && table.Pockets.Any(pocket => pocket.Id == condition.pocketId),
        POCKET_MANY_BALL_IN_ONE_SHOT => condition.pocketBallCount > 1,
        POCKET_BALL_WITHOUT_CRASH_TARGET_BALL => Has(map, TableTemplates.BarrierBallId),
        var type => type != NONE && Enum.IsDefined(type),
    };

    private static bool Has(MapInfo map, int ballId) => map.ball.Exists(ball => ball.id == ballId);
}
