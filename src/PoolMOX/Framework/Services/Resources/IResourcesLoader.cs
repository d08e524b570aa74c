namespace PoolMOX.Framework.Services;

/// <summary>Loads assets by path, and holds one reference to each until it is released.</summary>
public interface IResourcesLoader
{
    T? LoadSync<T>(string path) where T : class;

    void LoadAsync<T>(string path, Action<T?>? onLoad) where T : class;

    void Release(IResources resObject);

    void Release(string path);

    void ReleaseAll();
}
