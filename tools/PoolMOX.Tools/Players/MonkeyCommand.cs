/*
 * Plays random games from the command line, one seed after another, and turns the results into an
 * exit code. Create declares the options and its action runs Survives for each seed, which reports
 * a thrown exception as a failed seed.
 */
using System.CommandLine;

namespace PoolMOX.Tools.Players;

/// <summary>Lets a <see cref="Monkey"/> loose on the game for each of some seeds.</summary>
public static class MonkeyCommand
{
    public static Command Create()
    {
        var frames = new Option<long>("--frames") { Description = "How many frames to play for each seed.", Required = true };
        var seed = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds to play in turn.", DefaultValueFactory = _ => 1 };
        var command =
            new Command("monkey", "Play at random, and fail on an exception, a debt or a dead end.") { frames, seed, seeds };
        // Count goes through the whole range, so a failed seed does not keep later ones from being
        // played. With --seed 5 --seeds 3 it plays 5, 6 and 7, and gives 1 if one or more failed.
        command.SetAction(line => Enumerable.Range(line.GetValue(seed), line.GetValue(seeds))
            .Count(each => !Survives(each, line.GetValue(frames))) == 0 ? 0 : 1);
        return command;
    }

    private static bool Survives(int seed, long frames)
    {
        // Declared outside the try so that the catch can still read its frames, last moves and
        // game before it is disposed.
        using var monkey = new Monkey(seed);
        try
        {
            monkey.Play(frames);
            Console.WriteLine($"Seed {seed}: {monkey.Summary}");
            return true;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"Seed {seed} failed in frame {monkey.Frames}, after: {string.Join(", ", monkey.LastMoves)}.");
            Console.WriteLine(FailureReport.Of(monkey.Game, failure, $"monkey-{seed}"));
            return false;
        }
    }
}
