namespace PoolMOX.Game.Physics;

/// <summary>What an aim meets first, and where the balls go from there. When it meets nothing, only the start is set.</summary>
public record struct ShotPredictInfo
{
    public Vector3 mainBallShotPos, mainBallShotDir;

    /// <summary>The cue ball's centre at the contact.</summary>
    public Vector3 mainBallHitPos;

    /// <summary>The cue ball's direction after the contact; its length is the share of the speed that the ball keeps.</summary>
    public Vector3 mainBallHitDir;

    public SweepHit hitInfo;
    public Vector3 targetBallHitPos;

    /// <summary>The struck ball's direction; its length is the share of the speed that the ball takes.</summary>
    public Vector3 targetBallHitDir;

    public float hitDistance;
    public BodyTypeEnum bodyType;
}
