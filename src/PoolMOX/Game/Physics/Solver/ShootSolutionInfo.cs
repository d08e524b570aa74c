namespace PoolMOX.Game.Physics;

/// <summary>A shot that the cue ball can play. Sorting a list of them puts the easiest first.</summary>
public record struct ShootSolutionInfo : IComparable<ShootSolutionInfo>
{
    private const float PotWorth = 1000, BankCost = 200, ObjectTravelCost = 5;

    /// <summary>Whether the shot pots a ball, rather than only reaching one.</summary>
    public bool solved;

    /// <summary>How far the cue ball has to go.</summary>
    public float distanceWtoB;

    public Vector3 shootDir;

    /// <summary>The cut, in degrees.</summary>
    public float angleWtoB;

    public Vector3 whiteBallHitPos, whiteBallPos;
    public BallToPocketInfo ballToPocketInfo;

    public readonly float CalPriority() =>
        (solved ? PotWorth : 0) - angleWtoB - (ballToPocketInfo.cushion ? BankCost : 0)
        - ObjectTravelCost * ballToPocketInfo.distance - distanceWtoB;

    /// <summary>Never answers 0, so equally good shots have no defined order.</summary>
    public readonly int CompareTo(ShootSolutionInfo other) => CalPriority() > other.CalPriority() ? -1 : 1;
}
