namespace PoolMOX.Sdk;

/// <summary>Hears of one placement's ad events through a method for each.</summary>
public interface IAdListener : IDisposable
{
    void OnAdLoadFailed(string adPlaceId);

    void OnAdLoading(string adPlaceId);

    void OnAdLoadSuccess(string adPlaceId);

    void OnAdShowed(string adPlaceId);

    void OnAdShowFailed(string adPlaceId);

    void OnAdClicked(string adPlaceId);

    void OnAdClosed(string adPlaceId);

    void OnAdRewarded(string adPlaceId);

    string GetAdName();

    AdType GetAdType();

    bool CheckInUse();
}
