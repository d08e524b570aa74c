namespace PoolMOX.Game.Data;

/// <summary>Which opening rules apply to a chest; one that was never opened has rules of its own.</summary>
public enum ChestConfigType
{
    NORMAL = 1,
    LEGEND = 2,
    NORMAL_FIRST = -1,
    LEGEND_FIRST = -2,
}
