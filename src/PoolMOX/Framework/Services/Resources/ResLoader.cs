namespace PoolMOX.Framework.Services;

/// <summary>
/// Holds one reference to each asset that it has loaded, however often, and shares the loads with other loaders.
/// </summary>
public class ResLoader : IResourcesLoader
{
    private static readonly HostLocal<List<ResObject>> Shared = new(() => []);

    private readonly List<ResObject> loadedAssetsPool = [];

    /// <summary>What any loader has made and is not unloaded yet.</summary>
    internal static List<ResObject> GLOBAL_LOADED_ASSETS_POOL => Shared.Value;

    /// <summary>The asset; null when it is missing or of another type.</summary>
    public virtual T? LoadSync<T>(string path) where T : class
    {
        if (TryGetFromPool(path) is not { } resource)
        {
            resource = LoadInit(path);
            resource.LoadSync();
        }
        return resource.asset as T;
    }

    /// <summary>A path that some loader holds already is answered at once: with null, if its load is still under way.</summary>
    public virtual void LoadAsync<T>(string path, Action<T?>? onLoad) where T : class
    {
        if (TryGetFromPool(path) is { } known)
        {
            onLoad?.Invoke(known.asset as T);
            return;
        }
        var resource = LoadInit(path);
        resource.RegisteredLoadDoneEvent((success, loaded) =>
        {
            if (success)
                onLoad?.Invoke(loaded.asset as T);
            else
                Logger.Error("ResLoader ====> LoadAsync Error!!!!");
        });
        resource.LoadAsync();
    }

    /// <summary>Gives up this loader's reference; without one it does nothing.</summary>
    public virtual void Release(IResources resObject)
    {
        if (resObject is ResObject held && loadedAssetsPool.Remove(held))
            held.Release();
    }

    public virtual void Release(string path)
    {
        if (Find(loadedAssetsPool, path) is { } held)
            Release(held);
    }

    public virtual void ReleaseAll()
    {
        loadedAssetsPool.ForEach(held => held.Release());
        loadedAssetsPool.Clear();
    }

    private static ResObject? Find(List<ResObject> pool, string path) => pool.Find(resource => resource.path == path);

    private ResObject LoadInit(string path)
    {
        var resource = new ResObject(path);
        GLOBAL_LOADED_ASSETS_POOL.Add(resource);
        return Hold(resource);
    }

    private ResObject? TryGetFromPool(string path) =>
        Find(loadedAssetsPool, path) ?? (Find(GLOBAL_LOADED_ASSETS_POOL, path) is { } shared ? Hold(shared) : null);

    private ResObject Hold(ResObject resource)
    {
        resource.Retain();
        loadedAssetsPool.Add(resource);
        return resource;
    }
}
