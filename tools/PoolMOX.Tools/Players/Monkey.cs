using PoolMOX.Composition;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Tools.Players;

/// <summary>
/// Does to the game, at random, whatever a player and a machine can do to it. Every so often it hands over to the
/// <see cref="ScriptedPlayer"/>, who must be able to reach a level and play a stroke: that finds the dead ends.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private const int MovesKept = 12;
    private const int DebugBuildEvery = 7;

    /// <summary>The seeds start from these in turn: fresh, before a boss, before a new league, far on, and penniless.</summary>
    private static readonly (int Level, int Coins, int Props)[] Starts =
        [(1, 200, 0), (10, 3000, 3), (20, 600, 1), (44, 20_000, 9), (7, 0, 0)];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("poolmox-monkey-");
    private readonly Random random;
    private readonly bool isDebug;
    private readonly Queue<string> lastMoves = [];
    private readonly SortedSet<ViewId> screensSeen = [];
    private ScriptedPlayer player = null!;
    private long framesOfEarlierRuns;
    private int runs;

    public Monkey(int seed)
    {
        (random, isDebug) = (new(seed), seed % DebugBuildEvery == 0);
        Launch(WriteSave(Starts[Math.Abs((seed - 1) % Starts.Length)]));
    }

    public HeadlessGame Game { get; private set; } = null!;

    /// <summary>The frames played so far, over all restarts.</summary>
    public long Frames => framesOfEarlierRuns + Clock.Frame;

    public IEnumerable<string> LastMoves => lastMoves;

    public string Summary => $"{Frames} frames in {runs} runs, on {screensSeen.Count} screens: {string.Join(' ', screensSeen)}";

    public void Play(long frames)
    {
        while (Frames < frames)
        {
            MakeAMove();
            screensSeen.UnionWith(Game.OpenViews);
            CheckBalances();
            CheckScreens();
        }
        CheckForDeadEnd();
    }

    public void Dispose()
    {
        player.Dispose();
        Game.Dispose();
        folder.Delete(recursive: true);
    }

    private static void CheckBalances()
    {
        if (!DataBase.hadLoad)
            return;
        DataBase.Item.IterateItemList(item => Check($"{item.type} {item.id}", item.count));
        Check("stars", DataBase.User.Stars);
        Check("crowns", DataBase.User.Crowns);

        static void Check(string what, int balance)
        {
            if (balance < 0)
                throw new InvalidDataException($"The balance of {what} is {balance}.");
        }
    }

    private static void CheckScreens()
    {
        if (Localiser.MissingTerms.FirstOrDefault() is { } term)
            throw new InvalidDataException($"The term '{term}' has no text.");

        // The offer of coins is good anywhere.
        var dialog = UIController.Instance.Stack.Reverse().SkipWhile(view => view.Config.ViewType != ViewType.Panel)
            .FirstOrDefault(view => view is { Config.AnimType: ViewAnimType.Scale, Vid: not ViewId.GetGoldView });
        if (dialog is not null)
            throw new InvalidDataException($"{dialog.Vid} has outlived the screen that it was opened on.");
    }

    /// <summary>Writes the save to start from, and gives the time at which it was left.</summary>
    private DateTimeOffset WriteSave((int Level, int Coins, int Props) start)
    {
        using var game = HeadlessGame.WithData(new() { DataFolder = folder.FullName });
        if (start.Level == 1)
            return game.UtcNow;
        game.SkipTo(start.Level);
        DataBase.Item.DecreaseCoin(DataBase.Item.GetCoinCount());
        DataBase.Item.IncreaseCoin(start.Coins);
        foreach (var prop in (PropType[])[PropType.HAND, PropType.AIM_LINE, PropType.FREE_BALL])
            DataBase.Item.InCreaseProp((int)prop, start.Props);
        DataBase.SaveAll();
        return game.UtcNow;
    }

    private void Launch(DateTimeOffset now)
    {
        runs++;
        Game = new(new() { DataFolder = folder.FullName, Seed = random.Next(), IsDebug = isDebug });
        Game.SetWallClock(now);
        player = new(Game, random.Next());
        GameScenes.Load(GameScenes.Default);
    }

    private void Restart()
    {
        if (Game.HasLogged("load failed"))
            throw new InvalidDataException("The game could not read what it had saved.");
        var now = Game.UtcNow;
        framesOfEarlierRuns = Frames;
        player.Dispose();
        Game.Dispose();
        Launch(now + random.GetItems(Absences, 1)[0]);
    }

    private void CheckForDeadEnd()
    {
        (Game.Sdk.Ads.IsLoaded, Game.Sdk.Ads.LoadsFail, Game.Sdk.Ads.ShowsFail, Game.IsOnline) = (true, false, false, true);
        Game.Release();
        player.PlayAStroke();
    }
}
