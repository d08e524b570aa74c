namespace PoolMOX.Game.Battle;

/// <summary>What the end of a round means for the battle.</summary>
public enum RoundCompleteState
{
    Continue,
    Win,
    LoseNeedMoreHp,
    LoseNeedRollback,
    GiveUp,
    Restart,
}

/// <summary>Names the ends of rounds for analytics.</summary>
public static class RoundCompleteStateHelper
{
    public static string GetName(RoundCompleteState state) => Enum.GetName(state) ?? "Undefine";
}
