/*
 * Stands in for a native SDK by feeding made-up events into AdMgr.OnAdEvent, under the same native
 * event names. The events are raised synchronously, so a caller must have its state ready before
 * it asks for a load or a show.
 */
using static PoolMOX.Sdk.AdConstants;

namespace PoolMOX.Sdk;

/// <summary>Skips every ad: each operation reports its success before it returns.</summary>
public sealed class EditorAdMgr : IAdMgr
{
    public void Init() { }

    public void LoadRewardAd(string adPlaceId) => Report(AdType.REWARD, adPlaceId, OnAdLoaded);

    /// <summary>
    /// The order of the names is the order of the events: the reward arrives before the close, so a
    /// handler of the close already knows of it.
    /// </summary>
    public void ShowRewardAd(string adPlaceId) => Report(AdType.REWARD, adPlaceId, OnAdShowed, OnAdRewarded, OnAdClosed);

    public void LoadBannerAd(string adPlaceId) => Report(AdType.BANNER, adPlaceId, OnAdLoaded);

    /// <summary>
    /// Reports no close, since a banner stays up until HideBannerAd; ShowNativeAd, by contrast,
    /// closes at once.
    /// </summary>
    public void ShowBannerAd(string adPlaceId) => Report(AdType.BANNER, adPlaceId, OnAdShowed);

    public void HideBannerAd(string adPlaceId) => Report(AdType.BANNER, adPlaceId, OnAdClosed);

    public void LoadInterAd(string adPlaceId) => Report(AdType.INTER, adPlaceId, OnAdLoaded);

    public void ShowInterAd(string adPlaceId) => Report(AdType.INTER, adPlaceId, OnAdShowed, OnAdClosed);

    public void LoadNativeAd(string adPlaceId) => Report(AdType.NATIVE, adPlaceId, OnAdLoaded);

    public void ShowNativeAd(string adPlaceId) => Report(AdType.NATIVE, adPlaceId, OnAdShowed, OnAdClosed);

    public void HideNativeAd(string adPlaceId) => Report(AdType.NATIVE, adPlaceId, OnAdClosed);

    public bool IsLoad(string adPlaceId) => true;

    /// <summary>
    /// Follows one flag for all placements, whereas IsLoad is true for each.
    /// </summary>
    public bool IsHighGroupLoaded(string adPlaceId) => AdMgr.highQualityShow;

    /// <summary>
    /// The extra text is empty, which suits the events used here: RyxAdCallBack parses it only for
    /// failed loads and revenue.
    /// </summary>
    private static void Report(AdType type, string adPlaceId, params string[] eventNames)
    {
        foreach (var eventName in eventNames)
            AdMgr.OnAdEvent(type, eventName, adPlaceId, "");
    }
}
