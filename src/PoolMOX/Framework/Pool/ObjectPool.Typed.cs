/*
 * Retain reuses a parked item and asks for the asset only when the path has none; Release parks
 * the item under its own Path.
 */
namespace PoolMOX.Framework.Pool;

/// <summary>Keeps items that are made from assets for reuse, by the asset's key.</summary>
public sealed class ObjectPool<TPoolItem, TAsset> : IPool
    where TPoolItem : IPoolItem<TAsset>, new()
    where TAsset : class
{
    private readonly ParkingLot<TPoolItem> _objectMap = new();
    private readonly AssetPool<TAsset> _assetPool = new();

    public async Flow<TPoolItem> Retain(string path)
    {
        // Even a miss makes the path known, without which Release would refuse the item.
        if (!_objectMap.TryTake(path, out var item))
        {
            var asset = await _assetPool.Retain(path);
            item = new TPoolItem();
            item.OnInit(path, asset);
        }
        item.OnPopFromPool();
        return item;
    }

    public void Release(TPoolItem item)
    {
        if (_objectMap.TryPark(item.Path, item))
            item.OnPushToPool();
    }

    public async Flow Preload(string path) => Release(await Retain(path));

    public void Clear()
    {
        // Parked items are torn down before the asset pool lets go of their assets.
        _objectMap.Clear(item => item.OnUnInit());
        _assetPool.Clear();
    }
}
