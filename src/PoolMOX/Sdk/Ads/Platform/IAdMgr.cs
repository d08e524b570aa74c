namespace PoolMOX.Sdk;

/// <summary>A platform's ads. Loads and shows return at once; their outcomes come later, as ad events.</summary>
public interface IAdMgr
{
    void Init();

    void LoadRewardAd(string adPlaceId);

    void ShowRewardAd(string adPlaceId);

    void LoadBannerAd(string adPlaceId);

    void ShowBannerAd(string adPlaceId);

    void HideBannerAd(string adPlaceId);

    void LoadInterAd(string adPlaceId);

    void ShowInterAd(string adPlaceId);

    void LoadNativeAd(string adPlaceId);

    void ShowNativeAd(string adPlaceId);

    void HideNativeAd(string adPlaceId);

    /// <summary>Whether an ad for the placement can be shown now.</summary>
    bool IsLoad(string adPlaceId);

    /// <summary>Whether the high group of ads has one ready for the placement.</summary>
    bool IsHighGroupLoaded(string adPlaceId);
}
