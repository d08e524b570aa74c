using PoolMOX.Framework.Utilities;

namespace PoolMOX.Game.Data;

/// <summary>The player's saved login and online times, in milliseconds.</summary>
public sealed class TimeRecord : GameRecord
{
    public long firstLoginTime;
    public long curLoginTime;

    /// <summary>The last moment at which the game was seen running.</summary>
    public long curLogoutTime;

    /// <summary>The time away before this run.</summary>
    public long offlineTime;

    public long totalOnlineDuration;
    public long todayOnlineDuration;
    public long curOnlineDuration;
    public int loginDay;
    public int continuesLoginDay;

    /// <summary>What is left of the energy's recovery period.</summary>
    public long energyCd;

    /// <summary>
    /// The moments lie from 1970 to about now, since one far beyond would be no date, or would count the time away as
    /// negative, and the durations are no longer than the time since 1970. The energy's wait is at most one recovery period.
    /// The time away is worked out afresh at every start.
    /// </summary>
    public override void Mend(SavedValues values)
    {
        var (now, latest) = (TimeUtils.GetCurrentTimeUnix(), SavedValues.LatestMs);
        firstLoginTime = values.Within(firstLoginTime, 0, latest, nameof(firstLoginTime));
        curLoginTime = values.Within(curLoginTime, 0, latest, nameof(curLoginTime));
        curLogoutTime = values.Within(curLogoutTime, 0, latest, nameof(curLogoutTime));
        totalOnlineDuration = values.Within(totalOnlineDuration, 0, now, nameof(totalOnlineDuration));
        todayOnlineDuration = values.Within(todayOnlineDuration, 0, now, nameof(todayOnlineDuration));
        curOnlineDuration = values.Within(curOnlineDuration, 0, now, nameof(curOnlineDuration));
        energyCd = values.Within(energyCd, 0, DefaultConfigAccessor.INSTANCE.GetEnergyCountDown(), nameof(energyCd));
    }
}
