namespace PoolMOX.Game.Battle;

/// <summary>What lengthens the simple aim line.</summary>
public enum PropLineModeEnum
{
    EXTENSION_LINE,
    POOL_ITEM_LINE,
}
