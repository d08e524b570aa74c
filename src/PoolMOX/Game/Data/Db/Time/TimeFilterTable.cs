using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Data;

/// <summary>Keeps the player's login and online times, and announces each new hour and day of the local calendar.</summary>
public sealed class TimeFilterTable() : GameTable<TimeRecord>(Tables.TimeFliter)
{
    private const int TickMs = 1000;

    private DateTime todayDataTime;
    private long lastLogoutMs;
    private int curHour;
    private bool hadInit;

    /// <summary>Whether this run is the player's first.</summary>
    public bool isFirstTimeLogin { get; private set; }

    /// <summary>Whether this run began on another day than the one before it.</summary>
    public bool isDayChangeWhenLogin { get; private set; }

    public bool isFirstDayLogin => TimeUtils.IsSameDay(GetFirstLoginTimeMs(), TimeUtils.GetCurrentTimeUnix());

    public override void FirstInit()
    {
        base.FirstInit();
        Record.firstLoginTime = Record.curLoginTime = Record.curLogoutTime = TimeUtils.GetCurrentTimeUnix();
        isFirstTimeLogin = true;
        Logger.Warning("TimeFilterTable: FirstInit");
    }

    public override void PostInit()
    {
        if (hadInit)
            return;
        LogIn(TimeUtils.GetCurrentTimeUnix());
        hadInit = true;
        GameTaskMgr.instance.AddTimeTask(() => OnlineTimeStatistics(TickMs), TickMs, GameTaskMgr.Forever);
        EventBus.Subscribe(EventBusConstant.ON_GAME_PAUSE, OnGamePause);
        EventBus.Subscribe(EventBusConstant.ON_GAME_RESUME, OnGameResume);
        App.Quitting += SaveTimes;
    }

    // Analytics asks for these before the tables have loaded.
    public long GetFirstLoginTimeMs() => Record?.firstLoginTime ?? 0;

    public long GetCurLoginTimeMs() => Record?.curLoginTime ?? 0;

    public long GetCurOnlineTimeMs() => Record?.curOnlineDuration ?? 0;

    public long GetTodayOnlineTimeMs() => Record?.todayOnlineDuration ?? 0;

    public long GetTotalOnlineTimeMs() => Record?.totalOnlineDuration ?? 0;

    public long GetOffLineTime() => Record?.offlineTime ?? 0;

    public int GetLoginDay() => Record?.loginDay ?? 0;

    public int GetContinuesLoginDay() => Record?.continuesLoginDay ?? 0;

    public long GetLastLogoutMs() => lastLogoutMs;

    public bool IsDayChangeWhenLogin() => isDayChangeWhenLogin;

    public long GetEnergyCd() => Record!.energyCd;

    public void RefreshEnergyCd(long cd) => Edit().energyCd = cd;

    public void RefreshTime(long ms) => OnlineTimeStatistics(ms);

    public void OnGamePause()
    {
        if (!hadInit)
            return;
        Record.curLogoutTime = TimeUtils.GetCurrentTimeUnix();
        SaveTimes();
    }

    /// <summary>Nothing to catch up on: the next tick reads the calendar anew.</summary>
    public void OnGameResume() { }

    public void AnotherDayLogin() => EventManager.INSTANCE.ResetTodayProperty();

    // The tick marks nothing, and no frame may follow a pause or a quit. A quit leaves the logout time alone: the hours that
    // the game lay paused before it are still owed to the energy.
    private void SaveTimes()
    {
        IsDirty = true;
        Save();
    }

    private void LogIn(long now)
    {
        var record = Edit();
        if (!TimeUtils.IsSameDay(record.curLoginTime, now))
        {
            AnotherDayLogin();
            isDayChangeWhenLogin = true;
        }

        record.curLoginTime = now;
        record.curOnlineDuration = 0;
        lastLogoutMs = record.curLogoutTime;
        todayDataTime = TimeUtils.GetUnixDateTime(lastLogoutMs);
        curHour = todayDataTime.Hour;
        record.offlineTime = now - lastLogoutMs;
    }

    private void OnlineTimeStatistics(long ms)
    {
        var now = Clock.LocalNow.DateTime;
        CheckDayChange(now.Date);
        CheckHourChange(now.Hour);
        Record.curLogoutTime = TimeUtils.GetCurrentTimeUnix();
        Record.curOnlineDuration += ms;
        Record.todayOnlineDuration += ms;
        Record.totalOnlineDuration += ms;
    }

    private void CheckDayChange(DateTime today)
    {
        if (today == todayDataTime.Date)
            return;
        Edit().todayOnlineDuration = 0;
        todayDataTime = today;
        EventBus.Dispatch(EventBusConstant.ON_DAY_CHANGE);
    }

    private void CheckHourChange(int hour)
    {
        if (hour == curHour)
            return;
        curHour = hour;
        EventBus.Dispatch(EventBusConstant.ON_HOUR_CHANGE, hour);
    }
}
