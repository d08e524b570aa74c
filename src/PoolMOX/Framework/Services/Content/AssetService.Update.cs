using System.Text.Json;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;

namespace PoolMOX.Framework.Services;

public sealed partial class AssetService
{
    /// <summary>Starts the background check for newer content. What fails is not tried again until the next launch.</summary>
    public void CheckUpdate() => RunCheck().Forget();

    /// <summary>Downloads one item of the server's list into the patch folder; the result says whether it is there now.</summary>
    /// <exception cref="KeyNotFoundException">The server's list has no such item.</exception>
    public FlowSource<bool> DownloadAsset(string assetId)
    {
        var item = _remoteVersions[assetId];
        var outcome = new FlowSource<bool>();
        Download().Forget();
        return outcome;

        async Flow Download() =>
            outcome.SetResult(await Stage(item, logFailureOf: "DownloadAsset") && TrySave(() => SavePatchAsset(item)));
    }

    /// <summary>A resumable download of the item into the patch folder, which does not enter it in the patch list.</summary>
    public void DownloadAsset(string assetId, ResponseDelegate? onCompleted, DownloadProgressDelegate? onProgress)
    {
        var item = _remoteVersions[assetId];
        Service.Network.DownloadAsset(
            NetworkConstant.AssetUrl + item.path, PatchDir + item.path, 0, onCompleted, onProgress, MaxBytesOf(item));
    }

    /// <summary>The check itself; it has ended when everything that it fetched is stored.</summary>
    internal async Flow RunCheck()
    {
        try
        {
            if (await CheckRemoteVersion() is { } versionFile)
            {
                if (await DownloadRemoteManifest() is not { } list || !TrySave(() => SaveRemoteFiles(list, versionFile)))
                    return;
                await LoadRemoteManifest();
            }
        }
        catch (JsonException exception)
        {
            Logger.Warning($"AssetService, the server's answer cannot be read: {Logger.Excerpt(exception.Message)}");
            return;
        }
        await UpdatePatchAssets();
    }

    /// <summary>The body of the server's file, or null unless it answered 200.</summary>
    private static Flow<byte[]?> Fetch(string path, long maxBytes)
    {
        var body = new FlowSource<byte[]?>();
        Service.Network.Get(NetworkConstant.AssetUrl + path, (response, code, success, _) =>
            body.SetResult(response is not null && success && code == NetworkService.HttpResponseOk ? response : null),
            maxBytes);
        return body.Flow;
    }

    // Tables and maps may be many, so they are streamed to files rather than held in memory until all have come.
    private static Flow<bool> Stage(AssetItemModel item, string logFailureOf)
    {
        var isStaged = new FlowSource<bool>();
        var url = NetworkConstant.AssetUrl + item.path;
        Service.Network.DownloadAsset(url, StagingDir + item.path, item.version, (_, code, success, _) =>
        {
            if (!success)
                Logger.Debug($"AssetService, {logFailureOf} failed, code = {code}, assetId = {Logger.Excerpt(url)}");
            isStaged.SetResult(success);
        }, null, MaxBytesOf(item));
        return isStaged.Flow;
    }

    private static long MaxBytesOf(AssetItemModel item) => item.type == AssetTypeMap ? MaxMapBytes : MaxTableBytes;

    private static T Parse<T>(byte[] json) => JsonUtils.Parse<T>(new TextAsset(json).Text);

    /// <summary>The server's version file when it is newer than the stored one, else null.</summary>
    private static async Flow<byte[]?> CheckRemoteVersion()
    {
        Logger.Debug($"AssetUpdate uri:{NetworkConstant.AssetUrl}/{VersionName}");
        if (await Fetch("/" + VersionName, MaxVersionFileBytes) is not { } versionFile)
            return null;
        var remote = Parse<AssetLastUpdateModel>(versionFile);
        var stored = await Read(VersionName, AssetLoadType.Remote, JsonUtils.Parse<AssetLastUpdateModel>);
        return (stored?.asset_last_update ?? 0) < remote.asset_last_update ? versionFile : null;
    }

    // Parsed here only to throw: an unreadable list, once stored, would stay until the server's version rose again.
    private static async Flow<byte[]?> DownloadRemoteManifest()
    {
        var list = await Fetch("/" + ManifestName, MaxListBytes);
        if (list is not null)
            Parse<AssetConfigModel>(list);
        return list;
    }

    // The version goes last, so that it never vouches for a list that was not stored.
    private static void SaveRemoteFiles(byte[] list, byte[] versionFile)
    {
        SaveFiles.WriteBytes(RemoteDir + ManifestName, list);
        SaveFiles.WriteBytes(RemoteDir + VersionName, versionFile);
    }

    private static bool TrySave(Action save)
    {
        try
        {
            save();
            return true;
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception))
        {
            Logger.Error($"AssetService, save failed: {exception.Message}");
            return false;
        }
    }

    // Tables and maps refer to one another, so a check saves all of its items or none.
    private async Flow UpdatePatchAssets()
    {
        List<AssetItemModel> updatedPatches = [];
        await Flow.All(_patchingAssets.ToArray().Select(Download));
        if (updatedPatches.Count > 0 && _patchingAssets.Count == 0)
            SavePatchAssets(updatedPatches);

        async Flow Download(AssetItemModel item)
        {
            if (!await Stage(item, logFailureOf: "UpdateAssets"))
                return;
            _patchingAssets.Remove(item);
            updatedPatches.Add(item);
        }
    }

    // Two items may share a path, and so a file.
    private void SavePatchAssets(List<AssetItemModel> updatedAssets)
    {
        var isSaved = TrySave(() =>
        {
            foreach (var path in updatedAssets.Select(item => item.path!).Distinct())
                MoveIn(path);
            updatedAssets.ForEach(Enter);
            SavePatchManifest();
        });
        if (isSaved)
            EventBus.Dispatch(EventBusConstant.AssetsUpdated, updatedAssets.Select(item => item.name!).ToList());
    }

    private void SavePatchAsset(AssetItemModel item)
    {
        MoveIn(item.path!);
        Enter(item);
        SavePatchManifest();
    }

    // A whole file is moved in, so that a copy in the patch folder is never half written.
    private static void MoveIn(string path)
    {
        FileUtil.CreateDir(PatchDir + path);
        File.Move(StagingDir + path, PatchDir + path, overwrite: true);
    }

    private void Enter(AssetItemModel item)
    {
        Logger.Debug("AssetService, saveAsset assetId = " + Logger.Excerpt(item.name));
        _patchVersions[item.name!] = item;
    }

    private void SavePatchManifest() =>
        SaveFiles.WriteText(PatchDir + ManifestName, JsonUtils.ArrayToJsonString(_patchVersions.Values.ToArray()));
}
