/*
 * Drives ads through static calls over NativeBridge. Init hands over the configuration and starts
 * the helper, and the other operations go through Forward, which takes the native method's name
 * from the C# method that called it. The method names here are therefore part of the native
 * interface: renaming one changes which native method is called.
 */
using System.Runtime.CompilerServices;

namespace PoolMOX.Sdk;

/// <summary>Passes each ad operation to the method of the same name on the native SDK's ad helper.</summary>
public sealed class AndroidAdMgr : IAdMgr
{
    public const string JAVA_CLASS = "com.ryx.ryx_library.ad.AdHelper";

    public void Init()
    {
        // Packs the four texts as they stand now into one JSON text, so a configuration update has
        // to come before this call to be included.
        var config = JsonUtil.ToString(AndroidAdConfigAccessor.INSTANCE.GetAdConfig());
        NativeBridge.CallStatic(NativeMgr.SdkHelperClass, "SetAdConfig", config);
        NativeBridge.CallStatic(JAVA_CLASS, "Init");
    }

    public void LoadRewardAd(string adPlaceId) => Forward(adPlaceId);

    public void ShowRewardAd(string adPlaceId) => Forward(adPlaceId);

    public void LoadBannerAd(string adPlaceId) => Forward(adPlaceId);

    public void ShowBannerAd(string adPlaceId) => Forward(adPlaceId);

    public void HideBannerAd(string adPlaceId) => Forward(adPlaceId);

    public void LoadInterAd(string adPlaceId) => Forward(adPlaceId);

    public void ShowInterAd(string adPlaceId) => Forward(adPlaceId);

    public void LoadNativeAd(string adPlaceId) => Forward(adPlaceId);

    public void ShowNativeAd(string adPlaceId) => Forward(adPlaceId);

    public void HideNativeAd(string adPlaceId) => Forward(adPlaceId);

    /// <summary>
    /// The bridge returns an untyped object; null or anything other than a boxed true counts as not
    /// loaded.
    /// </summary>
    public bool IsLoad(string adPlaceId) => Forward(adPlaceId) is true;

    public bool IsHighGroupLoaded(string adPlaceId) => Forward(adPlaceId) is true;

    /// <summary>
    /// The compiler fills in method at each call site, so LoadInterAd("x") calls "LoadInterAd" with
    /// "x". Calling this through another helper would send that helper's name instead.
    /// </summary>
    private static object? Forward(string adPlaceId, [CallerMemberName] string method = "") =>
        NativeBridge.CallStatic(JAVA_CLASS, method, adPlaceId);
}
