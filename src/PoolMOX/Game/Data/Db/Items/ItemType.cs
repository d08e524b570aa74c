namespace PoolMOX.Game.Data;

/// <summary>The kinds of thing that the inventory can hold.</summary>
public enum ItemType
{
    COIN = 1,
    DIAMOND = 2,
    ENERGY = 3,
    PROP = 101,
    CUE = 102,
    GIRL_CHARACTER = 103,
    GIRL_SKIN = 104,
    CHEST_BOX = 105,
}
