using System.CommandLine;

namespace PoolMOX.Tools.Bench;

/// <summary>Measures the game's speed and prints each figure beside its goal; it fails when a goal is missed.</summary>
public static class BenchCommand
{
    /// <summary>To add figures, write a method that yields them and list it here.</summary>
    private static readonly (string Name, Func<IEnumerable<Figure>> Measure)[] Benchmarks =
    [
        ("physics", PhysicsBench.Measure),
        ("prediction", PredictionBench.Measure),
        ("logic", LogicBench.Measure),
        ("saves", SaveBench.Measure),
        ("screens", OpeningBench.Measure),
        ("window", WindowBench.Measure),
    ];

    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "The benchmarks to run; all of them if none is named." };
        names.AcceptOnlyFromAmong([.. Benchmarks.Select(benchmark => benchmark.Name)]);
        var command = new Command("bench", "Measure speed against the goals. Run it with -c Release.") { names };
        command.SetAction(line => Run(line.GetValue(names) ?? []));
        return command;
    }

    private static int Run(string[] names)
    {
        var allMet = true;
        foreach (var (name, measure) in Benchmarks.Where(benchmark => names.Length == 0 || names.Contains(benchmark.Name)))
        {
            Console.WriteLine(name);
            foreach (var figure in measure())
            {
                Console.WriteLine($"  {figure}");
                allMet &= figure.Met;
            }
        }
        return allMet ? 0 : 1;
    }
}
