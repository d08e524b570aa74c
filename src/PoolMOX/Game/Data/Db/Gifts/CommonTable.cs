using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Data;

/// <summary>Counts the player's claims of free coins and lucky shots, and starts the daily counts again each day.</summary>
public sealed class CommonTable() : GameTable<CommonRecord>(Tables.Common)
{
    public int TodayAdFailedRewardCount => Record.todayAdFailedCoinsTimes;

    public override void PostInit()
    {
        if (DataBase.TimeFilter.isDayChangeWhenLogin)
            OnDayChange();
        EventBus.Subscribe(EventBusConstant.ON_DAY_CHANGE, OnDayChange);
    }

    public long GetLastTimingGoldMs() => Record.lastGetTimingGoldMs;

    public int GetTimingGoldGetCount() => Record.getTimingGoldCount;

    public int GetTodayGetTimingGoldCount() => Record.todayGetTimingGoldCount;

    public bool IsFirstTimeGetTimingGold() => Record.getTimingGoldCount == 0;

    /// <summary>The milliseconds until the timed free coins can be claimed again.</summary>
    public long GetNextTimingGoldLessTime()
    {
        var due = Record.lastGetTimingGoldMs + DefaultConfigAccessor.INSTANCE.GetTimingGoldViewTimeLimitMs();
        return Math.Max(due - TimeUtils.GetCurrentTimeUnix(), 0);
    }

    public bool CheckCanGetTimingGold() => IsFirstTimeGetTimingGold() || GetNextTimingGoldLessTime() == 0;

    /// <summary>Records a claim of the timed free coins.</summary>
    public void GetTimingGold()
    {
        Edit().getTimingGoldCount = Plus(Record.getTimingGoldCount, 1);
        ResetTimingGoldTimeToNow();
    }

    public void ResetTimingGoldTimeToNow()
    {
        Edit().todayGetTimingGoldCount = Plus(Record.todayGetTimingGoldCount, 1);
        Record.lastGetTimingGoldMs = TimeUtils.GetCurrentTimeUnix();
        EventManager.INSTANCE.LogGetTimingGoldCount(Record.getTimingGoldCount);
    }

    public int GetTodayGetNormalGoldCount() => Record.todayGetNormalGoldCount;

    /// <summary>Records a claim of the coins pop-up's gift.</summary>
    public void GetNormalGold() => Edit().todayGetNormalGoldCount = Plus(Record.todayGetNormalGoldCount, 1);

    /// <summary>Counts a compensation for a failed ad. The count is saved with the table's next change.</summary>
    public void UpdateTodayAdFailedTimes(bool reset) =>
        Record.todayAdFailedCoinsTimes = reset ? 0 : Plus(TodayAdFailedRewardCount, 1);

    /// <summary>Compensation has no daily limit.</summary>
    public bool CanGetTodayAdFailReward() => true;

    public int GetLuckyShotAdCount() => Record.todayLuckyShootAdCount;

    public void AddLuckyShotCount() => Edit().todayLuckyShootAdCount = Plus(Record.todayLuckyShootAdCount, 1);

    public int GetLuckyShotAdLessCount() => Math.Max(Config.GetDefConfModel().LuckyShotAdCount - GetLuckyShotAdCount(), 0);

    public bool CheckCanLuckyShotByAd() => GetLuckyShotAdLessCount() > 0;

    /// <summary>No save version has changed this table.</summary>
    public void DoCheckVersionUpgrade() { }

    private void OnDayChange()
    {
        var record = Edit();
        record.todayLuckyShootAdCount = record.todayGetTimingGoldCount = record.todayGetNormalGoldCount = 0;
    }
}
