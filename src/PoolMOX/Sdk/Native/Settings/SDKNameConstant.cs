namespace PoolMOX.Sdk;

/// <summary>The names of the SDK's other optional parts.</summary>
public static class SDKNameConstant
{
    public const string RE_YUN = "热云";
    public const string DEEP_CONVERSION = "深度转化";
    public const string APP_FLYER = "AppFlyer";
}

/// <summary>The optional parts, each numbered by its place among the enabling flags.</summary>
public enum SDKNameEnum
{
    NONE,
    RE_YUN,
    DEEP_CONVERSION,
    APP_FLYER,
}

/// <summary>Finds an optional part's place among the enabling flags by its name.</summary>
public static class SDKNameConstantHelper
{
    /// <summary>The part's place among the flags, from 1; -1 for an unknown name.</summary>
    public static int GetSDKNameLayer(string? sdkName) => sdkName switch
    {
        SDKNameConstant.RE_YUN => (int)SDKNameEnum.RE_YUN,
        SDKNameConstant.DEEP_CONVERSION => (int)SDKNameEnum.DEEP_CONVERSION,
        SDKNameConstant.APP_FLYER => (int)SDKNameEnum.APP_FLYER,
        _ => -1,
    };
}
