using System.Diagnostics;
using PoolMOX.Game.Data;

namespace PoolMOX.Tools.Bench;

/// <summary>
/// Times the writing of one saved table, as the game's round of saves does it on the main thread, into a data folder beside
/// the system's temporary files.
/// </summary>
public static class SaveBench
{
    // A write stalls the frame that makes it, so a common one must leave most of the frame to the game.
    private const double GoalMs = 2, WorstGoalMs = 8;
    private const int Writes = 400;

    public static IEnumerable<Figure> Measure()
    {
        using var game = HeadlessGame.WithData();
        var times = new List<double>();
        for (var write = -Writes / 4; write < Writes; write++)
        {
            DataBase.Item.IncreaseCoin(1);
            var start = Stopwatch.GetTimestamp();
            DataBase.Item.Save();
            if (write >= 0)
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        times.Sort();
        return
        [
            Figure.AtMost("a table's write: median", times[times.Count / 2], GoalMs, "ms"),
            Figure.AtMost("a table's write: 99 in 100", Timing.Percentile99(times), WorstGoalMs, "ms"),
        ];
    }
}
