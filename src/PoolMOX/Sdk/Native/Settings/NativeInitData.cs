/*
 * Adds defaults to the settings and answers whether an optional part is on, by turning its name
 * into a layer and testing that layer's bit.
 */
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Sdk;

/// <summary>The native SDK's settings with working defaults, and the tests of which optional parts they switch on.</summary>
public sealed class NativeInitData : NativeInitConfig
{
    public bool useRyxActivity = true;

    public NativeInitData()
    {
        APP_NAME = "RyxGame";
        APP_CHANNEL = PlatformUtil.CURRENT.value;
    }

    public bool IsFBLoginEnable() =>
        HasLayer(LOGIN_ENABLE_FLAG, SDKLoginConstantHelper.GetSDKNameLayer(SDKLoginConstant.FACEBOOK));

    /// <summary>
    /// MAX ads switch this on even without the login flag.
    /// </summary>
    public bool IsFBEnable() => IsFBLoginEnable() || adEnum == IntegrationAdEnum.MAX;

    public bool IsReYunEnable() => HasOther(SDKNameConstant.RE_YUN);

    public bool IsDeepConversionEnable() => HasOther(SDKNameConstant.DEEP_CONVERSION);

    public bool IsAppFlyerEnable() => HasOther(SDKNameConstant.APP_FLYER);

    private bool HasOther(string sdkName) => HasLayer(OTHER_ENABLE_FLAG, SDKNameConstantHelper.GetSDKNameLayer(sdkName));

    /// <summary>
    /// Layers count from 1, so APP_FLYER, layer 3, tests the bit worth 4. Unknown names give -1 and
    /// stop before the shift.
    /// </summary>
    private static bool HasLayer(int flags, int layer) => layer > 0 && (flags & (1 << (layer - 1))) != 0;
}
