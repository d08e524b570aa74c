/*
 * Checks TimeHelper against a fake clock, which the base class takes out again on disposal.
 */
using Microsoft.Extensions.Time.Testing;

namespace PoolMOX.Net.Tests;

public sealed class TimeHelperTests : NetTest
{
    [Fact]
    public void The_clock_runs_eight_hours_behind_Unix_time_in_any_zone_and_truncates()
    {
        var clock = new FakeTimeProvider(DateTimeOffset.FromUnixTimeMilliseconds(1_600_000_000_999));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(3), null, null));
        TimeHelper.Clock = clock;

        // Eight hours are 28,800 seconds: 1,600,000,000 - 28,800 = 1,599,971,200, and the 999 ms
        // are cut off, not rounded. The zone's three hours must not show.
        Assert.Equal(1_599_971_200, TimeHelper.NowInSeconds());
        Assert.Equal(1_599_971_200_999, TimeHelper.Now());

        clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(1_599_971_201, TimeHelper.NowInSeconds());
        Assert.Equal(1_599_971_201_000, TimeHelper.TimeStamp);
    }
}
