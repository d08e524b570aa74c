/*
 * Defines the levels command, which picks levels by pattern and then does one of three jobs: draw
 * them, measure them or check them. A check can first renew the stored proofs, and its report
 * supplies the exit code. Work on single levels runs in parallel through Each, which still yields
 * results in the order of the levels.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Text.RegularExpressions;
using PoolMOX.Game.Data;

namespace PoolMOX.Tools.Levels;

/// <summary>Checks the campaign; on request it also searches for its proofs, measures its difficulty or draws it.</summary>
public static class LevelsCommand
{
    public static Command Create()
    {
        var only = new Option<string>("--only")
        {
            Description = "A pattern for the ids or groups of the levels to take.",
            DefaultValueFactory = _ => "",
        };
        var prove = new Option<bool>("--prove") { Description = "First search for the runs that are missing or stale." };
        var balance = new Option<bool>("--balance") { Description = "Print how often a fair player wins, and check nothing." };
        var plays = new Option<int>("--plays") { Description = "For --balance, on each level.", DefaultValueFactory = _ => 100 };
        var sheet = new Option<FileInfo>("--sheet") { Description = "Draw the levels to this PNG file, and check nothing." };
        var command = new Command("levels", "Check the levels and all else that the game refers to.")
        {
            only, prove, balance, plays, sheet,
        };
        command.SetAction(line =>
        {
            var levels = Matching(line.GetRequiredValue(only));
            // A sheet takes precedence over a balance run, and either one leaves the prove option
            // without effect.
            if (line.GetValue(sheet) is { } file)
                ContactSheet.Draw(levels, file.FullName);
            else if (line.GetValue(balance))
                Measure(levels, line.GetValue(plays));
            else
                return Check(levels, line.GetValue(prove));
            return 0;
        });
        return command;
    }

    public static List<Level> Matching(string pattern)
    {
        using var game = HeadlessGame.WithData();
        // The patterns are unanchored and case-sensitive, so an empty one takes every level and
        // "tier" takes all tiers. The list is complete before the game is disposed.
        return Level.AllOf(game).FindAll(level => Regex.IsMatch(level.Id, pattern) || Regex.IsMatch(level.Group, pattern));
    }

    /// <summary>Works on several levels at once, and gives the results in order as they come.</summary>
    public static IEnumerable<T> Each<T>(IEnumerable<Level> levels, Func<Level, T> work) =>
        Partitioner.Create(levels, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().AsOrdered().WithMergeOptions(ParallelMergeOptions.NotBuffered).Select(work);

    /// <summary>
    /// Reward levels carry 0 lives, so a Position on one is over before its first stroke.
    /// </summary>
    private static void Measure(List<Level> levels, int plays) => Balance.Report(
        Each(levels.Where(level => level.Type != BattleType.Reward), level => Balance.Measure(level, plays)), Console.Out);

    private static int Check(List<Level> levels, bool prove)
    {
        // The proofs must be written before the book is read for the check.
        if (prove)
            Prove(levels);
        var check = new LevelCheck(LevelCheck.ShippedGame, ProofBook.Read());
        return Verdict.Report(WholeChecks().Concat(Each(levels, check.Of)), Console.Out);
    }

    /// <summary>
    /// These checks cover the whole configuration, whatever pattern was given. Both verdicts are
    /// finished before their shared game is disposed.
    /// </summary>
    private static List<Verdict> WholeChecks()
    {
        using var game = LevelCheck.ShippedGame();
        return [RowCheck.Of(game), ReferenceCheck.Of(game)];
    }

    private static void Prove(List<Level> levels)
    {
        var stored = ProofBook.Read();
        var normal = levels.Where(level => level.Type == BattleType.Normal);
        var found = Each(normal, level => (level.Id, Runs: Prover.Prove(level, stored[level.Id]))).ToDictionary();
        // The book is rewritten whole, so this walks all levels and not just the chosen ones. A
        // level that was not searched keeps its stored runs, while a searched one takes its new
        // list even if that is empty. Runs under ids that no level has any more are dropped.
        ProofBook.Write(
            from level in Matching("")
            from run in found.GetValueOrDefault(level.Id) ?? stored[level.Id]
            select (level.Id, run));
    }
}
