namespace PoolMOX.Game.Data;

/// <summary>The two chests.</summary>
public enum ChestType
{
    /// <summary>Fills with stars.</summary>
    NORMAL = 1,

    /// <summary>Fills with crowns.</summary>
    LEGEND = 2,
}
