using System.Globalization;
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

        async Flow Download()
        {
            var isSaved = await Stage(item, logFailureOf: "DownloadAsset") && TrySave(() => SavePatch([item]));
            LetGo(item);
            outcome.SetResult(isSaved);
        }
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
        await FetchAndPatch();
        ClearLeftovers();
    }

    private async Flow FetchAndPatch()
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

    // Tables and maps may be many, so they are streamed to files rather than held in memory until all have come. A staged
    // file is kept until everyone who staged it has let it go, since one download serves all who asked for its address.
    private Flow<bool> Stage(AssetItemModel item, string logFailureOf)
    {
        _stagedInUse[item.path!] = _stagedInUse.GetValueOrDefault(item.path!) + 1;
        var isStaged = new FlowSource<bool>();
        var url = NetworkConstant.AssetUrl + item.path;
        Service.Network.DownloadAsset(url, StagingDir + item.path, item.version, (_, code, success, _) =>
        {
            if (!success)
                Logger.Debug($"AssetService, {logFailureOf} failed, code = {code}, assetId = {Logger.Excerpt(url)}");
            isStaged.SetResult(success && ReadsAsItsKind(item));
        }, null, MaxBytesOf(item));
        return isStaged.Flow;
    }

    private void LetGo(AssetItemModel item)
    {
        if ((_stagedInUse[item.path!] -= 1) > 0)
            return;
        _stagedInUse.Remove(item.path!);
        TryDelete(StagingDir + item.path);
    }

    // An answer that gives no length ends where its connection does, so one that was cut short looks whole: only its text
    // can tell. A table must also read as the game reads it, or every start from then on would stop at it.
    private bool ReadsAsItsKind(AssetItemModel item)
    {
        try
        {
            var text = SaveFiles.ReadText(StagingDir + item.path);
            if (JsonUtils.ReadValue(text, JsonUtils.HandWritten) is not { } json || !IsOfKind(json, item.type))
            {
                Logger.Warning($"AssetService, refused {Logger.Excerpt(item.path)}: it does not read as an item of the type " +
                    $"{Logger.Excerpt(item.type)}, assetId = {Logger.Excerpt(item.name)}");
            }
            else if (item.type == AssetTypeExcel && TableCheck?.Invoke(item.name!, text) is { } fault)
            {
                Logger.Warning($"AssetService, refused {Logger.Excerpt(item.path)}: it does not read as the rows of " +
                    $"{Logger.Excerpt(item.name)}: {Logger.Excerpt(fault)}");
            }
            else
            {
                return true;
            }
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception))
        {
            Logger.Warning($"AssetService, cannot read {Logger.Excerpt(item.path)}: {Logger.Excerpt(exception.Message)}");
        }
        return false;
    }

    // A table is an array of rows, and a map is one object.
    private static bool IsOfKind(JsonElement json, string? type) => type switch
    {
        AssetTypeExcel => json.ValueKind == JsonValueKind.Array
            && json.EnumerateArray().All(row => row.ValueKind == JsonValueKind.Object),
        AssetTypeMap => json.ValueKind == JsonValueKind.Object,
        _ => true,
    };

    private static long MaxBytesOf(AssetItemModel item) => item.type == AssetTypeMap ? MaxMapBytes : MaxTableBytes;

    private static T Parse<T>(byte[] json) => JsonUtils.Parse<T>(new TextAsset(json).Text);

    /// <summary>The server's version file when it is newer than the stored one, else null.</summary>
    private static async Flow<byte[]?> CheckRemoteVersion()
    {
        // The address comes from the settings file.
        Logger.Debug($"AssetUpdate uri:{Logger.Excerpt($"{NetworkConstant.AssetUrl}/{VersionName}")}");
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
            // The message names the file, whose path came from the server.
            Logger.Error($"AssetService, save failed: {Logger.Excerpt(exception.Message)}");
            return false;
        }
    }

    // Tables and maps refer to one another, so a check saves all of its items or none.
    private async Flow UpdatePatchAssets()
    {
        var items = _patchingAssets.ToArray();
        var waiting = new Queue<AssetItemModel>(items);
        await Flow.All(Enumerable.Range(0, Math.Min(MaxDownloadsAtOnce, items.Length)).Select(_ => DownloadInTurn()));
        if (items.Length > 0 && _patchingAssets.Count == 0 && TrySave(() => SavePatch(items)))
            EventBus.Dispatch(EventBusConstant.AssetsUpdated, items.Select(item => item.name!).ToList());
        Array.ForEach(items, LetGo);

        async Flow DownloadInTurn()
        {
            while (waiting.TryDequeue(out var item))
            {
                if (await Stage(item, logFailureOf: "UpdateAssets"))
                    _patchingAssets.Remove(item);
            }
        }
    }

    // Each version has a file of its own, and the patch list, written whole and last, is what puts the files in force: until
    // it is written the older versions that it names are read, so a save cut short changes nothing. The staged file is
    // copied rather than moved, since another download may still need it. Two items may share a path, and so a file.
    private void SavePatch(AssetItemModel[] items)
    {
        foreach (var item in items.DistinctBy(StoredPath))
            SaveFiles.WriteBytes(PatchDir + StoredPath(item), SaveFiles.ReadBytes(StagingDir + item.path));
        var entries = Array.ConvertAll(items, item => new AssetItemModel
        {
            name = item.name,
            type = item.type,
            path = StoredPath(item),
            version = item.version,
        });
        var list = new Dictionary<string, AssetItemModel>(_patchVersions);
        foreach (var entry in entries)
            list[entry.name!] = entry;
        SaveFiles.WriteText(PatchDir + ManifestName, JsonUtils.ArrayToJsonString(list.Values.ToArray()));
        Array.ForEach(entries, Enter);
    }

    private void Enter(AssetItemModel item)
    {
        Logger.Debug("AssetService, saveAsset assetId = " + Logger.Excerpt(item.name));
        _patchVersions[item.name!] = item;
    }

    // What a killed launch, a failed save or a newer version left behind. Only the folders named for a version belong to the
    // content update, as the patch folder holds the ad configuration too.
    private void ClearLeftovers()
    {
        var named = _patchVersions.Values.Select(item => Path.GetFullPath(PatchDir + item.path)).ToHashSet();
        // A download under way makes its folder just before it moves its file in.
        ClearFolder(StagingDir, [.. _stagedInUse.Keys.Select(path => Path.GetFullPath(StagingDir + path))],
            keepsFolders: _stagedInUse.Count > 0);
        if (Directory.Exists(PatchDir))
        {
            foreach (var folder in Directory.GetDirectories(PatchDir).Where(IsVersionFolder))
                ClearFolder(folder, named, keepsFolders: false);
        }
    }

    private static bool IsVersionFolder(string folder) =>
        long.TryParse(Path.GetFileName(folder), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static void ClearFolder(string folder, HashSet<string> kept, bool keepsFolders)
    {
        try
        {
            if (!Directory.Exists(folder))
                return;
            foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            {
                if (!kept.Contains(Path.GetFullPath(file)))
                    File.Delete(file);
            }
            if (!keepsFolders)
                DeleteEmptyFolders(folder);
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception))
        {
            Logger.Warning($"AssetService, cannot clear {Logger.Excerpt(folder)}: {Logger.Excerpt(exception.Message)}");
        }
    }

    private static void DeleteEmptyFolders(string folder)
    {
        foreach (var inner in Directory.GetDirectories(folder))
            DeleteEmptyFolders(inner);
        if (!Directory.EnumerateFileSystemEntries(folder).Any())
            Directory.Delete(folder);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception))
        {
            // What is left is cleared at the end of the check.
        }
    }
}
