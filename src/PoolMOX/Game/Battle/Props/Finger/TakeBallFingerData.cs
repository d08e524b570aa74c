using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>The way along which the finger carries a ball.</summary>
public sealed class TakeBallFingerData
{
    public BallBase ball = null!;

    /// <summary>Where the finger appears when it comes to take the ball.</summary>
    public Vector3 createPos;

    /// <summary>The ball's place on the table.</summary>
    public Vector3 startPos;

    /// <summary>Where a ball that is taken away is left.</summary>
    public Vector3 endPos;

    public TakeBallFingerData Copy() => (TakeBallFingerData)MemberwiseClone();
}
