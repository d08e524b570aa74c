/*
 * Builds the two commands by which the tools run a kill test on themselves. The visible one hands
 * its options to SaveKiller, which starts the same program again through SaverProcess with the
 * hidden one; that runs BusySaver, and the two processes talk by lines over the child's standard
 * input and output.
 */
using System.CommandLine;
using System.Globalization;

namespace PoolMOX.Tools.Kills;

/// <summary>Kills the game while it saves; and, hidden, the game that is killed.</summary>
public static class KillsCommand
{
    public const string ChildName = "keep-saving";

    public static Command Create()
    {
        var kills =
            new Option<int>("--kills") { Description = "How many times to kill the game.", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same play.", DefaultValueFactory = _ => 1 };
        var command = new Command("kills", "Kill the game while it saves, and check that every restart loads every table.")
        {
            kills,
            seed,
        };
        command.SetAction(line => new SaveKiller(line.GetValue(seed), Console.Out).Run(line.GetValue(kills)));
        return command;
    }

    public static Command CreateChild()
    {
        // SaverProcess passes the folder, --seed and --now by these names, and the time in the
        // round-trip format, so a change here must be made there too.
        var folder = new Argument<string>("folder") { Description = "The data folder." };
        var seed = new Option<int>("--seed") { Required = true };
        var now = new Option<string>("--now") { Required = true };
        var command = new Command(ChildName, "Play and save on the data folder until told to stop.") { folder, seed, now };
        command.Hidden = true;
        command.SetAction(line => BusySaver.Run(line.GetValue(folder)!, line.GetValue(seed),
            DateTimeOffset.Parse(line.GetValue(now)!, CultureInfo.InvariantCulture), Console.In, Console.Out));
        return command;
    }
}
