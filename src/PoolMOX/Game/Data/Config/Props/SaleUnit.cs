namespace PoolMOX.Game.Data;

/// <summary>What a price is counted in.</summary>
public enum SaleUnit
{
    COIN = 0,
    CASH = 1,
}
