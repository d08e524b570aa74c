namespace PoolMOX.Game.Physics;

/// <summary>One way for a ball into a pocket.</summary>
public record struct BallToPocketInfo
{
    public BallBase ball;
    public Pocket pocket;

    /// <summary>The unit direction that the ball must leave in.</summary>
    public Vector3 hitDir;

    /// <summary>Where the cue ball's centre must be at the contact.</summary>
    public Vector3 hitPos;

    public Vector3 ballPos;

    /// <summary>Where the ball is banked; zero for a straight way.</summary>
    public Vector3 cushionPoint;

    /// <summary>The point of the pocket's mouth that is aimed at.</summary>
    public Vector3 pocketPoint;

    public bool cushion;

    /// <summary>How far the ball has to go.</summary>
    public float distance;
}
