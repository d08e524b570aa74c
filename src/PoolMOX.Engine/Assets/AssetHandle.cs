namespace PoolMOX.Engine.Assets;

/// <summary>One user's hold on an asset. Its load ends in a later frame, also when the asset is already in memory.</summary>
public sealed class AssetHandle<T> where T : class
{
    internal AssetHandle(string key, Flow<T> loaded) => (Key, Loaded) = (key, loaded);

    public string Key { get; }

    public Flow<T> Loaded { get; }

    public bool IsReleased { get; private set; }

    public void Release()
    {
        if (IsReleased)
            throw new InvalidOperationException($"A handle of '{Key}' was released twice.");
        IsReleased = true;
        AssetStore.ReleaseKey(Key);
    }
}
