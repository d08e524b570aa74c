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
}
