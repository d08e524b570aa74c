/*
 * Covers the clock helpers, the texts made from durations and the short forms of coin amounts.
 * Clock tests build a host with a chosen time zone, set its wall clock and compare the helpers
 * with values worked out by hand. The zone comes from EightHoursEast, which can add an hour for
 * part of the year. The text tests are pure calls and need no host.
 */
using PoolMOX.Framework.Utilities;
using PoolMOX.Net;
using PoolMOX.Tools;
using static PoolMOX.Framework.Utilities.TimeUtils;

namespace PoolMOX.Tests.Framework.Utilities;

public class TimeAndTextTests
{
    private const long UnixMs = 1_700_000_000_000;
    private const long Hour = 3_600_000;

    /// <summary>
    /// The moment is 22:13:20 UTC on 14 November 2023, so 06:13:20 next day in the zone, or
    /// 07:13:20 with the extra hour. TimeStamp is eight hours behind Unix time in both rows,
    /// whereas GetCurrentTimeUnix moves with the gained hour.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(1)]
    public void The_shifted_base_ignores_the_zone_and_the_local_one_follows_its_changes(int hoursGainedSince1970)
    {
        using var host = new HeadlessHost(new() { Zone = EightHoursEast(hoursGainedSince1970) });
        host.SetWallClock(DateTimeOffset.FromUnixTimeMilliseconds(UnixMs));

        Assert.Equal((UnixMs - 8 * Hour, 1_699_971_200), (TimeStamp, NowInSeconds()));
        Assert.Equal(UnixMs + hoursGainedSince1970 * Hour, GetCurrentTimeUnix());
        Assert.Equal(new DateTime(2023, 11, 15, 6 + hoursGainedSince1970, 13, 20), GetUnixDateTime(GetCurrentTimeUnix()));
    }

    [Fact]
    public void Days_turn_at_local_midnight()
    {
        using var host = new HeadlessHost(new() { Zone = EightHoursEast(0) });
        host.SetWallClock(new DateTimeOffset(2030, 3, 2, 0, 0, 0, TimeSpan.FromHours(8)));
        var midnight = GetCurrentTimeUnix();
        // Half a second past midnight leaves 86,399.5 seconds of the day, which must be cut to
        // 86,399.
        host.StepBy(0.5);

        Assert.Equal((false, true), (IsSameDay(midnight - 1, midnight), IsSameDay(midnight, midnight + 24 * Hour - 1)));
        // A stored time of 0 or one millisecond before midnight belongs to an earlier day;
        // midnight itself already belongs to today.
        Assert.Equal((true, true, false), (isNewDay(0), isNewDay(midnight - 1), isNewDay(midnight)));
        Assert.Equal((86_399, "20300302"), (GetDayRemainingTime(), GetCurrentDate("yyyyMMdd")));
    }

    [Fact]
    public void The_socket_library_logs_to_the_running_host_and_reads_its_clock()
    {
        // The warning must reach this game's log, and both clocks must give the same reading.
        using var host = new HeadlessGame();

        Log.Warning("from the socket library");

        Assert.True(host.HasLogged("from the socket library"));
        Assert.Equal(Now(), TimeHelper.Now());
    }

    /// <summary>
    /// 3725 seconds is 1 h 2 min 5 s. Formats without an hour field differ: SecondFormatMmSs
    /// carries hours into minutes as 62:05, while ConvertMs drops them and gives 02:05. Negative
    /// input shows zeros.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00|00h 00m 00s|00:00|00:00:00|00d 00h 00m 00s|00:00")]
    [InlineData(3725, "01:02:05|01h 02m 05s|62:05|00:01:02|00d 01h 02m 05s|02:05")]
    [InlineData(360_061, "100:01:01|100h 01m 01s|6001:01|04:04:01|04d 04h 01m 01s|01:01")]
    public void Countdown_texts(int s, string expected)
    {
        // The extra 999 ms must not round the text up to the next second.
        Assert.Equal(expected, string.Join('|', SecondFormatHhMmSs(s), SecondFormatHhMmSs2(s), SecondFormatMmSs(s),
            SecondFormatDdHhMm(s), SecondFormatDdHhMmSs(s), ConvertMs(s * 1000L + 999, withHour: false)));
        Assert.Equal(SecondFormatHhMmSs(s), ConvertMs(s * 1000L, withHour: true));
    }

    /// <summary>
    /// Abbreviation starts at 10,000. Surplus digits are cut, so 12,399 gives 12.3K or 12.39K and
    /// 999,999 stays below 1M.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999", "9999"), InlineData(10_000, "10K", "10K"), InlineData(12_399, "12.3K", "12.39K")]
    [InlineData(999_999, "999.9K", "999.99K"), InlineData(1_250_000, "1.2M", "1.25M"), InlineData(int.MaxValue, "2.1B", "2.14B")]
    public void Coins_are_abbreviated_without_rounding_up(int gold, string oneDecimal, string twoDecimals) =>
        Assert.Equal((oneDecimal, twoDecimals), (StringUtil.FormatGold(gold), StringUtil.FormatGold_MainPage(gold)));

    private static TimeZoneInfo EightHoursEast(int hoursGainedSince1970)
    {
        // The extra hour applies from 20 March to 20 December, which includes the November test
        // date. The rule begins in 2000, so the offset in 1970 remains eight hours.
        var (spring, winter) = (Transition(month: 3, day: 20), Transition(month: 12, day: 20));
        var summerTime = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new(2000, 1, 1), new(2099, 12, 31), TimeSpan.FromHours(hoursGainedSince1970), spring, winter);
        return TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), "East", "East", "East", [summerTime]);

        static TimeZoneInfo.TransitionTime Transition(int month, int day) =>
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new(1, 1, 1, 2, 0, 0), month, day);
    }
}
