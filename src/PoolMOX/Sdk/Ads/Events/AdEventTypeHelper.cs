/*
 * Maps events to native names in one switch and searches that same switch for the way back, so a
 * new event needs only one new arm to work in both directions.
 */
namespace PoolMOX.Sdk;

/// <summary>Converts between ad events and their native names.</summary>
public static class AdEventTypeHelper
{
    public static string GetEventName(AdEventType eventType) => eventType switch
    {
        AdEventType.ON_AD_REWARDED => AdConstants.OnAdRewarded,
        AdEventType.ON_AD_LOADING => AdConstants.OnAdLoading,
        AdEventType.ON_AD_CLOSED => AdConstants.OnAdClosed,
        AdEventType.ON_AD_SHOWED => AdConstants.OnAdShowed,
        AdEventType.ON_AD_SHOW_FAILED => AdConstants.OnAdShowFailed,
        AdEventType.ON_AD_CLICKED => AdConstants.OnAdClicked,
        AdEventType.ON_AD_LOADED => AdConstants.OnAdLoaded,
        AdEventType.ON_AD_LOAD_FAILED => AdConstants.OnAdLoadFailed,
        AdEventType.ON_AD_IMPRESSION => AdConstants.OnAdImpression,
        AdEventType.ON_AD_CLICK_REQUIRE => AdConstants.OnAdClickRequire,
        AdEventType.ON_AD_REVENUE_PAINED => AdConstants.onAdRevenuePained,
        _ => "",
    };

    /// <summary>
    /// Compares case-sensitively with each event's name. "OnAdClosed" gives ON_AD_CLOSED; null or
    /// an unknown name matches nothing and falls to the default, NONE.
    /// </summary>
    public static AdEventType GetEventTypeWithName(string? name) =>
        Enum.GetValues<AdEventType>().FirstOrDefault(eventType => GetEventName(eventType) == name);
}
