namespace PoolMOX.Game.Data;

/// <summary>Small questions and conversions around a map.</summary>
public static class MapInfoHelper
{
    public static SerializedVector3 ToSerialized(this Vector3 vector) => new(vector);

    /// <summary>Whether every ball but the cue ball is a target, in any order.</summary>
    public static bool IsClearAllMode(this MapInfo mapInfo) =>
        mapInfo.battleMode == BattleMode.TargetBall && mapInfo.ball.Count == mapInfo.targetBall.Count + 1
        && !mapInfo.shotOrderEnabled;
}
