namespace PoolMOX.Net;

/// <summary>The wall clock, counted from 1970-01-01 08:00 UTC whatever the device's time zone.</summary>
public static class TimeHelper
{
    // Saved cool-downs are measured from this instant, eight hours after the Unix epoch.
    private static readonly long epoch = new DateTime(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc).Ticks;

    /// <summary>Where the time comes from: the system's clock, until a program points it at its own.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <inheritdoc cref="Now"/>
    public static long TimeStamp => Now();

    private static long TicksSinceEpoch => Clock.GetUtcNow().UtcTicks - epoch;

    /// <summary>Whole milliseconds since the epoch.</summary>
    public static long Now() => TicksSinceEpoch / TimeSpan.TicksPerMillisecond;

    /// <summary>Whole seconds since the epoch.</summary>
    public static long NowInSeconds() => TicksSinceEpoch / TimeSpan.TicksPerSecond;
}
