using System.Text.Json;
using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Sdk;

public static partial class AdHotFixManager
{
    // The limits of the server's answers. The shipped version list is 53 bytes, and the largest configuration 1.9 KB.
    public const long MaxVersionListBytes = 64 << 10;
    public const long MaxConfigFileBytes = 1 << 20;

    private const int Retries = 3;
    private const int RetryMilliseconds = 100;

    // The files gather in a temporary folder, so that the group's own never appears without those that it needs. The folder
    // is emptied first, since the whole of it is stored: a file that an earlier start left there was never checked.
    private static Flow DownloadGroup(string group)
    {
        EmptyTempFolder(group);
        var successList = new List<string>();
        return Flow.All(CONFIG_NAME_LIST.Select(async Flow (name) => CheckFinish(await DoDownload(group, name), name)));

        void CheckFinish(bool state, string name)
        {
            if (state)
                successList.Add(name);
            if (RequiredNames.All(successList.Contains))
                Store(group);
        }
    }

    private static async Flow<bool> DoDownload(string group, string configName)
    {
        for (var attempt = 0; attempt <= Retries; attempt++)
        {
            if (attempt > 0)
                await Wait.Milliseconds(RetryMilliseconds);
            var (url, file) = (GetRemoteUriPath(group, configName), GetLocalTempPath(group, configName));
            if (await DownloadAsset(url, file, MaxConfigFileBytes, IsConfiguration))
                return true;
        }
        if (RequiredNames.Contains(configName))
            Logger.Error($"广告配置下载失败 ：configName = {configName} ");
        return false;
    }

    private static void EmptyTempFolder(string group)
    {
        try
        {
            FileUtil.DeleteDir(GetLocalTempPath(group));
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception))
        {
            Logger.Warning($"Cannot empty the ad group's temporary folder: {Logger.Excerpt(exception.Message)}");
        }
    }

    private static void Store(string group)
    {
        try
        {
            FileUtility.CopyFolder(GetLocalTempPath(group), GetLocalConfigPath(group));
            Logger.Warning("广告配置更新完成！");
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception))
        {
            Logger.Error($"Cannot store the ad group '{Logger.Excerpt(group)}': {Logger.Excerpt(exception.Message)}");
        }
    }

    // An answer that gives no length ends where its connection does, so one that was cut short looks whole: only its text
    // can tell, and so a file is written only once it reads as what it is.
    private static async Flow<bool> DownloadAsset(string url, string localFile, long maxBytes, Func<string, bool> reads)
    {
        try
        {
            if (await GetRemoteByte(url, maxBytes) is not { Length: > 0 } bytes)
                return false;
            if (!reads(new TextAsset(bytes).Text))
            {
                Logger.Warning($"Refused {Logger.Excerpt(url)}: it does not read as what it should be.");
                return false;
            }
            SaveFiles.WriteBytes(localFile, bytes);
            return true;
        }
        catch (Exception exception)
        {
            Logger.Warning($"Cannot download {Logger.Excerpt(url)}: {Logger.Excerpt(exception.Message)}");
            return false;
        }
    }

    // A configuration is an array or an object, which cannot be cut short and still read. It goes to the native side as it
    // is, so it must be plain JSON.
    private static bool IsConfiguration(string text) =>
        JsonUtils.ReadValue(text, JsonSerializerOptions.Default)?.ValueKind is JsonValueKind.Array or JsonValueKind.Object;

    private static Flow<byte[]?> GetRemoteByte(string uri, long maxBytes)
    {
        var body = new FlowSource<byte[]?>();
        Service.Network.Get(uri, (response, code, success, _) =>
            body.SetResult(success && code == NetworkService.HttpResponseOk ? response : null), maxBytes);
        return body.Flow;
    }
}
