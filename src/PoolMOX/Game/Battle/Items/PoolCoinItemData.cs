namespace PoolMOX.Game.Battle;

/// <summary>What a table coin pays, and who may collect it.</summary>
public sealed class PoolCoinItemData
{
    public int coin;

    /// <summary>The mask of the layers whose bodies collect it.</summary>
    public int crashLayer;

    /// <summary>The indexes of the balls that collect it; empty means any.</summary>
    public List<int> crashBallList = [];
}
