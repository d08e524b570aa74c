using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools.Levels;

namespace PoolMOX.Tools.Players;

/// <summary>A player's head: it tries strokes on a table in a host of its own, and leaves the game untouched.</summary>
public sealed class StrokePlanner(int seed) : IDisposable
{
    private HeadlessGame? mind;
    private TrialTable table = null!;
    private ModelPlayer model = null!;
    private string? mapName;

    /// <summary>The stroke to play in the game's battle as it stands.</summary>
    public Stroke Plan(HeadlessGame game) => Think(game, position => model.Intend(position));

    /// <summary>Where to put a cue ball in hand; nothing when no place gives a straight pot.</summary>
    public Vector2? PlaceInHand(HeadlessGame game) =>
        Think(game, position => table.PlacesInHand(position) is [var best, ..] ? best : (Vector2?)null);

    public void Dispose() => mind?.Dispose();

    private static Position PositionOf(BattleNormalBase battle) => new(
        battle.currentMapInfo,
        [.. battle.physicScene.balls.Select(ball => ball.state == BallState.OnTable ? ball.body.Position.XY() : (Vector2?)null)],
        battle.filterData.ballEnum);

    private T Think<T>(HeadlessGame game, Func<Position, T> thought)
    {
        var position = PositionOf(game.Battle);
        if (mind is null || mapName != position.Map.name)
            Learn(position.Map);
        mind!.MakeCurrent();
        var result = thought(position);
        game.MakeCurrent();
        return result;
    }

    private void Learn(MapInfo map)
    {
        mind?.Dispose();
        (mind, mapName) = (new(), map.name);
        table = new(mind, map);
        model = new(table, seed);
    }
}
