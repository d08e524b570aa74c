/*
 * Answers questions about tuning values by fetching the current row through DefaultConfig and
 * returning a field as it stands, converted to milliseconds or chosen by the caller's situation.
 * Only the interstitial interval needs parsing: GetResultInterAdInterval works out the player's
 * age in days, IntervalOfDay finds the matching entry in the JSON text, and Number reads its
 * integers.
 */
using System.Globalization;
using System.Text.Json;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Data;

/// <summary>Turns the tuning values into the numbers that callers need. It reads the row anew at every call.</summary>
public sealed class DefaultConfigAccessor
{
    private const int MsPerSecond = 1000;
    /// <summary>
    /// The roll-back price given when the count is negative or the price list is null or empty.
    /// </summary>
    private const int UnaffordableCost = 9999;

    public static DefaultConfigAccessor INSTANCE { get; } = new();

    public DefaultConfigModel DefaultConfig => Config.GetDefConfModel();

    public int GetGoldViewRewardCoin() => DefaultConfig.GoldAdReward;

    public int GetGoldViewRewardCoin1000() => DefaultConfig.GoldAdReward1000;

    public int GetTimingGoldViewRewardCoin() => DefaultConfig.FreeCoinClaim;

    /// <summary>
    /// The product is a float and the cast drops any fraction of a millisecond: 600 gives 600000
    /// and 0.5 gives 500.
    /// </summary>
    public long GetTimingGoldViewTimeLimitMs() => (long)(DefaultConfig.FreeCoinTime * MsPerSecond);

    public int GetEnergyViewRewardEnergy() => DefaultConfig.EnergyAdRecoverValue;

    public int GetMaxEnergyCount() => DefaultConfig.EnergyTotalValue;

    public int GetEnergyStartValue() => DefaultConfig.EnergyTotalValue;

    public int GetEnergyRecoverCount() => DefaultConfig.EnergyRecoverAmount;

    /// <summary>The milliseconds of one recovery period.</summary>
    public int GetEnergyCountDown() => DefaultConfig.EnergyRecoverTime * MsPerSecond;

    /// <summary>
    /// A battle type without an arm of its own, such as Reward, costs no energy.
    /// </summary>
    public int GetLevelStartEnergyCost(BattleType battleType) => battleType switch
    {
        BattleType.Boss => DefaultConfig.EnergyBossCost,
        BattleType.Normal => DefaultConfig.EnergyNormalCost,
        _ => 0,
    };

    public int GetDefaultCoin() => DefaultConfig.DefaultGold;

    public int GetOldUserAddCoin() => DefaultConfig.OldUserAddCoin;

    public int GetPoolItemCoin() => DefaultConfig.PropCoinValue;

    public int GetOneShotCoin() => GameManager.IsMapEditorSceneActive() ? 1 : DefaultConfig.OneShotReward;

    public int GetLuckyShotAdCount() => DefaultConfig.LuckyShotAdCount;

    /// <summary>The price of the next roll-back after that many; the last price holds for all later ones.</summary>
    public int GetRollBackCost(int rollBackCount) =>
        rollBackCount >= 0 && DefaultConfig.RollBackCost is { Count: > 0 } costs
            ? costs[Math.Min(rollBackCount, costs.Count - 1)]
            : UnaffordableCost;

    /// <summary>
    /// With 0 or 1 balls left the Revival pair applies, with 2 or 3 the Hp1 pair, and with 4 or
    /// more the Hp2 pair.
    /// </summary>
    public void GetReviveAddHp(int ballLeft, out int addHp, out int costCoins)
    {
        var row = DefaultConfig;
        (addHp, costCoins) = ballLeft switch
        {
            < 2 => (row.RevivalAddHp, row.RevivalHpCost),
            < 4 => (row.NormalRevival_Hp1, row.NormalRevive_Hp1Cost),
            _ => (row.NormalRevival_Hp2, row.NormalRevive_Hp2Cost),
        };
    }

    /// <summary>
    /// How many win screens it takes to the day's first interstitial, and to each later one, for a player of this age.
    /// Null when the configured text is missing or malformed.
    /// </summary>
    public List<int>? GetResultInterAdInterval()
    {
        var firstLogin = TimeUtils.GetUnixDateTime(DataBase.TimeFilter.GetFirstLoginTimeMs());
        // A part of a day counts as a whole one: 0.2 gives 1 and 1.5 gives 2. A clock at or before
        // the first login gives 0 or less, and then the text is not read.
        var days = (int)Math.Ceiling((Clock.LocalNow.DateTime - firstLogin).TotalDays);
        var text = DefaultConfig.ResultInterAdInterval_ByLv;
        try
        {
            return days <= 0 ? [0, 0] : IntervalOfDay(text, days);
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            Logger.Error(
                $"ResultInterAdInterval_ByLv cannot be read from [{Logger.Excerpt(text)}]: {Logger.Excerpt(error.Message)}");
            return null;
        }
    }

    private static List<int> IntervalOfDay(string? json, int days)
    {
        var byFirstDay = ConfigJson.Read<Dictionary<string, string?>>(json ?? "") ?? throw new FormatException("It is null.");
        // The latest key not after today wins: with keys 1 and 4, day 3 uses 1 and day 9 uses 4.
        // The filter is lazy, so a key that is no integer throws in MaxBy, and the caller turns
        // that into null.
        var begun = byFirstDay.Keys.Where(firstDay => Number(firstDay) <= days);
        if (begun.MaxBy(Number) is not { } latest)
            return [0, 0];
        // Numbers after the second are ignored; a null value or a lone number throws.
        return byFirstDay[latest]?.Split(',') is [var first, var later, ..]
            ? [Number(first), Number(later)]
            : throw new FormatException($"Day {latest} needs two numbers.");
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
