namespace PoolMOX.Game.Data;

/// <summary>What a battle can place on the table or award.</summary>
public enum PoolItemType
{
    NONE = 0,
    HP = 1,
    HAND = 2,
    AIM_LINE = 3,
    FREE_BALL = 4,
    EXTENDSION_LINE = 5,
    POOL_ITEM_LINE = 6,
    COIN = 100,
    ROLL_BACK = 1001,
}
