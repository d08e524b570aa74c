namespace PoolMOX.Sdk;

/// <summary>The SDK layer's platform, its log switch, and the keys of its settings assets.</summary>
public static class NativeConfig
{
    public const string ANDROID_INIT_CONFIG_LOAD_PATH = AndroidFolder + "/RYX_INIT_CONFIG_ANDROID";
    public const string IOS_INIT_CONFIG_LOAD_PATH = IosFolder + "/RYX_INIT_CONFIG_IOS";
    public const string ANDROID_AD_CONFIG_LOAD_PATH = AndroidFolder + "/RYX_AD_CONFIG_ANDROID";
    public const string IOS_AD_CONFIG_LOAD_PATH = IosFolder + "/RYX_AD_CONFIG_IOS";

    private const string AndroidFolder = "RyxSdkConfig/Android";
    private const string IosFolder = "RyxSdkConfig/iOS";

    public static readonly RyxPlatformEnum platformEnum = RyxPlatformEnum.ANDROID;

    private static readonly HostLocal<bool> LogSwitch = new(() => true);

    public static bool LOG_ENABLE { get => LogSwitch.Value; internal set => LogSwitch.Value = value; }
}

/// <summary>The platforms that the native SDK has a configuration for.</summary>
public enum RyxPlatformEnum
{
    EDITOR,
    ANDROID,
    IOS,
}
