/*
 * Keeps the player's user properties up to date, in two ways. Changes go through Add or LogPropUse
 * as user_add, so calling twice counts twice; absolute figures go through user_set and replace
 * what was there. Whether it is the player's first day decides which property of a pair receives a
 * value. The two tables at the top tie prop and ad types to property names, and NONE selects all
 * their rows.
 */
using PoolMOX.Game.Data;
using static PoolMOX.Sdk.PropertyPlace;

namespace PoolMOX.Sdk;

public sealed partial class EventManager
{
    /// <summary>
    /// A prop type without a row here, such as ROLL_BACK, matches nothing in LogPropUse and is not
    /// counted.
    /// </summary>
    private static readonly (PropType Type, string Total)[] PropTotals =
    [
        (PropType.HAND, ryx_total_prop_hand_use),
        (PropType.AIM_LINE, ryx_total_prop_aim_line_use),
        (PropType.FREE_BALL, ryx_total_prop_free_ball_use),
        (PropType.EXTENDSION_LINE, ryx_total_prop_simple_line_use),
    ];

    /// <summary>
    /// LogAdRequireData and LogAdShowData walk the same rows, so a new kind of ad needs both names.
    /// </summary>
    private static readonly (AdType Type, string Requests, string Shows)[] AdTotals =
    [
        (AdType.REWARD, ryx_ad_reward_require, ryx_ad_reward_show),
        (AdType.INTER, ryx_ad_inter_require, ryx_ad_inter_show),
        (AdType.BANNER, ryx_ad_banner_require, ryx_ad_banner_show),
        (AdType.NATIVE, ryx_ad_native_require, ryx_ad_native_show),
    ];

    public bool isFirstDay => DataBase.TimeFilter.isFirstDayLogin;

    public void LogBattleCountAdd(int count) => Add(UserCounter.Battles, count);

    public void LogLuckyShootCount(int count) => Add(UserCounter.LuckyShots, count);

    public void LogStarChange(int count) => Add(UserCounter.Stars, count);

    public void LogCrownChange(int count) => Add(UserCounter.Crowns, count);

    /// <summary>
    /// A gain passes a null counter and is dropped by Add. A loss keeps its sign: -5 adds -5 to
    /// EnergySpent.
    /// </summary>
    public void LogEnergyChange(int count) => Add(count <= 0 ? UserCounter.EnergySpent : null, count);

    /// <summary>
    /// Zero and below count as spending, with the sign kept: 20 adds 20 to CoinsEarned, -20 adds
    /// -20 to CoinsSpent.
    /// </summary>
    public void LogCoinChange(int count) => Add(count >= 1 ? UserCounter.CoinsEarned : UserCounter.CoinsSpent, count);

    public void LogChestBoxOpen(ChestType type, int count) => Add(UserCounter.Chests(type), count);

    public void LogAdShowSuccess(AdType type, int count) => Add(UserCounter.AdShows(type), count);

    public void LogAdRequire(AdType type, int count) => Add(UserCounter.AdRequests(type), count);

    /// <summary>Adds to the prop's total; with NONE, to every prop's.</summary>
    public void LogPropUse(PropType type, int count)
    {
        foreach (var prop in PropTotals.Where(prop => type == PropType.NONE || type == prop.Type))
            Sink.user_add(prop.Total, count);
    }

    public void LogUserCoin(int count) => Sink.user_set(ryx_user_coin, count);

    public void LogUserStar(int count) => Sink.user_set(ryx_user_star, count);

    public void LogUserCrown(int count) => Sink.user_set(ryx_user_crown, count);

    /// <summary>
    /// Sets the total alone, leaving the day's counters untouched; a chest type without a counter
    /// is ignored.
    /// </summary>
    public void LogChestBoxData(ChestType type, int count)
    {
        if (UserCounter.Chests(type) is { } chests)
            Sink.user_set(chests.Total, count);
    }

    /// <summary>
    /// On the first day both properties are set, later just the total.
    /// </summary>
    public void LogGetTimingGoldCount(int count)
    {
        if (isFirstDay)
            Sink.user_set(ryx_first_day_timing_gold_get_count, count);
        Sink.user_set(ryx_total_timing_gold_get_count, count);
    }

    /// <summary>
    /// Exactly one of the two is written, so a first-day unlock does not reach the other property.
    /// </summary>
    public void LogLevelUnlock(int index) =>
        Sink.user_set(isFirstDay ? ryx_first_day_level_unlock : ryx_newset_level_unlock, index);

    /// <summary>
    /// The value joins index and type, so level 12 of type Normal is sent as 12_Normal.
    /// </summary>
    public void LogLevelEnter(MapInfo info) =>
        Sink.user_set(isFirstDay ? ryx_first_day_last_enter_level : ryx_newset_last_enter_level, $"{info.index}_{info.type}");

    /// <summary>Sets the lifetime number of requests for that kind of ad; with NONE, for every kind.</summary>
    public void LogAdRequireData(AdType type)
    {
        foreach (var ad in AdTotals.Where(ad => type == AdType.NONE || type == ad.Type))
            Sink.user_set(ad.Requests, DataBase.Ad.GetAdTypeRequireCount(ad.Type));
    }

    /// <summary>Sets the lifetime number of shows of that kind of ad; with NONE, of every kind.</summary>
    public void LogAdShowData(AdType type)
    {
        foreach (var ad in AdTotals.Where(ad => type == AdType.NONE || type == ad.Type))
            Sink.user_set(ad.Shows, GetAdTypeShowCount(ad.Type));
    }

    /// <summary>Starts a new day. Of the counters for today, only that of battles begins again.</summary>
    public void ResetTodayProperty()
    {
        Logger.Debug(nameof(ResetTodayProperty));
        // The property is removed rather than set to 0.
        Sink.user_unset(ryx_today_battle_count);
    }

    /// <summary>
    /// Adds to the total and to one daily counter: FirstDay on the first day, Today afterwards. A
    /// null counter sends nothing, and a counter without that daily property still gets its total.
    /// </summary>
    private void Add(UserCounter? counter, int count)
    {
        if (counter is null)
            return;
        if ((isFirstDay ? counter.FirstDay : counter.Today) is { } ofThisDay)
            Sink.user_add(ofThisDay, count);
        Sink.user_add(counter.Total, count);
    }
}
