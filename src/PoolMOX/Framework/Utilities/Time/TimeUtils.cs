using System.Globalization;
using static System.FormattableString;
using static System.TimeSpan;

namespace PoolMOX.Framework.Utilities;

/// <summary>
/// Clock readings, day tests and countdown texts. Saves hold times on two bases, which must not be mixed: shifted UTC, counted
/// from <see cref="EPOCH_DATE_TIME"/>, and the local epoch, counted on the device's own clock face from the Unix epoch.
/// </summary>
public static class TimeUtils
{
    public static readonly DateTime EPOCH_DATE_TIME = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <inheritdoc cref="Now"/>
    public static long TimeStamp => Now();

    private static long epoch => EPOCH_DATE_TIME.Ticks;

    private static DateTime LocalNow => Clock.LocalNow.DateTime;

    private static DateTime LocalEpoch => TimeZoneInfo.ConvertTime(DateTimeOffset.UnixEpoch, Clock.Zone).DateTime;

    /// <summary>Milliseconds of shifted UTC.</summary>
    public static long Now() => (Clock.UtcNow.UtcTicks - epoch) / TicksPerMillisecond;

    /// <summary>Seconds of shifted UTC.</summary>
    public static long NowInSeconds() => (Clock.UtcNow.UtcTicks - epoch) / TicksPerSecond;

    /// <summary>Milliseconds since the local epoch: Unix time, plus any change of the zone's offset since 1970.</summary>
    public static long GetCurrentTimeUnix() => (LocalNow - LocalEpoch).Ticks / TicksPerMillisecond;

    /// <summary>Seconds since the local epoch.</summary>
    public static long GetCurrentTimeSeconds() => (LocalNow - LocalEpoch).Ticks / TicksPerSecond;

    /// <summary>The local date and time of a reading of <see cref="GetCurrentTimeUnix"/>.</summary>
    public static DateTime GetUnixDateTime(long unix) => LocalEpoch.AddMilliseconds(unix);

    /// <summary>Whether two local-epoch times fall on one local date.</summary>
    public static bool IsSameDay(long date1, long date2) => GetUnixDateTime(date1).Date == GetUnixDateTime(date2).Date;

    /// <summary>Whether the local-epoch time lies before today, or was never set.</summary>
    public static bool isNewDay(long lastTime) => lastTime == 0 || GetUnixDateTime(lastTime).Date < LocalNow.Date;

    /// <summary>Whole seconds until the next local midnight.</summary>
    public static long GetDayRemainingTime() => (TicksPerDay - LocalNow.TimeOfDay.Ticks) / TicksPerSecond;

    public static string GetCurrentDate(string format) => LocalNow.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// 3,725 is "01:02:05". In all countdown texts the leading part never wraps, and a negative time shows as none.
    /// </summary>
    public static string SecondFormatHhMmSs(long second) =>
        Countdown(second, t => $"{Hours(t):D2}:{t.Minutes:D2}:{t.Seconds:D2}");

    /// <summary>3,725 is "01h 02m 05s".</summary>
    public static string SecondFormatHhMmSs2(long second) =>
        Countdown(second, t => $"{Hours(t):D2}h {t.Minutes:D2}m {t.Seconds:D2}s");

    /// <summary>3,725 is "62:05".</summary>
    public static string SecondFormatMmSs(long second) => Countdown(second, t => $"{t.Ticks / TicksPerMinute:D2}:{t.Seconds:D2}");

    /// <summary>90,061 is "01:01:01".</summary>
    public static string SecondFormatDdHhMm(long second) => Countdown(second, t => $"{t.Days:D2}:{t.Hours:D2}:{t.Minutes:D2}");

    /// <summary>90,061 is "01d 01h 01m 01s".</summary>
    public static string SecondFormatDdHhMmSs(long second) =>
        Countdown(second, t => $"{t.Days:D2}d {t.Hours:D2}h {t.Minutes:D2}m {t.Seconds:D2}s");

    /// <summary>3,725,000 is "01:02:05" with hours; without, they are dropped and it is "02:05".</summary>
    public static string ConvertMs(long totalMs, bool withHour)
    {
        var seconds = totalMs / MillisecondsPerSecond;
        return withHour ? SecondFormatHhMmSs(seconds) : SecondFormatMmSs(seconds % SecondsPerHour);
    }

    private static long Hours(TimeSpan time) => time.Ticks / TicksPerHour;

    private static string Countdown(long seconds, Func<TimeSpan, FormattableString> text) =>
        Invariant(text(FromSeconds(Math.Max(seconds, 0))));
}
