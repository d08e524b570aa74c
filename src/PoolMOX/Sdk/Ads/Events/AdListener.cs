/*
 * Turns each interface call into an event type and hands it, with the listener itself, to a single
 * callback. The adPlaceId that a call brings is dropped, so the callback learns the placement from
 * the listener's own placeId. Without a callback, events pass silently.
 */
namespace PoolMOX.Sdk;

/// <summary>Gathers the methods of <see cref="IAdListener"/> into the one callback <see cref="onAdResult"/>.</summary>
public sealed class AdListener : IAdListener
{
    public Action<AdListener, AdEventType>? onAdResult;
    public readonly string adName;
    public readonly AdType adType;
    public readonly string placeId;
    private bool listenerInUse = true;

    /// <summary>
    /// The kind is looked up from the name, so an unknown name is kept as given while adType
    /// becomes NONE.
    /// </summary>
    public AdListener(string adName, string placeId) =>
        (this.adName, adType, this.placeId) = (adName, AdTypeHelper.GetTypeWithName(adName), placeId);

    /// <summary>
    /// The name is derived from the kind; NONE gives an empty one.
    /// </summary>
    public AdListener(AdType adType, string placeId) =>
        (adName, this.adType, this.placeId) = (AdTypeHelper.GetAdName(adType), adType, placeId);

    public void OnAdLoadFailed(string adPlaceId) => Report(AdEventType.ON_AD_LOAD_FAILED);

    public void OnAdLoading(string adPlaceId) => Report(AdEventType.ON_AD_LOADING);

    public void OnAdLoadSuccess(string adPlaceId) => Report(AdEventType.ON_AD_LOADED);

    public void OnAdShowed(string adPlaceId) => Report(AdEventType.ON_AD_SHOWED);

    public void OnAdShowFailed(string adPlaceId) => Report(AdEventType.ON_AD_SHOW_FAILED);

    public void OnAdClicked(string adPlaceId) => Report(AdEventType.ON_AD_CLICKED);

    public void OnAdClosed(string adPlaceId) => Report(AdEventType.ON_AD_CLOSED);

    public void OnAdRewarded(string adPlaceId) => Report(AdEventType.ON_AD_REWARDED);

    public string GetAdName() => adName;

    public AdType GetAdType() => adType;

    public bool CheckInUse() => listenerInUse;

    /// <summary>
    /// Only lowers the flag that CheckInUse returns; onAdResult stays set, and Report does not
    /// consult the flag.
    /// </summary>
    public void Dispose() => listenerInUse = false;

    private void Report(AdEventType eventType) => onAdResult?.Invoke(this, eventType);
}
