using System.CommandLine;
using PoolMOX.Tools;

var root = new RootCommand("Authoring and checking tools for the game.")
{
    ArtCommand.Create(),
};
return root.Parse(args).Invoke();
