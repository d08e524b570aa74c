/*
 * Turns the command line into one run, of the game or of a part drawn ahead, and returns its exit
 * code.
 */
using System.CommandLine;
using PoolMOX;
using PoolMOX.Composition;
using PoolMOX.Desktop;

var dataFolder = new Option<string>("--data-dir")
{
    Description = "Where saves, settings and the log live.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.Default,
};
// An unknown name still parses; Launch.Run refuses it.
var scene = new Option<string>("--scene")
{
    Description = $"The scene to start in: {string.Join(", ", GameScenes.Names)}.",
    HelpName = "NAME",
    DefaultValueFactory = _ => GameScenes.Default,
};
var map = new Option<string?>("--map") { Description = "A level map file, for the scenes that play one.", HelpName = "FILE" };
var logFrames = new Option<bool>("--log-frames") { Description = "Write the time that each frame took to the log." };
var drawAhead = new Option<string?>(DrawingAhead.Option) { Hidden = true };
var command = new RootCommand("A single-player pool game.") { dataFolder, scene, map, logFrames, drawAhead };
// Without the hidden option its value is null and the game runs; with one such as 0/3, the other
// options go unread.
command.SetAction(line => line.GetValue(drawAhead) is { } part
    ? DrawingAhead.Draw(part)
    : Launch.Run(line.GetRequiredValue(dataFolder), line.GetRequiredValue(scene), line.GetValue(map), line.GetValue(logFrames)));

var parsed = command.Parse(args);
// Only the first parse error is printed, and exit code 2 is returned without running the action.
return parsed.Errors is [var error, ..] ? Launch.Refuse($"{error.Message} Try --help.") : parsed.Invoke();
