namespace PoolMOX.Game.Data;

/// <summary>The saved counts of free coins claimed and of lucky shots played for an ad.</summary>
public sealed class CommonRecord : GameRecord
{
    public long lastGetTimingGoldMs = -1;
    public int getTimingGoldCount;

    /// <summary>Despite its name, a new day does not reset this.</summary>
    public int todayAdFailedCoinsTimes;

    public int todayGetTimingGoldCount;
    public int todayGetNormalGoldCount;
    public int todayLuckyShootAdCount;

    /// <summary>A claim far in the future would hold the timed coins back for longer than their wait; -1 is never.</summary>
    public override void Mend(SavedValues values)
    {
        lastGetTimingGoldMs = values.Within(lastGetTimingGoldMs, -1, SavedValues.LatestMs, nameof(lastGetTimingGoldMs));
        getTimingGoldCount = values.Within(getTimingGoldCount, 0, int.MaxValue, nameof(getTimingGoldCount));
        todayAdFailedCoinsTimes = values.Within(todayAdFailedCoinsTimes, 0, int.MaxValue, nameof(todayAdFailedCoinsTimes));
        todayGetTimingGoldCount = values.Within(todayGetTimingGoldCount, 0, int.MaxValue, nameof(todayGetTimingGoldCount));
        todayGetNormalGoldCount = values.Within(todayGetNormalGoldCount, 0, int.MaxValue, nameof(todayGetNormalGoldCount));
        todayLuckyShootAdCount = values.Within(todayLuckyShootAdCount, 0, int.MaxValue, nameof(todayLuckyShootAdCount));
    }
}
