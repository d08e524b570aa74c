namespace PoolMOX.Game.Presentation;

/// <summary>How a battle was entered.</summary>
public enum GoBattleFormType
{
    DEFAULT = 0,
    NORMAL_LEVEL_VIEW = 1,
    NORMAL_LEVEL_REPLAY = 2,
    BOSS_LEVEL_VIEW = 3,
    BOSS_LEVEL_REPLAY = 4,
    REWARD_LEVEL_VIEW = 5,
    REWARD_LEVEL_REPLAY = 6,
}

/// <summary>Names the ways into a battle for the analytics.</summary>
public static class GoBattleHelper
{
    public static string GetName(GoBattleFormType type) =>
        type != GoBattleFormType.DEFAULT && Enum.IsDefined(type) ? $"{type}" : "UNDEFINE";
}
