/*
 * Plays the campaign without a display and prints one line for each win. Create hands the options
 * to Run, which boots one game and lets one ScriptedPlayer win level after level through
 * WinALevel. An exception on the way, such as the StuckException of PlayUntil, ends the run with
 * exit code 1.
 */
using System.CommandLine;
using PoolMOX.Game.Data;

namespace PoolMOX.Tools.Players;

/// <summary>Has the <see cref="ScriptedPlayer"/> play the campaign from a fresh save.</summary>
public static class PlayCommand
{
    /// <summary>
    /// PlayUntil throws when the count goes above this, so stroke 401 without a win ends the run.
    /// </summary>
    private const int StrokesForALevel = 400;

    public static Command Create()
    {
        var levels = new Option<int>("--levels") { Description = "How many levels to win, bosses aside.", Required = true };
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same run.", DefaultValueFactory = _ => 1 };
        var command = new Command("play", "Play from a fresh save with the pointer, with no display.") { levels, seed };
        command.SetAction(line => Run(line.GetValue(levels), line.GetValue(seed), Console.Out));
        return command;
    }

    /// <summary>Writes a line for each level and boss, and gives the exit code.</summary>
    public static int Run(int levels, int seed, TextWriter output)
    {
        using var game = new HeadlessGame(new() { Seed = seed });
        using var player = new ScriptedPlayer(game, seed);
        try
        {
            // The save has to be booted before the loop reads its progress. With --levels 3 the
            // loop ends once level 4 is unlocked and no boss waits.
            game.Boot();
            while (DataBase.Battle.MaxUnlockLevelIndex <= levels || ScriptedPlayer.WaitingBoss is not null)
                output.WriteLine(WinALevel(game, player));
            // The way on from the last win, with its chests and its league, belongs to that level.
            player.PlayAStroke();
        }
        catch (Exception failure)
        {
            output.WriteLine($"Seed {seed} failed in frame {Clock.Frame}. {FailureReport.Of(game, failure, $"play-{seed}")}");
            return 1;
        }
        output.WriteLine($"Met on the way: {string.Join(", ", player.Tally.Select(met => $"{met.Key} {met.Value}"))}.");
        return 0;
    }

    private static string WinALevel(HeadlessGame game, ScriptedPlayer player)
    {
        // Both counters run on for the whole campaign, so their values before the level are kept
        // to tell a new win and to count this level's strokes alone.
        var (strokes, wins) = (player.Strokes, player.Wins);
        player.PlayUntil(() => player.Wins > wins, StrokesForALevel);

        var map = game.Battle.currentMapInfo;
        var isBoss = map.type == BattleType.Boss;
        var record = game.SavedLevel(map.index, isBoss).Record;
        return $"{(isBoss ? "boss" : "level"),-5} {map.index,3}  {map.name,-24} tier {record.LevelLv}  "
            + $"{player.Strokes - strokes,3} strokes  {record.Stars} stars  {DataBase.Item.GetCoinCount(),5} coins";
    }
}
