namespace PoolMOX.Framework.Pool;

/// <summary>Loads each asset once, however many ask for it at a time, and keeps it. It does not count users.</summary>
public sealed class AssetPool<TAsset> : IPool where TAsset : class
{
    private readonly Dictionary<string, TAsset> _assetMap = [];
    private readonly Dictionary<string, FlowSource<TAsset>> _loadingMap = [];

    /// <summary>A load that fails reaches all who wait for it, and the next call tries afresh.</summary>
    public async Flow<TAsset> Retain(string path)
    {
        if (_assetMap.TryGetValue(path, out var asset))
            return asset;
        if (!_loadingMap.TryGetValue(path, out var loading))
        {
            _loadingMap[path] = loading = new();
            // A flow of its own, so that stopping the first caller does not leave the others waiting.
            Load(path, loading).Forget();
        }
        return await loading.Flow;
    }

    public void Release(string path, TAsset asset)
    {
        _assetMap.Remove(path);
        AssetStore.Release(asset);
    }

    public void Clear()
    {
        foreach (var asset in _assetMap.Values)
            AssetStore.Release(asset);
        _assetMap.Clear();
        _loadingMap.Clear();
    }

    private async Flow Load(string path, FlowSource<TAsset> loading)
    {
        try
        {
            var asset = await AssetStore.Load<TAsset>(path);
            // After a Clear, a second load of the path may have got there first.
            if (!_assetMap.TryAdd(path, asset))
                AssetStore.Release(asset);
            _loadingMap.Remove(path);
            loading.SetResult(asset);
        }
        catch (Exception exception)
        {
            _loadingMap.Remove(path);
            loading.SetException(exception);
        }
    }
}
