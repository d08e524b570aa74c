/*
 * Gathers the commands of the tools under one root, then parses the arguments and runs the command
 * they name, whose result becomes the exit code of the process.
 */
using System.CommandLine;
using PoolMOX.Tools;
using PoolMOX.Tools.Bench;
using PoolMOX.Tools.Clips;
using PoolMOX.Tools.Kills;
using PoolMOX.Tools.Levels;
using PoolMOX.Tools.Players;
using PoolMOX.Tools.Screens;
using PoolMOX.Tools.Sounds;

var root = new RootCommand("Authoring and checking tools for the game.")
{
    ArtCommand.Create(),
    BenchCommand.Create(),
    KillsCommand.Create(),
    KillsCommand.CreateChild(),
    LevelsCommand.Create(),
    RecordClipsCommand.Create(),
    MonkeyCommand.Create(),
    PlayCommand.Create(),
    RecordShotsCommand.Create(),
    ScreensCommand.Create(),
    SoundsCommand.Create(),
};
return root.Parse(args).Invoke();
