using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;

namespace PoolMOX.Sdk;

public sealed partial class EventManager
{
    /// <summary>The placement of a load that the native SDK made by itself.</summary>
    private const string AutoPlace = "auto";

    private static readonly HostLocal<Dictionary<AdType, AdHistory>> TypeHistories = new(() => []);
    private static readonly HostLocal<Dictionary<string, AdHistory>> PlaceHistories = new(() => []);

    // Seconds, taken up to the next hundredth. In decimal, so that a whole hundredth is not pushed on to the next.
    private static float OnlineTime => (float)Math.Round(
        DataBase.hadLoad ? DataBase.TimeFilter.GetCurOnlineTimeMs() / 1000m : (decimal)Clock.RealTime,
        decimals: 2, MidpointRounding.ToPositiveInfinity);

    public static void OnAdLoaded(AdType adType, string adPlaceId)
    {
        var history = HistoryOf(TypeHistories, adType);
        var record = NewAdRecord(adType, adPlaceId);
        record.loadTime = OnlineTime;
        record.lastLoadTime = history.LoadTime;
        record.isHigh = IsHighLoad(adType, adPlaceId);

        history.LoadTime = record.loadTime;
        history.HighLoadState = record.isHigh;
        if (record.isHigh)
            history.HighLoadTime = record.loadTime;
        Sink.LogEvent(EventPlace.ryx_ad_load_record, PropertiesOf(record));
    }

    public static void OnAdShowStart(AdType adType, string adPlaceId)
    {
        var (history, place) = (HistoryOf(TypeHistories, adType), HistoryOf(PlaceHistories, adPlaceId));
        var record = NewAdRecord(adType, adPlaceId);
        record.showTime = OnlineTime;
        record.loadTime = history.LoadTime;
        record.isHigh = history.HighLoadState;
        record.lastHighShowTime = history.HighShowTime;
        record.typeTotalIndex = GetAdTypeShowCount(adType);
        record.placeTotalIndex = GetAdPlaceShowCount(adPlaceId);
        record.typeCurIndex = ++history.ShowCount;
        record.placeCurIndex = ++place.ShowCount;

        history.HighLoadState = AdMgr.INSTANCE.IsHighGroupLoaded(adPlaceId);
        history.ShowTime = place.ShowTime = record.showTime;
        if (record.isHigh)
            history.HighShowTime = record.showTime;
        LogWithLevels(EventPlace.ryx_ad_show_record, PropertiesOf(record));
    }

    private static AdDetailData NewAdRecord(AdType adType, string adPlaceId) => new()
    {
        adType = AdTypeHelper.GetAdName(adType),
        adPlaceId = adPlaceId,
        lastHighLoadTime = HistoryOf(TypeHistories, adType).HighLoadTime,
        lastTypeShowTime = HistoryOf(TypeHistories, adType).ShowTime,
        lastPlaceShowTime = HistoryOf(PlaceHistories, adPlaceId).ShowTime,
    };

    private static bool IsHighLoad(AdType adType, string adPlaceId) => (adPlaceId, adType) switch
    {
        (AutoPlace, AdType.INTER) => AdMgr.INSTANCE.IsHighGroupLoaded(AdPlace.INTER_AD_BATTLE_RESULT),
        (AutoPlace, AdType.REWARD) => AdMgr.INSTANCE.IsHighGroupLoaded(AdPlace.REWARD_AD_TIMING_GOLD_DOUBLE),
        (AutoPlace, _) => false,
        _ => AdMgr.INSTANCE.IsHighGroupLoaded(adPlaceId),
    };

    private static int GetAdTypeShowCount(AdType type) => DataBase.Ad.GetAdTypeShowCount(type);

    private static int GetAdPlaceShowCount(string adPlaceId) => DataBase.Ad.GetTotalAdSuccessRecord(adPlaceId);

    private static Dictionary<string, object?> PropertiesOf(AdDetailData record) =>
        CommonUtil.JsonToDict(JsonUtil.ToString(record)) ?? [];

    private static AdHistory HistoryOf<TKey>(HostLocal<Dictionary<TKey, AdHistory>> histories, TKey key) where TKey : notnull =>
        histories.Value.GetValueOrDefault(key) ?? (histories.Value[key] = new());
}
