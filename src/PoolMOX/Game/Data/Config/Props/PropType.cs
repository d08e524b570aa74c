namespace PoolMOX.Game.Data;

/// <summary>The player's aids in a battle.</summary>
public enum PropType
{
    NONE = 0,
    HP = 1,
    HAND = 2,
    AIM_LINE = 3,
    FREE_BALL = 4,
    EXTENDSION_LINE = 5,
    POOL_ITEM_LINE = 6,
    ROLL_BACK = 101,
}
