namespace PoolMOX.Game.Presentation;

/// <summary>How a sprite is loaded: at once, in the next frame, or by an asset hold that keeps it while in use.</summary>
public enum ResourceLoadType
{
    RESOURCES_SYNC = 0,
    RESOURCES_ASYNC = 1,
    ADDRESSABLE_ASYNC = 2,
}

/// <summary>A counted hold on one sprite, by itself or in an atlas, which may still be loading.</summary>
public sealed class SpriteObject(string address, string spriteId, ResourceLoadType loadType)
{
    private Action? onLoadComplete;

    public string address { get; set; } = address;

    /// <summary>The sprite's name in the atlas; empty when the asset is the sprite itself.</summary>
    public string spriteId { get; set; } = spriteId;

    public object? asset { get; set; }

    public AssetHandle<object>? addressRequire { get; set; }

    public ResourceLoadType loadType { get; } = loadType;

    public int useCount { get; private set; }

    /// <summary>Null until the load has completed.</summary>
    public Sprite? sprite => GetSprite();

    public Sprite? GetSprite() => spriteId == "" ? asset as Sprite : (asset as Atlas)?.Find(spriteId);

    /// <summary>Shares the load of another sprite of the same address, which has completed.</summary>
    public void InitWithComplete(SpriteObject obj)
    {
        addressRequire = obj.addressRequire;
        OnLoadComplete(obj.asset!);
    }

    public void Load()
    {
        if (loadType == ResourceLoadType.RESOURCES_SYNC)
            LoadByResSync();
        else if (loadType == ResourceLoadType.RESOURCES_ASYNC)
            LoadByResAsync().Forget();
        else if (loadType == ResourceLoadType.ADDRESSABLE_ASYNC)
            LoadByAddressableAsync().Forget();
        else
            throw new ArgumentOutOfRangeException(nameof(loadType));
    }

    /// <summary>Runs the action once the asset is there: at once if it is, never if the load fails.</summary>
    public void AddCompleteListener(Action action)
    {
        if (asset is null)
            onLoadComplete += action;
        else
            action();
    }

    public void Retain() => useCount++;

    /// <summary>Gives up one request, and drops every listener that is still waiting.</summary>
    public void Release()
    {
        onLoadComplete = null;
        if (--useCount <= 0)
            SpriteManager.ReleaseSprite(this);
    }

    private void LoadByResSync() => OnLoadComplete(AssetStore.Get<object>(address));

    private async Flow LoadByResAsync()
    {
        await Wait.Frame();
        LoadByResSync();
    }

    private async Flow LoadByAddressableAsync()
    {
        addressRequire = AssetStore.Acquire<object>(address);
        OnLoadComplete(await addressRequire.Loaded);
    }

    // An object without users is either still being handed out or released already, so a completion releases nothing.
    private void OnLoadComplete(object assetObj)
    {
        asset = assetObj;
        onLoadComplete?.Invoke();
        onLoadComplete = null;
    }
}
