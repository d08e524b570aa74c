using System.Diagnostics;

namespace PoolMOX.Tools.Bench;

/// <summary>Times a piece of work, or counts what it allocates, leaving out the setting up.</summary>
public static class Timing
{
    /// <summary>Long enough for the runtime to have recompiled the hot code with its full optimisation.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    /// <summary>The median time of <paramref name="work"/>, each run on a fresh result of <paramref name="prepare"/>.</summary>
    public static TimeSpan Median<T>(Func<T> prepare, Action<T> work, int runs = 101)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;)
            work(prepare());

        var times = new TimeSpan[runs];
        for (var run = 0; run < runs; run++)
        {
            var subject = prepare();
            var start = Stopwatch.GetTimestamp();
            work(subject);
            times[run] = Stopwatch.GetElapsedTime(start);
        }
        Array.Sort(times);
        return times[runs / 2];
    }

    /// <summary>The time that 99 frames in 100 fit in.</summary>
    public static double Percentile99(IReadOnlyCollection<double> times) =>
        times.Order().ElementAt((int)Math.Ceiling(times.Count * 0.99) - 1);

    public static long AllocatedBytes<T>(Func<T> prepare, Action<T> work)
    {
        var subject = prepare();
        var before = GC.GetAllocatedBytesForCurrentThread();
        work(subject);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
