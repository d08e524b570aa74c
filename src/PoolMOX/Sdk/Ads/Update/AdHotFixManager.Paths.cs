/*
 * Builds the paths and addresses that the rest of AdHotFixManager downloads from, stores to and
 * reads. Remote and local trees share one layout below their roots: the version list lies directly
 * in the configuration folder, and each group's files lie under its name and the platform folder.
 * Downloads gather in a separate temporary tree with the same group and platform levels.
 */
namespace PoolMOX.Sdk;

/// <summary>The kind of an ad configuration's file, which gives its name's suffix.</summary>
public enum FileTypeEnum
{
    NONE,
    JSON,
}

public static partial class AdHotFixManager
{
    /// <summary>The deployment setting that holds the download server's root address.</summary>
    public const string UrlSetting = "AdConfigUrl";

    private const string ASSET_VERSION_NAME = "ad-asset-version-google";
    /// <summary>
    /// The key under which the app's own version list is loaded from the asset store, equal to the
    /// downloaded list's file name without its suffix.
    /// </summary>
    private const string ADDRESS_ASSET_VERSION = ASSET_VERSION_NAME;
    private const string JSON_SUFFIX = ".json";
    private const string AD_CONFIG_PATH = "assets/adConfig/";
    private const string PlatformFolder = "Android";

    // The last is optional.
    private static readonly string[] CONFIG_NAME_LIST =
        ["Mox_AdCacheConfig", "Mox_AdKeyConfig", "Mox_AdSettingConfig", "Mox_AdGroupConfig"];

    /// <summary>
    /// All names but the last, so the optional one must stay at the end of the list. DoUseAdConfig
    /// also reads the texts by position, so a reordering has to be matched there.
    /// </summary>
    private static string[] RequiredNames => CONFIG_NAME_LIST[..^1];

    /// <summary>
    /// Empty means that there is no download server, in which case Init skips the update and never
    /// uses the remote paths.
    /// </summary>
    private static string URL => App.Setting(UrlSetting);

    private static string REMOTE_PATH => Join(URL, AD_CONFIG_PATH);

    /// <summary>
    /// Join trims trailing slashes and drops empty parts: a data folder "data/" gives
    /// "data/patch/assets/adConfig".
    /// </summary>
    private static string LOCAL_PATH => Join(App.DataFolder, "patch", AD_CONFIG_PATH);

    private static string LOCAL_TEMP_PATH => Join(App.DataFolder, "TEMP");

    private static string REMOTE_ASSET_VERSION_URI => Join(REMOTE_PATH, ASSET_VERSION_NAME + JSON_SUFFIX);

    private static string LOCAL_ASSET_VERSION_URI => Join(LOCAL_PATH, ASSET_VERSION_NAME + JSON_SUFFIX);

    public static string GetSuffix(FileTypeEnum type) => type == FileTypeEnum.JSON ? JSON_SUFFIX : "";

    /// <summary>
    /// An empty group drops out of the path, which then leads straight to the platform folder.
    /// </summary>
    private static string GetLocalConfigPath(string group) => Join(LOCAL_PATH, group, PlatformFolder);

    private static string GetRemoteConfigPath(string group) => Join(REMOTE_PATH, group, PlatformFolder);

    private static string GetLocalTempPath(string group) => Join(LOCAL_TEMP_PATH, group, PlatformFolder);

    private static string GetLocalUriPath(string group, string name, FileTypeEnum type = FileTypeEnum.JSON) =>
        Join(GetLocalConfigPath(group), name + GetSuffix(type));

    private static string GetRemoteUriPath(string group, string name, FileTypeEnum type = FileTypeEnum.JSON) =>
        Join(GetRemoteConfigPath(group), name + GetSuffix(type));

    private static string GetLocalTempPath(string group, string name, FileTypeEnum type = FileTypeEnum.JSON) =>
        Join(GetLocalTempPath(group), name + GetSuffix(type));

    // Always with '/', which serves for addresses and for every file system.
    private static string Join(params string[] parts) =>
        string.Join('/', parts.Where(part => part != "").Select(part => part.TrimEnd('/')));
}
