namespace PoolMOX.Sdk;

/// <summary>Starts the native SDK, and the ads and analytics that stand on it.</summary>
public static class NativeMgr
{
    public const string APP_CHANNEL = "ANDROID_GOOGLE";

    internal const string SdkHelperClass = "com.ryx.ryx_library.SDKHelper";

    public static async Flow Init()
    {
        NativeReceiver.instance.Init();
        SDKInit();
        await IOSAdConfigAccessor.INSTANCE.NativeInit();
        await AndroidAdConfigAccessor.INSTANCE.NativeInit();
        // The ads wait for a server, and the game must not wait with them.
        AdMgr.INSTANCE.Init().Forget();
        EventMgr.INSTANCE.Init();
    }

    private static void SDKInit()
    {
        if (NativeConfig.platformEnum != RyxPlatformEnum.ANDROID)
            return;
        if (LoadSettings(NativeConfig.ANDROID_INIT_CONFIG_LOAD_PATH) is { } settings)
            NativeBridge.CallStatic(SdkHelperClass, "Init", JsonUtil.ToString(settings));
        else
            Logger.Error("无法加载有效配置！");
    }

    private static NativeInitConfig? LoadSettings(string path)
    {
        // The asset store knows a file by its name alone.
        var key = Path.GetFileName(path);
        return AssetStore.Exists(key) ? JsonUtil.ToObject<NativeInitConfig>(AssetStore.Get<TextAsset>(key).Text) : null;
    }
}
