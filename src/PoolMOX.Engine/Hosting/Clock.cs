namespace PoolMOX.Engine.Hosting;

/// <summary>The host's three clocks: game time, which can be frozen; real time; and the wall clock.</summary>
public static class Clock
{
    /// <summary>The number of frames begun so far.</summary>
    public static long Frame => Host.Current.Frame;

    /// <summary>Seconds of game time since the start; constant within a frame.</summary>
    public static float Time => (float)Host.Current.GameTime;

    /// <summary>Seconds of game time that this frame stands for; 0 while frozen.</summary>
    public static float Delta => (float)Host.Current.GameDelta;

    /// <summary>Seconds of real time since the start; constant within a frame.</summary>
    public static float RealTime => (float)Host.Current.RealTime;

    public static float RealDelta => (float)Host.Current.RealDelta;

    /// <summary>Seconds on a watch that runs on within a frame, for keeping long work to a budget.</summary>
    public static double Stopwatch => Host.Current.ReadStopwatch();

    /// <summary>While set, game time stands still from the next frame on. Frames and real time go on.</summary>
    public static bool Frozen { get => Host.Current.Frozen; set => Host.Current.Frozen = value; }

    public static DateTimeOffset UtcNow => Host.Current.UtcNow;

    public static TimeZoneInfo Zone => Host.Current.Options.Zone;

    /// <summary>The wall clock in the host's zone, with that zone's offset.</summary>
    public static DateTimeOffset LocalNow => TimeZoneInfo.ConvertTime(UtcNow, Zone);
}
