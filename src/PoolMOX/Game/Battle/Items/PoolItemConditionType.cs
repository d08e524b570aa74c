namespace PoolMOX.Game.Battle;

/// <summary>Why a round gets an item at a pocket.</summary>
public enum PoolItemConditionType
{
    UNKNOWN,
    ON_BATTLE_START,
    ON_BALL_MISS,
    ON_HP_NOT_ENOUGH,
    ON_COMBO,
    ON_LAST_BALL,
}
