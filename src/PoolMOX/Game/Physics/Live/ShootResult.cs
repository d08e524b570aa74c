namespace PoolMOX.Game.Physics;

/// <summary>The outcome of one shot. Its lists are its own, and stay as they are when the table goes on.</summary>
public sealed class ShootResult
{
    public int ShootId;

    /// <summary>The balls still in play.</summary>
    public List<BallBase> LiveBall = [];

    /// <summary>The balls potted, in the order they dropped.</summary>
    public List<BallBase> PocketBall = [];

    /// <summary>The pocket of each potted ball; none where a prop took the ball.</summary>
    public List<Pocket?> PocketBallPocket = [];

    /// <summary>The first ball that the cue ball touched, if it touched one.</summary>
    public BallBase? FirstHitBall;

    public Pocket? CallPocket;
}
