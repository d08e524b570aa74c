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

    // The files gather in a temporary folder, so that the group's own never appears without those that it needs.
    private static Flow DownloadGroup(string group)
    {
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
            if (await DownloadAsset(GetRemoteUriPath(group, configName), GetLocalTempPath(group, configName), MaxConfigFileBytes))
                return true;
        }
        if (RequiredNames.Contains(configName))
            Logger.Error($"广告配置下载失败 ：configName = {configName} ");
        return false;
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

    private static async Flow<bool> DownloadAsset(string url, string localFile, long maxBytes)
    {
        try
        {
            if (await GetRemoteByte(url, maxBytes) is not { Length: > 0 } bytes)
                return false;
            SaveFiles.WriteBytes(localFile, bytes);
            return true;
        }
        catch (Exception exception)
        {
            Logger.Warning($"Cannot download {Logger.Excerpt(url)}: {Logger.Excerpt(exception.Message)}");
            return false;
        }
    }

    private static Flow<byte[]?> GetRemoteByte(string uri, long maxBytes)
    {
        var body = new FlowSource<byte[]?>();
        Service.Network.Get(uri, (response, code, success, _) =>
            body.SetResult(success && code == NetworkService.HttpResponseOk ? response : null), maxBytes);
        return body.Flow;
    }
}
