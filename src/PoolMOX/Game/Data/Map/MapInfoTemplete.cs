namespace PoolMOX.Game.Data;

/// <summary>A starting point for a new map: the cue ball alone on the table.</summary>
public static class MapInfoTemplete
{
    public static MapInfo Default => new()
    {
        type = BattleType.Normal,
        hp = 8,
        defaultShot = new(Vector3.UnitY, Vector2.Zero, 1),
        timeLimit = 90,
        shootLimit = 10,
        tableId = 10,
        ball = [new()],
        targetBall = [],
        ballScoreRatio = 0.5f,
        hpScoreRatio = 0.8f,
        totalStar = 3,
        autoAimCueCount = 1,
    };
}
