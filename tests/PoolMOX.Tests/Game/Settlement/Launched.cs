using PoolMOX.Game.Data;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Settlement;

/// <summary>Games that have come up through the real launcher, so that quitting them saves.</summary>
internal static class Launched
{
    /// <summary>On the home screen of a player who has reached level 1 and nothing else.</summary>
    public static HeadlessGame Fresh(TempFolder folder)
    {
        using (HeadlessGame.AtHome(options: folder.Options))
            DataBase.SaveAll();
        return Again(folder);
    }

    public static HeadlessGame Again(TempFolder folder)
    {
        var game = HeadlessGame.Launch(folder.Options);
        game.WaitForHome();
        return game;
    }

    public static HeadlessGame Restart(HeadlessGame game, TempFolder folder)
    {
        game.Quit();
        game.Dispose();
        return Again(folder);
    }

    public static void TapText(this HeadlessGame game, ISceneNode screen, string term) =>
        game.Tap(screen.Object.FindAll<LocalisedText>().Last(text => text.Term == term));
}
