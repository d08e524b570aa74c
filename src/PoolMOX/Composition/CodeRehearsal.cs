using PoolMOX.Framework.Utilities;
using PoolMOX.Game.UI.Home;

namespace PoolMOX.Composition;

/// <summary>
/// Plays the way to home, and then the first boss's battle up to its trick shot's offer, once and unseen, in headless hosts on
/// a thread of its own while the start-up view shows. Code of the runtime's libraries that is generic over the game's own
/// types, such as a list of one of our structs, can't be precompiled, and compiling it on first use stalled each of the first
/// frames of home and of a battle by 10 to 30 ms. The rehearsal compiles it before the player gets there, and what it runs
/// often the runtime recompiles meanwhile into faster code than the precompiled.
/// </summary>
internal static class CodeRehearsal
{
    // From the battle's standing, through its fade, to its trick shot's offer.
    private const double HomeSeconds = 1, OfferSeconds = 5;
    private const int TinyWidth = 8;

    public static void Start()
    {
        // Headless hosts, in tests and tools, compile as they go: a rehearsal would only compete with them for the machine.
        if (!Renderer.HasGpu)
            return;
        var game = Host.Current;
        var thread = new Thread(() => Play(game))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = nameof(CodeRehearsal),
        };
        using (ExecutionContext.SuppressFlow())
            thread.Start();
    }

    private static void Play(Host game)
    {
        try
        {
            Rehearse(game.Options.Assets, Path.Combine(game.DataFolder, nameof(CodeRehearsal)));
        }
        catch (Exception exception)
        {
            game.Post(() => Logger.Warning($"The rehearsal of the code failed, so first openings may stall. {exception}"));
        }
    }

    /// <summary>
    /// Plays it on the calling thread, which it leaves with no current host, and throws what went wrong. Its saves go below
    /// <paramref name="folder"/>, which it empties before and after, so that a kill in the middle leaves nothing for long.
    /// </summary>
    internal static void Rehearse(AssetCatalog assets, string folder)
    {
        FileUtil.DeleteDir(folder);
        try
        {
            using (var home = Stage(assets, Path.Combine(folder, "home")))
            {
                GameScenes.Load(GameScenes.Default);
                home.StepUntilBackground(() => Scene.Find<HomeView>() is not null);
                home.StepSeconds(HomeSeconds);
            }
            using var battle = Stage(assets, Path.Combine(folder, "battle"));
            var playing = PlayBattle();
            battle.StepUntilBackground(() => playing.IsCompleted);
            playing.GetAwaiter().GetResult();
        }
        finally
        {
            FileUtil.DeleteDir(folder);
        }
    }

    /// <summary>
    /// Loads the first boss's battle, which plays itself, and lets it stand a while once it has offered its trick shot.
    /// </summary>
    internal static async Flow PlayBattle()
    {
        Scene.Load(nameof(CodeRehearsal), () => OneShotClearTest.BuildScene(mapText: null));
        await Wait.Until(() => Scene.Find<OneShotClearTest>()?.tryButton is not null);
        await Wait.Seconds(OfferSeconds);
    }

    // A fresh save, a log of its own, and the host made current.
    private static HeadlessHost Stage(AssetCatalog assets, string folder)
    {
        var stage = new HeadlessHost(new HostOptions { Assets = assets, DataFolder = folder });
        // Though it shows nothing, it draws what the game renders for itself, such as the offer's blurred backdrop. A first
        // picture a few pixels wide makes all of that as small, which left some 25 MB less in the process.
        stage.TakePicture(TinyWidth).Dispose();
        return stage;
    }
}
