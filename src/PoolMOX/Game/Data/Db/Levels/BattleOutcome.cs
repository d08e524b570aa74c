namespace PoolMOX.Game.Data;

/// <summary>What the player's progress takes from a finished battle.</summary>
public sealed record BattleOutcome(MapInfo Map)
{
    public int Stars { get; init; }

    /// <summary>The rounds begun; after a loss that includes the one which a revival would have played.</summary>
    public int Shots { get; init; } = 1;

    /// <summary>The targets that are still on the table.</summary>
    public int BallsLeft { get; init; }

    /// <summary>The targets that props, not shots, took off the table.</summary>
    public int PropBalls { get; init; }

    public int LongestCombo { get; init; }

    public bool IsAllCombo { get; init; }

    /// <summary>For each star condition, whether it was fulfilled.</summary>
    public IReadOnlyList<bool> Conditions { get; init; } = [];
}
