using PoolMOX.Game.Battle;
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Data;

/// <summary>Whether the star conditions that a level was saved with can be played on its map.</summary>
internal static class LevelConditions
{
    /// <summary>
    /// Whether each condition is of a known type, names a ball or pocket that its map has, and has a place in the star row.
    /// A map that could not be read here (a fetched copy) is taken to have whatever its conditions name.
    /// </summary>
    public static bool AreUsable(List<BattleConditionConfig> conditions, BattleType kind, MapInfo? map) =>
        conditions.Count <= MapLevelModel.MostStars(kind) && conditions.TrueForAll(condition => IsUsable(condition, map));

    private static bool IsUsable(BattleConditionConfig? condition, MapInfo? map) => condition?.ConditionType switch
    {
        null or BattleConditionType.NONE => false,
        var type when !Enum.IsDefined(type.Value) => false,
        BattleConditionType.POCKET_TARGET_BALL_IN_FIRST_SHOOT =>
            condition.pocketBallList is [var ball, ..] && (map is not { } read || HasObjectBall(read, ball)),
        BattleConditionType.POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT =>
            map is not { } read || HasPocket(read, condition.pocketId),
        _ => true,
    };

    private static bool HasObjectBall(MapInfo map, int ball) =>
        ball != BattleConditionSystem.WHITE_BALL_ID && map.ball.Exists(each => each.id == ball);

    private static bool HasPocket(MapInfo map, int pocket) =>
        TableShapes.All.FirstOrDefault(shape => shape.Id == map.tableId) is { } table
        && table.Pockets.Any(site => site.Id == pocket);
}
