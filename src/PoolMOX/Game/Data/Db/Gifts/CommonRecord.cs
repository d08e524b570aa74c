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
}
