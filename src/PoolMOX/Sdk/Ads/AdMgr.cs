using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;

namespace PoolMOX.Sdk;

/// <summary>The game's one door to advertising: screens ask for ads here, and learn the outcome through listeners.</summary>
public sealed partial class AdMgr : IAdMgr
{
    private const int LoadPolls = 5;
    private const int LoadPollMilliseconds = 1000;
    private const int BannerRefreshSeconds = 60;
    private const int NoTask = -1;

    private static readonly HostLocal<AdMgr> Local = new(() => new());
    private static readonly HostLocal<IAdMgr> Platform = new(() => new AndroidAdMgr());
    private static readonly HostLocal<bool> HighQualityShow = new();

    private int bannerRefreshTaskId = NoTask;

    private AdMgr() { }

    public static AdMgr INSTANCE => Local.Value;

    public static IAdMgr AD_MGR => Platform.Value;

    /// <summary>What <see cref="EditorAdMgr"/> answers about the high group.</summary>
    public static bool highQualityShow { get => HighQualityShow.Value; set => HighQualityShow.Value = value; }

    /// <summary>Follows the developer panel's skip-ads switch.</summary>
    public static void RefreshAdMgr() => Platform.Value = DataBase.System.SkipAd ? new EditorAdMgr() : new AndroidAdMgr();

    /// <summary>Brings the ad configuration up to date, and then starts the platform's ads with it.</summary>
    public async Flow Init()
    {
        await AdHotFixManager.Init();
        AD_MGR.Init();
    }

    void IAdMgr.Init() => Init().Forget();

    public bool IsLoad(string adPlaceId) => AD_MGR.IsLoad(adPlaceId);

    public bool IsHighGroupLoaded(string adPlaceId) => AD_MGR.IsHighGroupLoaded(adPlaceId);

    /// <summary>Whether a button that offers the placement's ad may show.</summary>
    public bool CheckShowHighGroupBtn(string adPlaceId) =>
        DataBase.Ad.GetHighGroupLimitState(AdTable.GetAdTypeByAdPlace(adPlaceId))
            ? IsHighGroupLoaded(adPlaceId)
            : IsLoad(adPlaceId);

    public void LoadRewardAd(string adPlaceId) => AD_MGR.LoadRewardAd(adPlaceId);

    /// <summary>Shows the ad at once if it is ready. Otherwise the player waits some seconds for it.</summary>
    public void ShowRewardAd(string adPlaceId)
    {
        ReportRequest(AdType.REWARD, adPlaceId);
        ShowRewardAdWhenReady(adPlaceId).Forget();
    }

    public void LoadInterAd(string adPlaceId) => AD_MGR.LoadInterAd(adPlaceId);

    /// <summary>Shows the ad if it is ready. Otherwise it fails at once, and is loaded for the next time.</summary>
    public void ShowInterAd(string adPlaceId)
    {
        ReportRequest(AdType.INTER, adPlaceId);
        if (IsLoad(adPlaceId))
        {
            AD_MGR.ShowInterAd(adPlaceId);
            return;
        }
        OnAdEvent(AdType.INTER, AdEventType.ON_AD_SHOW_FAILED, adPlaceId, "");
        LoadInterAd(adPlaceId);
    }

    public void LoadBannerAd(string adPlaceId) => AD_MGR.LoadBannerAd(adPlaceId);

    public void ShowBannerAd(string adPlaceId)
    {
        DataBase.Ad.AddDailyAdRequireRecord(adPlaceId);
        AD_MGR.ShowBannerAd(adPlaceId);
        StartBannerAutoRefresh(adPlaceId, BannerRefreshSeconds);
    }

    public void HideBannerAd(string adPlaceId)
    {
        StopBannerAutoRefresh();
        AD_MGR.HideBannerAd(adPlaceId);
    }

    /// <summary>Shows the banner again after <paramref name="interval"/> seconds.</summary>
    public void StartBannerAutoRefresh(string adPlaceId, int interval)
    {
        StopBannerAutoRefresh();
        bannerRefreshTaskId =
            GameTaskUtil.instance.AddTimeTask(() => ShowBannerAd(adPlaceId), interval, GameTaskUtil.Forever, PeTimeEnum.SECOND);
    }

    public void StopBannerAutoRefresh()
    {
        if (bannerRefreshTaskId != NoTask)
            GameTaskUtil.DeleteTask(bannerRefreshTaskId);
        bannerRefreshTaskId = NoTask;
    }

    public void LoadNativeAd(string adPlaceId) => AD_MGR.LoadNativeAd(adPlaceId);

    public void ShowNativeAd(string adPlaceId)
    {
        DataBase.Ad.AddDailyAdRequireRecord(adPlaceId);
        AD_MGR.ShowNativeAd(adPlaceId);
    }

    public void HideNativeAd(string adPlaceId) => AD_MGR.HideNativeAd(adPlaceId);

    private static void ReportRequest(AdType type, string adPlaceId)
    {
        EventManager.INSTANCE.LogAdEvent(type, AdEventType.ON_AD_CLICK_REQUIRE, adPlaceId);
        DataBase.Ad.AddDailyAdRequireRecord(adPlaceId);
    }

    private async Flow ShowRewardAdWhenReady(string adPlaceId)
    {
        if (IsLoad(adPlaceId))
        {
            AD_MGR.ShowRewardAd(adPlaceId);
            return;
        }
        var inputWasOn = false;
        try
        {
            await UIController.Open(ViewId.ADLoadingView);
            (inputWasOn, Pointer.Enabled) = (Pointer.Enabled, false);
            if (await LoadAndPoll(adPlaceId))
                AD_MGR.ShowRewardAd(adPlaceId);
            else
                OnAdEvent(AdType.REWARD, AdEventType.ON_AD_SHOW_FAILED, adPlaceId, "");
        }
        finally
        {
            Pointer.Enabled |= inputWasOn;
            UIController.Close(ViewId.ADLoadingView);
        }
    }

    private async Flow<bool> LoadAndPoll(string adPlaceId)
    {
        OnAdEvent(AdType.REWARD, AdEventType.ON_AD_LOADING, adPlaceId, "");
        LoadRewardAd(adPlaceId);
        for (var poll = 0; poll < LoadPolls; poll++)
        {
            await Wait.Milliseconds(LoadPollMilliseconds);
            if (IsLoad(adPlaceId))
                return true;
        }
        return false;
    }
}
