namespace PoolMOX.Game.Physics;

/// <summary>What the balls did in one round: where they began, what they touched, and in which order they came to rest.</summary>
public sealed class BattleRollBackData(int index, int ballCount)
{
    /// <summary>The shot id.</summary>
    public readonly int index = index;

    /// <summary>Each ball at the start of the round, in the order of the table's balls.</summary>
    public readonly BallStateInfo[] lastBallState = new BallStateInfo[ballCount];

    /// <summary>The balls that came to rest in the shot, the last on top.</summary>
    public readonly Stack<BallBase> rollbackOrderList = [];

    /// <summary>By ball index: the ball at the round's start, and on top of that at each of its contacts.</summary>
    public readonly Dictionary<int, Stack<BallStateInfo>> _lastStateInfos = [];

    /// <summary>The balls that have run all the way back, while the shot is being replayed.</summary>
    public int rollbackCompleteCount;

    /// <summary>How many balls have come to rest.</summary>
    public int _sleepBallOrder;

    /// <summary>When the shot began, in local Unix milliseconds.</summary>
    public long shotTime;

    /// <summary>Whether <see cref="lastBallState"/> has been filled in.</summary>
    public bool IsCaptured { get; internal set; }
}
