namespace PoolMOX.Framework.Utilities;

/// <summary>One timer's record, which is reused. Its times are frames or milliseconds of game time.</summary>
internal sealed class TimerHandler
{
    public int id = TimerHelper.NoTimer;

    /// <summary>The time at which the timer ends: a point, not a length.</summary>
    public long duration;

    public int period;

    /// <summary>Whether it reports every period; otherwise it only completes.</summary>
    public bool repeat;

    public bool userFrame;

    /// <summary>The time at which it is next due.</summary>
    public long exeTime;

    public Action<float>? update;
    public Action? onComplete;
    public object?[] args = [];

    public void Remove() => (id, update, onComplete, args) = (TimerHelper.NoTimer, null, null, []);
}
