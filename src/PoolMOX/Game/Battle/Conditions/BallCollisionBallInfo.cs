using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>One contact of a ball, with another ball or with a cushion's collider.</summary>
public sealed record BallCollisionBallInfo(BallBase ballA, BallBase? ballB, Collider? collider)
{
    /// <summary>Those of the two balls, and the cue ball, that had touched a cushion by then.</summary>
    public readonly List<BallBase> hadCrashBorderList = [];

    public bool Involves(BallBase ball) => ball == ballA || ball == ballB;
}
