using PoolMOX.Engine.Rendering;

namespace PoolMOX.Engine.Assets;

/// <summary>
/// Loads the catalog's assets by key, and counts their users. An unknown key fails with an <see cref="AssetException"/>.
/// </summary>
public static class AssetStore
{
    private const long CollectionGapMs = 1000;

    private static readonly HostLocal<State> Local = new(() => new());

    private static readonly HostLocal<long> LastCollection = new(() => -CollectionGapMs);

    public static bool Exists(string key) => Find(key) is not null;

    /// <summary>The asset, at once and without counting a user: for templates, and for what is never released.</summary>
    public static T Get<T>(string key) where T : class
    {
        var asset = Make(key, Find(key) ?? throw new AssetException($"There is no asset with the key '{key}'."));
        return asset as T ?? throw new AssetException($"The asset '{key}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
    }

    /// <summary>Loads the asset and counts one more user. It takes a frame, unless the asset has users already.</summary>
    public static async Flow<T> Load<T>(string key) where T : class
    {
        if (UseCount(key) == 0)
            await Wait.Frame();
        var asset = Get<T>(key);
        Retain(key);
        Local.Value.KeyOfAsset[asset] = key;
        return asset;
    }

    /// <summary>Gives up one use of an asset that came from <see cref="Load{T}"/>.</summary>
    public static void Release(object asset)
    {
        if (Local.Value.KeyOfAsset.TryGetValue(asset, out var key))
            ReleaseKey(key);
    }

    /// <summary>Starts a load whose use can be given up through its handle, even before it has ended.</summary>
    public static AssetHandle<T> Acquire<T>(string key) where T : class
    {
        Retain(key);
        return new AssetHandle<T>(key, NextFrame());

        async Flow<T> NextFrame()
        {
            await Wait.Frame();
            return Get<T>(key);
        }
    }

    /// <summary>Loads a template, which then stays loaded, and makes a copy of it under <paramref name="parent"/>.</summary>
    public static async Flow<SceneObject> Instantiate(string key, SceneObject? parent = null)
    {
        var template = UseCount(key) > 0 ? Get<Template>(key) : await Load<Template>(key);
        return template.Instantiate(parent);
    }

    /// <summary>Loads and holds every asset with the label. In a window, pictures are made ready on another thread.</summary>
    public static async Flow Preload(string label)
    {
        var keys = Host.Current.Options.Assets.Labelled(label);
        var assets = Found(keys);
        await Wait.Frame();
        foreach (var key in keys)
            Retain(key);
        await Prepare(assets);
    }

    /// <summary>
    /// In a window, makes the pictures with the label ready on other threads where they are not ready already: as a screen
    /// opens again, what the last change of screens dropped of it.
    /// </summary>
    public static Flow Prepare(string label) => Prepare(Found(Host.Current.Options.Assets.Labelled(label)));

    /// <summary>
    /// Frees the pixels of pictures that are neither shown nor held, and of held ones that the screen before went without, and
    /// in a window begins at once to reclaim memory, in the background so that no frame waits for it.
    /// </summary>
    public static void UnloadUnused()
    {
        RasterCache.Current.DropUnused(sprite => UseCount(sprite.Name) > 0);

        // Headless hosts share their process, where a collection would stop them all. The runtime does a second collection
        // soon after the first as one that stops the game, so one within a second of the last is left to the first.
        if (Host.Current is HeadlessHost || Environment.TickCount64 - LastCollection.Value < CollectionGapMs)
            return;
        LastCollection.Value = Environment.TickCount64;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    public static int UseCount(string key) => Local.Value.Uses.GetValueOrDefault(key);

    /// <summary>Puts another asset under the key for this host alone, or with null takes the key away.</summary>
    public static void Replace(string key, object? asset) => Local.Value.Replaced[key] = asset is null ? null : new(asset);

    internal static void ReleaseKey(string key) => Local.Value.Uses[key] = Math.Max(UseCount(key) - 1, 0);

    private static void Retain(string key) => Local.Value.Uses[key] = UseCount(key) + 1;

    private static (string Key, Lazy<object> Asset)[] Found(IEnumerable<string> keys) =>
        [.. keys.Select(key => (key, Find(key) ?? throw new AssetException($"The asset '{key}' is missing.")))];

    private static async Flow Prepare((string Key, Lazy<object> Asset)[] assets)
    {
        if (!Host.Current.PreparesAssets)
            return;
        // Awaited, the loop throws its first fault as it is, not wrapped with the others.
        await Task.Run(() => Parallel.ForEachAsync(assets, RasterCache.Preparing, (asset, _) =>
        {
            (Make(asset.Key, asset.Asset) as Sprite)?.Prepare();
            return ValueTask.CompletedTask;
        }));
    }

    private static Lazy<object>? Find(string key) =>
        Local.Value.Replaced.TryGetValue(key, out var replaced) ? replaced : Host.Current.Options.Assets.Find(key);

    private static object Make(string key, Lazy<object> asset)
    {
        try
        {
            return asset.Value;
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            throw new AssetException($"The asset '{key}' cannot be read: {exception.Message}", exception);
        }
    }

    private sealed class State
    {
        public readonly Dictionary<string, int> Uses = [];
        public readonly Dictionary<object, string> KeyOfAsset = new(ReferenceEqualityComparer.Instance);
        public readonly Dictionary<string, Lazy<object>?> Replaced = [];
    }
}
