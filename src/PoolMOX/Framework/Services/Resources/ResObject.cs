namespace PoolMOX.Framework.Services;

/// <summary>One asset's load, shared between loaders, which is unloaded when its last reference goes.</summary>
public class ResObject(string path) : ReferenceCounter, IResources
{
    private Action<bool, IResources>? onResLoadDoneAction;
    private AssetHandle<object>? hold;

    public object? asset { get; private set; }

    public string path { get; } = path;

    public ResLoadState resLoadState { get; private set; }

    public bool loadable => resLoadState == ResLoadState.WAITING;

    /// <summary>The listener hears whether the load succeeded: at once, if it has already.</summary>
    public void RegisteredLoadDoneEvent(Action<bool, IResources>? onLoadDone)
    {
        if (resLoadState == ResLoadState.READY)
            onLoadDone?.Invoke(true, this);
        else
            onResLoadDoneAction += onLoadDone;
    }

    public virtual bool LoadSync()
    {
        if (!loadable || string.IsNullOrEmpty(path))
            return false;
        if (!TakeFromStore())
        {
            Logger.Error($"ResObject ===> Failed to Load Asset From Resources: {path}");
            OnResLoadFailed();
            return false;
        }
        resLoadState = ResLoadState.READY;
        return true;
    }

    public virtual void LoadAsync()
    {
        resLoadState = ResLoadState.LOADING;
        ResourceUtil.AddAsyncLoadTask(this);
    }

    /// <summary>Fails only when nobody holds the object any more; a missing asset is a success with no asset.</summary>
    public virtual async Flow DoLoadAsync(Action finishCallback)
    {
        if (referenceCount > 0)
        {
            await Wait.Frame();
            TakeFromStore();
            OnResLoadSuccess();
        }
        else
        {
            OnResLoadFailed();
        }
        finishCallback();
    }

    /// <summary>Unloads the asset. False while it is loading, when nothing is done.</summary>
    public virtual bool DoRealRelease()
    {
        if (resLoadState != ResLoadState.READY)
            return loadable;
        resLoadState = ResLoadState.WAITING;
        onResLoadDoneAction = null;
        OnReleaseRes();
        return true;
    }

    protected override void OnZeroReference() => DoRealRelease();

    protected virtual void OnResLoadSuccess()
    {
        resLoadState = ResLoadState.READY;
        OnResLoadDone(true);
    }

    protected virtual void OnResLoadFailed()
    {
        resLoadState = ResLoadState.WAITING;
        OnResLoadDone(false);
    }

    protected virtual void OnResLoadDone(bool result)
    {
        var listeners = onResLoadDoneAction;
        onResLoadDoneAction = null;
        listeners?.Invoke(result, this);
    }

    protected virtual void OnReleaseRes()
    {
        ResLoader.GLOBAL_LOADED_ASSETS_POOL.Remove(this);
        // Copies of a template may still stand in the scene.
        if (asset is not Template)
            hold?.Release();
        (asset, hold) = (null, null);
    }

    private bool TakeFromStore()
    {
        try
        {
            asset = AssetStore.Get<object>(path);
            hold ??= AssetStore.Acquire<object>(path);
            return true;
        }
        catch (AssetException)
        {
            return false;
        }
    }
}
