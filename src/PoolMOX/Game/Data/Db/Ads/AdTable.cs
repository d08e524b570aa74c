/*
 * Keeps the saved ad counts and decides from them when an ad is due. PostInit sets the high-group
 * limits, clears the day's counts if the day changed before login, and then subscribes to day
 * changes and ad callbacks. After that, OnAdCallBack records shows and high-group loads, while
 * callers report requests and chances. An ad's type is read from its placement's name.
 */
using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Data;

/// <summary>
/// Counts ad requests and shows, paces the win screen's interstitial, and keeps the high-group limit: while it is set for
/// a type, that type's ads are offered only when the high-price group has one loaded.
/// </summary>
public sealed class AdTable() : GameTable<AdRecord>(Tables.Ad)
{
    /// <summary>
    /// 6 × 3,600,000 = 21,600,000 ms.
    /// </summary>
    private const long NewPlayerMs = 6 * TimeSpan.MillisecondsPerHour;

    private static readonly AdType[] CHECK_AD_TYPE_LIST = [AdType.REWARD, AdType.INTER];
    private static readonly AdType[] PlacedTypes = [AdType.REWARD, AdType.INTER, AdType.BANNER, AdType.NATIVE];

    /// <summary>
    /// The first type in PlacedTypes that the name contains wins; a name with none of them gives
    /// the enum's zero value.
    /// </summary>
    public static AdType GetAdTypeByAdPlace(string place) => PlacedTypes.FirstOrDefault(type => NamesType(place, type));

    public override void PostInit()
    {
        DoHighGroupCheck();
        // Covers a day that passed between sessions; ON_DAY_CHANGE covers one that passes during
        // play.
        if (DataBase.TimeFilter.isDayChangeWhenLogin)
            ClearDailyRecord();
        AddEvent();
    }

    public AdRecord GetRecord() => Record;

    /// <summary>
    /// Raises the day's count and, through AddTotalAdRequireRecord, the total as well. Calling both
    /// for one request would count and log it twice.
    /// </summary>
    public void AddDailyAdRequireRecord(string place)
    {
        Count(Edit().adTodayRequireDict, place);
        AddTotalAdRequireRecord(place);
    }

    public void AddTotalAdRequireRecord(string place)
    {
        Count(Edit().adTotalRequireDict, place);
        EventManager.INSTANCE.LogAdRequireData(GetAdTypeByAdPlace(place));
    }

    public void AddDailyAdSuccessRecord(string place)
    {
        Count(Edit().adTodayShowSuccessDict, place);
        AddTotalAdSuccessRecord(place);
    }

    public void AddTotalAdSuccessRecord(string place)
    {
        Count(Edit().adTotalShowSuccessDict, place);
        EventManager.INSTANCE.LogAdShowData(GetAdTypeByAdPlace(place));
    }

    public int GetDailyAdSuccessRecord(string place) => Record.adTodayShowSuccessDict.GetValueOrDefault(place);

    public int GetTotalAdSuccessRecord(string place) => Record.adTotalShowSuccessDict.GetValueOrDefault(place);

    public int GetAdTypeShowCount(AdType type) =>
        Total(Record.adTotalShowSuccessDict.Where(shown => GetAdTypeByAdPlace(shown.Key) == type));

    /// <summary>
    /// A type outside PlacedTypes gives 0, because NamesType refuses it.
    /// </summary>
    public int GetAdTypeRequireCount(AdType type) =>
        Total(Record.adTotalRequireDict.Where(asked => NamesType(asked.Key, type)));

    /// <summary>Counts one chance to show the placement's interstitial.</summary>
    public void AddAdPlaceRequireRecord(string place) => Count(Edit().adWillShowDailyRecord, place);

    /// <summary>
    /// ShowIntervalAdOrNot compares this with the interval. With [3, 5], the ad is due at 3
    /// chances, or at 5 once one was shown that day.
    /// </summary>
    public int GetAdPlaceRequireRecord(string place) => Record.adWillShowDailyRecord.GetValueOrDefault(place);

    /// <summary>
    /// Restarts the pacing count. OnAdCallBack does not do this when an ad is shown, so it has to
    /// be called separately.
    /// </summary>
    public void ClearAdPlaceRequireRecord(string place)
    {
        if (!Record.adWillShowDailyRecord.ContainsKey(place))
            return;
        Logger.Debug("===> ClearAdPlaceRequireRecord now!");
        Edit().adWillShowDailyRecord[place] = 0;
    }

    /// <summary>Whether the placement's interstitial is due. With broken pacing it never is.</summary>
    public bool ShowIntervalAdOrNot(string place) =>
        DefaultConfigAccessor.INSTANCE.GetResultInterAdInterval() is [var first, var later]
        && GetAdPlaceRequireRecord(place) >= (GetDailyAdSuccessRecord(place) > 0 ? later : first);

    public bool GetHighGroupLimitState(AdType type)
    {
        // TryAdd is true only when the type was absent, so a read marks the table dirty just when
        // it adds an entry, and |= keeps an earlier mark.
        IsDirty |= Record.highGroupLimitDict.TryAdd(type, false);
        return Record.highGroupLimitDict[type];
    }

    public void SetHighGroupLimit(AdType type, bool limit)
    {
        Edit().highGroupLimitDict[type] = Record.highGroupLimit = limit;
        Logger.Debug($"=====> Record.highGroupLimit = {limit}");
    }

    public bool GetTodayHighLoaded(AdType type)
    {
        Record.hadHighGroupLoadedTodayDict.TryAdd(type, false);
        return Record.hadHighGroupLoadedTodayDict[type];
    }

    public void SetTodayHighLoaded(AdType type) =>
        Edit().hadHighGroupLoadedTodayDict[type] = Record.hadHighGroupLoadedToday = true;

    /// <summary>
    /// Leaves the totals and limits alone. The dictionaries are replaced, so a reference taken
    /// earlier still shows the old counts.
    /// </summary>
    public void ClearDailyRecord()
    {
        var record = Edit();
        record.adWillShowDailyRecord = [];
        record.adTodayRequireDict = [];
        record.adTodayShowSuccessDict = [];
        record.hadHighGroupLoadedToday = false;
    }

    private static int Total(IEnumerable<KeyValuePair<string, int>> counts) =>
        counts.Aggregate(0, (sum, count) => Plus(sum, count.Value));

    /// <summary>
    /// Matches the enum member's name in exact case, so "INTER_AD_X" is INTER, and renaming a
    /// member would stop its placements from being recognised.
    /// </summary>
    private static bool NamesType(string place, AdType type) => PlacedTypes.Contains(type) && place.Contains($"{type}_AD_");

    // A player for whom the high group never loads would otherwise never be offered an ad.
    private void DoHighGroupCheck()
    {
        var time = DataBase.TimeFilter;
        // True up to six hours after the first login, and also on a login without a day change. At
        // 5 hours, 18,000,000 <= 21,600,000 holds.
        var young = TimeUtils.GetCurrentTimeUnix() - time.GetFirstLoginTimeMs() <= NewPlayerMs || !time.isDayChangeWhenLogin;
        foreach (var type in CHECK_AD_TYPE_LIST)
        {
            // The limit is set first and lifted only on a new day's login, after the first day and
            // the six hours, for a type with no high-group load recorded.
            SetHighGroupLimit(type, true);
            if (!time.isFirstDayLogin && !young && !GetTodayHighLoaded(type))
                SetHighGroupLimit(type, false);
        }
    }

    private void AddEvent()
    {
        EventBus.Subscribe(EventBusConstant.ON_DAY_CHANGE, ClearDailyRecord);
        AdMgr.AddListener(AdType.NONE, OnAdCallBack);
    }

    /// <summary>
    /// A null callback matches neither branch. A load is recorded only if the high group has an ad
    /// ready at that moment.
    /// </summary>
    private void OnAdCallBack(RyxAdCallBack? callBack)
    {
        if (callBack?.eventType == AdEventType.ON_AD_SHOWED)
            AddDailyAdSuccessRecord(callBack.adPlaceId);
        else if (callBack?.eventType == AdEventType.ON_AD_LOADED
            && AdMgr.INSTANCE.IsHighGroupLoaded(AdPlace.REWARD_AD_TIMING_GOLD_DOUBLE))
            SetTodayHighLoaded(callBack.type);
    }
}
