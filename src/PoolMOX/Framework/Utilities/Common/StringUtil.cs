using System.Globalization;

namespace PoolMOX.Framework.Utilities;

/// <summary>Numbers, coin amounts and durations as the player reads them.</summary>
public static class StringUtil
{
    public const float Thousand = 1000;
    public const float TenThousand = 10_000;
    public const float Million = 1_000_000;
    public const float Billion = 1_000_000_000;

    /// <summary>With grouped thousands.</summary>
    public static string FormatNumber(int value) => value.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>A share, where 1 is the whole, as a percentage with one decimal.</summary>
    public static string FormatPercentRate(float value) => value.ToString("P1", CultureInfo.CurrentCulture);

    /// <summary>12,345 is "12.3K".</summary>
    public static string FormatGold(int gold) => Abbreviate(gold, steps: 10);

    /// <summary>12,345 is "12.34K".</summary>
    public static string FormatGold_MainPage(int gold) => Abbreviate(gold, steps: 100);

    public static string FormatHMS(long seconds) => TimeUtils.SecondFormatHhMmSs(seconds);

    // Cut off rather than rounded, so that the player is never shown more than they have.
    private static string Abbreviate(int gold, float steps)
    {
        if (gold < TenThousand)
            return gold.ToString(CultureInfo.CurrentCulture);
        var (unit, suffix) = gold < Million ? (Thousand, "K") : gold < Billion ? (Million, "M") : (Billion, "B");
        return (Math.Truncate(gold / unit * steps) / steps).ToString(CultureInfo.CurrentCulture) + suffix;
    }
}
