namespace PoolMOX.Framework.Services;

/// <summary>Turns an asset id or a relative path into text, bytes, a sound or a texture. What is missing yields null.</summary>
public sealed class LoadService
{
    private readonly List<TextAsset> _textAssets = [];
    private readonly List<SoundClip> _audioAssets = [];
    private readonly List<Texture> _textureAssets = [];

    public Flow<string?> LoadStringAsync(string assetIdOrPath, AssetLoadType type) =>
        Load(assetIdOrPath, type, (TextAsset asset) => asset.Text, SaveFiles.ReadText, readsRemote: true);

    /// <summary>Bytes never come from the remote folder.</summary>
    public Flow<byte[]?> LoadBytesAsync(string assetIdOrPath, AssetLoadType type) =>
        Load(assetIdOrPath, type, (TextAsset asset) => asset.Bytes, SaveFiles.ReadBytes, readsRemote: false);

    /// <summary>Sounds never come from the remote folder.</summary>
    public Flow<SoundClip?> LoadAudioClipAsync(string assetIdOrPath, AssetLoadType type) =>
        Load(assetIdOrPath, type, (SoundClip clip) => clip, ReadSound, readsRemote: false);

    public Flow<Texture?> LoadTextureAsync(string assetIdOrPath, AssetLoadType type) =>
        Load(assetIdOrPath, type, (Texture texture) => texture, ReadTexture, readsRemote: true);

    /// <summary>The hook for a change of scene: gives back everything that came from the asset store.</summary>
    internal void OnSceneLoadStart() => ReleaseAssets();

    private static SoundClip ReadSound(string path) =>
        SoundClip.FromWav(Path.GetFileNameWithoutExtension(path), SaveFiles.ReadBytes(path));

    private static Texture? ReadTexture(string path) => Texture.Decode(SaveFiles.ReadBytes(path));

    private static void Release<T>(List<T> assets) where T : class
    {
        assets.ForEach(AssetStore.Release);
        assets.Clear();
    }

    private async Flow<T?> Load<TAsset, T>(
        string id, AssetLoadType type, Func<TAsset, T> contentOf, Func<string, T?> readFile, bool readsRemote)
        where TAsset : class
        where T : class
    {
        return type switch
        {
            AssetLoadType.LatestLocal when Service.Asset.HasPatchUpdate(id) =>
                FromFile(AssetService.PatchDir + Service.Asset.GetPatchVersion(id)!.path),
            AssetLoadType.Local or AssetLoadType.LatestLocal when AssetStore.Exists(id) => await FromStore(id, contentOf),
            AssetLoadType.Patch => FromFile(AssetService.PatchDir + id),
            AssetLoadType.Remote when readsRemote => FromFile(AssetService.RemoteDir + id),
            _ => null,
        };

        T? FromFile(string path) => SaveFiles.Exists(path) ? readFile(path) : null;
    }

    // A key that holds an asset of another kind holds none of this kind.
    private async Flow<T?> FromStore<TAsset, T>(string id, Func<TAsset, T> contentOf) where TAsset : class where T : class
    {
        var asset = await AssetStore.Load<object>(id);
        if (asset is TAsset wanted)
            return contentOf(CacheAsset(wanted));
        AssetStore.Release(asset);
        return null;
    }

    private T CacheAsset<T>(T asset)
    {
        if (asset is TextAsset text)
            _textAssets.Add(text);
        else if (asset is SoundClip clip)
            _audioAssets.Add(clip);
        else if (asset is Texture texture)
            _textureAssets.Add(texture);
        return asset;
    }

    private void ReleaseAssets()
    {
        Release(_textAssets);
        Release(_audioAssets);
        Release(_textureAssets);
    }
}
