using System.CommandLine;
using PoolMOX.Tools;
using PoolMOX.Tools.Bench;

var root = new RootCommand("Authoring and checking tools for the game.")
{
    ArtCommand.Create(),
    BenchCommand.Create(),
};
return root.Parse(args).Invoke();
