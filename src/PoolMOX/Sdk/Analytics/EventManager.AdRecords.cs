/*
 * Records each ad load and show for analytics. Every record combines times and counts of this run,
 * kept in Times, with the totals in the loaded database. A load notes whether its ad is from the
 * high group, and the next show of that kind reads this note and then replaces it. In both methods
 * the old values are read before the new ones are set, since the record reports the previous load
 * or show.
 */
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;

namespace PoolMOX.Sdk;

public sealed partial class EventManager
{
    /// <summary>The placement of a load that the native SDK made by itself.</summary>
    private const string AutoPlace = "auto";

    private static readonly HostLocal<AdTimes> LocalAdTimes = new(() => new());

    private static AdTimes Times => LocalAdTimes.Value;

    // Seconds, taken up to the next hundredth. In decimal, so that a whole hundredth is not pushed on to the next.
    private static float OnlineTime => (float)Math.Round(
        DataBase.hadLoad ? DataBase.TimeFilter.GetCurOnlineTimeMs() / 1000m : (decimal)Clock.RealTime,
        decimals: 2, MidpointRounding.ToPositiveInfinity);

    public static void OnAdLoaded(AdType adType, string adPlaceId)
    {
        // Must come before the setters below, because it copies the last times as they stand.
        var record = NewAdRecord(adType, adPlaceId);
        // OnlineTime rounds up to hundredths: 12341 ms gives 12.35, while 12340 ms stays 12.34.
        // Until the database is loaded it reads the clock instead.
        record.loadTime = OnlineTime;
        record.lastLoadTime = Times.GetLoadTime(adType);
        record.isHigh = IsHighLoad(adType, adPlaceId);

        Times.SetLoadTime(adType, record.loadTime);
        Times.SetHighLoadState(adType, record.isHigh);
        // Only a high load moves this time, so ordinary loads in between leave the last high one
        // in place.
        if (record.isHigh)
            Times.SetHighLoadTime(adType, record.loadTime);
        Sink.LogEvent(EventPlace.ryx_ad_load_record, PropertiesOf(record));
    }

    public static void OnAdShowStart(AdType adType, string adPlaceId)
    {
        var record = NewAdRecord(adType, adPlaceId);
        record.showTime = OnlineTime;
        record.loadTime = Times.GetLoadTime(adType);
        // Left by the last load or show of this kind, and read before it is overwritten below.
        record.isHigh = Times.GetHighLoadState(adType);
        record.lastHighShowTime = Times.GetHighShowTime(adType);
        // The totals come from the database as they are, while the current indexes below count
        // this show too, so the first of a run has index 1.
        record.typeTotalIndex = GetAdTypeShowCount(adType);
        record.placeTotalIndex = GetAdPlaceShowCount(adPlaceId);
        (record.typeCurIndex, record.placeCurIndex) = Times.AddAdShowTime(adType, adPlaceId);

        // Asks about the ad that is now next in line, for the following show to report.
        Times.SetHighLoadState(adType, AdMgr.INSTANCE.IsHighGroupLoaded(adPlaceId));
        Times.SetShowTime(adType, adPlaceId, record.showTime);
        if (record.isHigh)
            Times.SetHighShowTime(adType, record.showTime);
        LogWithLevels(EventPlace.ryx_ad_show_record, PropertiesOf(record));
    }

    private static AdDetailData NewAdRecord(AdType adType, string adPlaceId) => new()
    {
        adType = AdTypeHelper.GetAdName(adType),
        adPlaceId = adPlaceId,
        lastHighLoadTime = Times.GetHighLoadTime(adType),
        lastTypeShowTime = Times.GetShowTime(adType),
        lastPlaceShowTime = Times.GetShowTime(adPlaceId),
    };

    /// <summary>
    /// An automatic load has no real placement to ask about, so one fixed placement answers for its
    /// kind. Banner and native ads loaded that way count as not high.
    /// </summary>
    private static bool IsHighLoad(AdType adType, string adPlaceId) => (adPlaceId, adType) switch
    {
        (AutoPlace, AdType.INTER) => AdMgr.INSTANCE.IsHighGroupLoaded(AdPlace.INTER_AD_BATTLE_RESULT),
        (AutoPlace, AdType.REWARD) => AdMgr.INSTANCE.IsHighGroupLoaded(AdPlace.REWARD_AD_TIMING_GOLD_DOUBLE),
        (AutoPlace, _) => false,
        _ => AdMgr.INSTANCE.IsHighGroupLoaded(adPlaceId),
    };

    /// <summary>
    /// Gives 0 until the database is loaded, so an early show is still recorded.
    /// </summary>
    private static int GetAdTypeShowCount(AdType type) => DataBase.hadLoad ? DataBase.Ad.GetAdTypeShowCount(type) : 0;

    private static int GetAdPlaceShowCount(string adPlaceId) =>
        DataBase.hadLoad ? DataBase.Ad.GetTotalAdSuccessRecord(adPlaceId) : 0;

    /// <summary>
    /// Goes through JSON to turn the record's members into named properties; a null result becomes
    /// an empty dictionary.
    /// </summary>
    private static Dictionary<string, object?> PropertiesOf(AdDetailData record) =>
        CommonUtil.JsonToDict(JsonUtil.ToString(record)) ?? [];
}
