using PoolMOX.Framework.Utilities;

namespace PoolMOX.Framework.Pool;

/// <summary>The registry of pools. Parked objects stay active under its object, which lies far out of sight.</summary>
public sealed class PoolManager : Component
{
    private static readonly OnDemand<PoolManager> _instance = new("PoolManager", position: new(9999));

    private readonly List<IPool> _pools = [];
    private ObjectPool? _defaultPool;

    public static PoolManager Instance => _instance.Value;

    /// <summary>The pool that the whole game shares.</summary>
    public static ObjectPool Default => Instance.DefaultPool;

    public ObjectPool DefaultPool => _defaultPool ??= GetObjectPool();

    /// <summary>Makes a new pool on every call, as do the other two forms.</summary>
    public ObjectPool GetObjectPool() => Register(new ObjectPool(Object));

    public ObjectPool<TPoolItem, TAsset> GetObjectPool<TPoolItem, TAsset>()
        where TPoolItem : IPoolItem<TAsset>, new()
        where TAsset : class => Register(new ObjectPool<TPoolItem, TAsset>());

    public AssetPool<TAsset> GetAssetPool<TAsset>() where TAsset : class => Register(new AssetPool<TAsset>());

    public void RemovePool(IPool pool)
    {
        pool.Clear();
        _pools.Remove(pool);
    }

    public void Clear()
    {
        _pools.ForEach(pool => pool.Clear());
        _pools.Clear();
    }

    private T Register<T>(T pool) where T : IPool
    {
        _pools.Add(pool);
        return pool;
    }
}
