using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

/// <summary>Places the rewards at the pockets and the coins on the table.</summary>
public sealed class PoolItemSystem
{
    public static async Flow<PoolCoinItem> CreateCoinItem(PoolCoinItemInfo info, SceneObject poolItemContainer)
    {
        var coin = await AssetStore.Instantiate("PoolCoinItem", poolItemContainer);
        (coin.Position, coin.Rotation) = (info.pos.GetValue(), Vectors.FromEuler(info.rotation.GetValue()));
        return coin.Require<PoolCoinItem>();
    }
}
