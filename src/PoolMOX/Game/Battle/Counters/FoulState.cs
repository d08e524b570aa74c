namespace PoolMOX.Game.Battle;

/// <summary>What was wrong with a shot, if anything.</summary>
public enum FoulState
{
    Valid,
    PocketWhiteBall,

    /// <summary>No potted ball was one to pot; or, where the order counts, the next ball stayed on the table.</summary>
    PocketWrongBall,

    /// <summary>The 8-ball went down too early, or together with the cue ball.</summary>
    PocketWrongBall8,
    WrongFirstHitBall,
    WrongCallPocket,
}

/// <summary>Names fouls for analytics.</summary>
public static class FoulStateHelper
{
    public static string GetName(FoulState state) => Enum.GetName(state) ?? "Undefine";
}
