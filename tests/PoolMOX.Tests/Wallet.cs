using PoolMOX.Game.Data;

namespace PoolMOX.Tests;

/// <summary>The player's balance, which every test can read and set by name.</summary>
public static class Wallet
{
    public static int Coins
    {
        get => DataBase.Item.GetCoinCount();
        set
        {
            DataBase.Item.DecreaseCoin(Coins);
            DataBase.Item.IncreaseCoin(value);
        }
    }
}
