namespace PoolMOX.Game.Data;

/// <summary>One coin that lies on the table when a level starts.</summary>
public sealed class PoolCoinItemInfo
{
    public SerializedVector3 pos;

    /// <summary>Euler angles in degrees.</summary>
    public SerializedVector3 rotation;

    /// <summary>The coins paid when it is hit.</summary>
    public int coin;

    /// <summary>The mask of the layers whose bodies collect it.</summary>
    public int crashLayer;

    /// <summary>The balls that may collect it, as indexes into the map's balls; empty means any.</summary>
    public List<int> crashBallList = [];
}
