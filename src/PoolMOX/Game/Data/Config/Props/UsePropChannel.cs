namespace PoolMOX.Game.Data;

/// <summary>Where a used prop came from.</summary>
public enum UsePropChannel
{
    DEFAULT = 0,
    LEVEL_START_GIFT = 1,
    BATTLE_PROP_SHOP = 2,
    GM = 3,
    POOL_ITEM = 4,
}
