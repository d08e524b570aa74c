using System.Text.RegularExpressions;

namespace PoolMOX.Sdk;

/// <summary>
/// Moves an installed game to another ad configuration: a version list on the server names an ad group, whose four files are
/// downloaded once and then take the place of the app's own.
/// </summary>
public static partial class AdHotFixManager
{
    private const int VersionCode = 39;
    private const string GroupKey = "adGroup";
    private const string GroupEvent = "Ryx_AdConfig_Group";
    private const string BuiltInGroupName = "AdConfig0";

    public static async Flow Init()
    {
        // A build without a download server has nobody to ask.
        if (URL != "")
            await DoConfigUpdate();
        await LoadConfig();
    }

    private static async Flow DoConfigUpdate()
    {
        var start = Clock.RealTime;
        try
        {
            await DoAssetVersionUpdate();
            LogTime("DoAssetVersionUpdate", start);
            await DoAdConfigUpdate();
            LogTime("DoAdConfigUpdate", start);
        }
        catch (Exception exception)
        {
            Logger.Warning($"广告配置更新失败: {exception}");
            throw;
        }
        LogTime("广告配置更新时间", start);
    }

    // When this fails, the list of an earlier run stays in force.
    private static Flow DoAssetVersionUpdate() =>
        DownloadAsset(REMOTE_ASSET_VERSION_URI, LOCAL_ASSET_VERSION_URI, MaxVersionListBytes, IsVersionList);

    private static async Flow DoAdConfigUpdate()
    {
        var group = await GetCurrentAdGroup();
        if (IsStored(group))
            Logger.Warning("广告配置已存在，无需更新！");
        else
            await DownloadGroup(group);
    }

    private static async Flow LoadConfig()
    {
        var start = Clock.RealTime;
        await DoUseAdConfig(await GetCurrentAdGroup());
        LogTime("广告配置加载时间", start);
    }

    private static async Flow DoUseAdConfig(string group)
    {
        if (!IsStored(group))
        {
            EventMgr.INSTANCE.LogEvent(GroupEvent, BuiltInGroupName);
            await DoUseOriginConfig();
            return;
        }
        var texts = Array.ConvertAll(CONFIG_NAME_LIST, name => ReadOrEmpty(GetLocalUriPath(group, name)));
        AndroidAdConfigAccessor.INSTANCE.DoUpdateConfig(
            new() { adCacheConfig = texts[0], adKeyConfig = texts[1], adSettingConfig = texts[2], adGroupConfig = texts[3] });
        Preferences.SetText(GroupKey, group);
        EventMgr.INSTANCE.LogEvent(GroupEvent, group);
    }

    private static async Flow DoUseOriginConfig() => Preferences.SetText(GroupKey, await GetLocalAdGroup());

    private static bool IsStored(string group) => RequiredNames.All(name => SaveFiles.Exists(GetLocalUriPath(group, name)));

    private static async Flow<string> GetCurrentAdGroup() => GetUseGroup(await LoadAssetVersion());

    private static async Flow<string> GetLocalAdGroup() => GetUseGroup(await LoadOriginAssetVersion());

    // The downloaded list's group becomes part of paths and addresses, so a list that names anything odd is not believed.
    private static async Flow<List<AdVersionConfig?>> LoadAssetVersion() =>
        ParseList(ReadOrEmpty(LOCAL_ASSET_VERSION_URI)) is { } downloaded && PlainFolderName().IsMatch(GetUseGroup(downloaded))
            ? downloaded
            : await LoadOriginAssetVersion();

    private static async Flow<List<AdVersionConfig?>> LoadOriginAssetVersion() =>
        ParseList((await AssetStore.Load<TextAsset>(ADDRESS_ASSET_VERSION)).Text) ?? [];

    private static List<AdVersionConfig?>? ParseList(string text) => JsonUtil.ToObject<List<AdVersionConfig?>>(text);

    private static bool IsVersionList(string text) => ParseList(text) is not null;

    private static string GetUseGroup(List<AdVersionConfig?> list) =>
        list.Find(entry => entry?.versionCode == VersionCode)?.configPath ?? "";

    private static string ReadOrEmpty(string path) => SaveFiles.Exists(path) ? SaveFiles.ReadText(path) : "";

    private static void LogTime(string step, float start) => Logger.Warning($"{step}: {Clock.RealTime - start}");

    [GeneratedRegex(@"^([\w-][\w.-]*)?\z")]
    private static partial Regex PlainFolderName();
}
