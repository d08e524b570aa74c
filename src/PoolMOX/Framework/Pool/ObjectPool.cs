namespace PoolMOX.Framework.Pool;

/// <summary>
/// Keeps copies of templates for reuse, by the template's key. A parked copy is neither switched off nor reset.
/// </summary>
public sealed class ObjectPool(SceneObject root) : IPool
{
    private readonly SceneObject _root = root;
    private readonly ParkingLot<SceneObject> _objectMap = new();
    private readonly AssetPool<Template> _assetPool = new();

    /// <summary>The oldest parked copy, or a new one. It lies under the pool's root until the caller places it.</summary>
    public async Flow<SceneObject> Retain(string path)
    {
        // An effect may have been destroyed with the table that it stood on before it was handed back.
        while (_objectMap.TryTake(path, out var parked))
        {
            if (!parked.IsDestroyed)
                return parked;
        }
        return (await _assetPool.Retain(path)).Instantiate(_root);
    }

    public void Release(string path, SceneObject go)
    {
        if (_objectMap.TryPark(path, go))
            go.SetParent(_root);
    }

    /// <summary>Sees to it that at least one copy is parked.</summary>
    public async Flow Preload(string path) => Release(path, await Retain(path));

    public void Clear()
    {
        _objectMap.Clear(parked => parked.Destroy());
        _assetPool.Clear();
    }
}
