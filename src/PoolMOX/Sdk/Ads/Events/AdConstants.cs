/*
 * Fixes the strings that AdEventTypeHelper and AdTypeHelper compare against when they turn native
 * names into enum values and back. Each event constant takes its text from its own identifier
 * through nameof, so renaming one also changes the string that is matched, odd spellings included.
 */
namespace PoolMOX.Sdk;

/// <summary>The native SDK's names for ad events and kinds of ad.</summary>
public static class AdConstants
{
    public const string OnAdRewarded = nameof(OnAdRewarded);
    public const string OnAdClosed = nameof(OnAdClosed);
    public const string OnAdShowed = nameof(OnAdShowed);
    public const string OnAdClicked = nameof(OnAdClicked);
    public const string OnAdLoaded = nameof(OnAdLoaded);
    public const string OnAdLoadFailed = nameof(OnAdLoadFailed);
    public const string OnAdImpression = nameof(OnAdImpression);
    public const string OnAdShowFailed = nameof(OnAdShowFailed);
    public const string onAdRevenuePained = nameof(onAdRevenuePained);
    public const string OnAdLoading = nameof(OnAdLoading);
    public const string OnAdClickRequire = nameof(OnAdClickRequire);

    /// <summary>
    /// These texts are written out, unlike the event names, so renaming a constant here leaves its
    /// string as it was.
    /// </summary>
    public const string AD_TYPE_REWARD = "rewardAd";
    public const string AD_TYPE_BANNER = "bannerAd";
    public const string AD_TYPE_INTER = "interstitialAd";
    public const string AD_TYPE_NATIVE = "nativeAd";
}
