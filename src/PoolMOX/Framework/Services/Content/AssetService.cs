using System.Text.Json;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;

namespace PoolMOX.Framework.Services;

/// <summary>
/// Lets the content server replace configuration tables and maps without a new build. It keeps three lists of assets: the
/// shipped one, the one of the copies in the patch folder, and the server's as last stored in the remote folder.
/// </summary>
public sealed partial class AssetService
{
    public const string VersionFile = "manifest";
    public const string ManifestFile = "asset-version";
    public const string JsonSuffix = ".json";

    public const string AssetTypeExcel = "excel";
    public const string AssetTypeMap = "maps";
    public const string AssetTypeRyx = "song";
    public const string AssetTypeMp3 = "mp3";

    /// <summary>
    /// While set, the server's lists are fetched and stored, but no asset is ever downloaded or read from a patch.
    /// </summary>
    public const bool IGNORE_UPDATE = true;

    // The limits of the server's answers. The shipped files are far smaller: a version file is some 30 bytes, a list of every
    // shipped table and map some 15 KB, the largest table 26 KB and the largest map 1.2 KB.
    public const long MaxVersionFileBytes = 64 << 10;
    public const long MaxListBytes = 1 << 20;
    public const long MaxTableBytes = 4 << 20;
    public const long MaxMapBytes = 1 << 20;

    /// <summary>How many items one check downloads at a time.</summary>
    public const int MaxDownloadsAtOnce = 4;

    private const string VersionName = VersionFile + JsonSuffix;
    private const string ManifestName = ManifestFile + JsonSuffix;

    private readonly Dictionary<string, AssetItemModel> _localVersions = [];
    private readonly Dictionary<string, AssetItemModel> _patchVersions = [];
    private readonly Dictionary<string, AssetItemModel> _remoteVersions = [];
    private readonly List<AssetItemModel> _patchingAssets = [];

    /// <summary>The staged files that downloads under way or their savers still need, and how many of them need each.</summary>
    private readonly Dictionary<string, int> _stagedInUse = [];
    private readonly bool ignoreUpdate;

    internal AssetService(bool ignoreUpdate) => this.ignoreUpdate = ignoreUpdate;

    /// <summary>
    /// Says what keeps a fetched table from reading as the game reads it, given its asset id and text, or null when it reads.
    /// The game's table registry sets it; until then a table need only be an array of rows.
    /// </summary>
    public Func<string, string, string?>? TableCheck { get; set; }

    public static string PatchDir => App.DataFolder + "/patch/";

    public static string RemoteDir => App.DataFolder + "/remote/";

    /// <summary>Where the items of a check gather until all of them have come.</summary>
    private static string StagingDir => App.DataFolder + "/Temp/patch/";

    /// <summary>
    /// Where a version of an item is kept, below the patch folder: in a folder named for its version, so that a new version
    /// never overwrites the one that the patch list names. A file there counts only once the list names it.
    /// </summary>
    private static string StoredPath(AssetItemModel item) => FormattableString.Invariant($"/{item.version}{item.path}");

    /// <summary>Reads the three lists. One that is missing or unreadable counts as empty.</summary>
    public async Flow Initialize()
    {
        await LoadLocalManifest();
        await LoadPatchManifest();
        await LoadRemoteManifest();
    }

    /// <summary>Whether the server has a copy that is newer than both the shipped and the patched one.</summary>
    public bool HasRemoteUpdate(string assetId) =>
        !ignoreUpdate && IsNewer(assetId, _remoteVersions, _localVersions) && IsNewer(assetId, _remoteVersions, _patchVersions);

    /// <summary>Whether the patch folder holds a copy that is newer than the shipped one.</summary>
    public bool HasPatchUpdate(string assetId) => !ignoreUpdate && IsNewer(assetId, _patchVersions, _localVersions);

    public AssetItemModel? GetPatchVersion(string assetId) => _patchVersions.GetValueOrDefault(assetId);

    public AssetItemModel? GetRemoteVersion(string assetId) => _remoteVersions.GetValueOrDefault(assetId);

    private static bool IsNewer(string id, Dictionary<string, AssetItemModel> list, Dictionary<string, AssetItemModel> than) =>
        list.TryGetValue(id, out var item) && (!than.TryGetValue(id, out var other) || item.version > other.version);

    private static IEnumerable<AssetItemModel> Named(IEnumerable<AssetItemModel?>? items) =>
        (items ?? []).OfType<AssetItemModel>().Where(item => !string.IsNullOrEmpty(item.name));

    // A path comes from outside, and is appended both to the patch folder and to the server's address. An address reads a
    // backslash as a slash, and a file name here does not, so the two would part.
    private static bool HasSafePath(AssetItemModel item)
    {
        if (item.path is ['/', ..] path && path.IndexOfAny(['\0', '\\']) < 0 && StaysInPatchFolder(path) && StaysOnServer(path))
            return true;
        Logger.Warning($"AssetService, refused the path {Logger.Excerpt(item.path)}, assetId = {Logger.Excerpt(item.name)}");
        return false;
    }

    private static bool StaysInPatchFolder(string path)
    {
        var (folder, file) = (Path.GetFullPath(PatchDir), Path.GetFullPath(PatchDir + path));
        return file.StartsWith(folder, StringComparison.Ordinal) && !Path.EndsInDirectorySeparator(file);
    }

    private static bool StaysOnServer(string path) =>
        !Uri.TryCreate(NetworkConstant.AssetUrl, UriKind.Absolute, out var server)
        || (Uri.TryCreate(NetworkConstant.AssetUrl + path, UriKind.Absolute, out var item) && item.Authority == server.Authority);

    /// <summary>The parsed file, or null when it is missing, empty or unreadable.</summary>
    private static async Flow<T?> Read<T>(string name, AssetLoadType source, Func<string, T> parse) where T : class
    {
        try
        {
            return await Service.Loader.LoadStringAsync(name, source) is { Length: > 0 } text ? parse(text) : null;
        }
        catch (Exception exception) when (exception is JsonException || SaveFiles.IsFileError(exception))
        {
            return null;
        }
    }

    private async Flow LoadLocalManifest()
    {
        var list = await Read(ManifestFile, AssetLoadType.Local, JsonUtils.Parse<AssetConfigModel>);
        if (list is null)
            Logger.Warning("AssetService, LoadLocalManifest file is not existed or is empty");
        foreach (var item in Named(list?.items))
            _localVersions[item.name!] = item;
    }

    private async Flow LoadPatchManifest()
    {
        var items = await Read(ManifestName, AssetLoadType.Patch, JsonUtils.FromJsonString<AssetItemModel?>);
        foreach (var item in Named(items).Where(HasSafePath))
            _patchVersions[item.name!] = item;
    }

    private async Flow LoadRemoteManifest()
    {
        if (await Read(ManifestName, AssetLoadType.Remote, JsonUtils.Parse<AssetConfigModel>) is not { } list)
            return;
        _remoteVersions.Clear();
        _patchingAssets.Clear();
        foreach (var item in Named(list.items).Where(HasSafePath))
        {
            _remoteVersions[item.name!] = item;
            if (HasRemoteUpdate(item.name!) && item.type is AssetTypeExcel or AssetTypeMap)
                _patchingAssets.Add(item);
        }
    }
}
