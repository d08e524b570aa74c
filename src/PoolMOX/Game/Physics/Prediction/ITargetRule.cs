namespace PoolMOX.Game.Physics;

/// <summary>All that the prediction needs of the running battle.</summary>
public interface ITargetRule
{
    /// <summary>Whether the cue ball may strike this ball first in the coming shot.</summary>
    bool IsTargetBallValid(BallBase ball);
}
