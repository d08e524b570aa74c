using System.Text.RegularExpressions;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;

namespace PoolMOX.Tools.Bench;

/// <summary>
/// The real program beside a headless twin with the same save. The twin knows where things are on the screen, and what every
/// tap should have opened.
/// </summary>
internal sealed partial class WindowTour : IDisposable
{
    private const int DragFrames = 6;

    // Where the program notes for which build it has drawn ahead, and what it logs as it starts to and once it has.
    private const string DrawnAheadFile = "drawn-ahead", DrawingAhead = "Drawing ahead in", DrewAhead = "Drew ahead in";
    private const double TapSeconds = 0.05;

    private readonly string folder = Directory.CreateTempSubdirectory("poolmox-").FullName;

    /// <param name="drawnAhead">What an earlier run noted once it had drawn ahead, so that this one is a later run of the
    /// build, as a player with a late save has.</param>
    public WindowTour(VirtualDisplay display, Action<HeadlessGame>? writeSave = null, string? drawnAhead = null)
    {
        var (real, twin) = (Path.Combine(folder, "real"), Path.Combine(folder, "twin"));
        if (writeSave is not null)
            Array.ForEach([real, twin], dataFolder => Save(dataFolder, writeSave));
        if (drawnAhead is not null)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(real).FullName, DrawnAheadFile), drawnAhead);
        Twin = HeadlessGame.Launch(new() { DataFolder = twin });
        Twin.StepSeconds(1);
        Window = new GameWindow(display, real);
    }

    public HeadlessGame Twin { get; }

    public GameWindow Window { get; }

    /// <summary>Taps in both games, lets that many seconds pass, and gives the window's frame times.</summary>
    public List<double> Tap(ISceneNode node, double seconds = 0.8) => Tap(Twin.ScreenPositionOf(node), seconds);

    public List<double> Tap(Vector2 point, double seconds = 0.8) => Drag(point, point, seconds);

    /// <summary>Drags in both games, lets that many seconds pass, and gives the window's frame times.</summary>
    public List<double> Drag(Vector2 from, Vector2 to, double seconds = 0.8)
    {
        Twin.Drag(from, to, frames: from == to ? 1 : DragFrames);
        Twin.StepSeconds(seconds);
        var frames = Window.FramesDuring(() =>
        {
            Window.Drag(from, to, from == to ? TapSeconds : DragFrames / (double)Host.FramesPerSecond);
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        });
        var (opened, expected) = (LastOpened("real"), LastOpened("twin"));
        return opened == expected ? frames : throw new InvalidOperationException($"The window opened {opened}, not {expected}.");
    }

    /// <summary>Waits for the program to have drawn ahead, if it has begun to, and gives what it noted.</summary>
    public string? AwaitDrawnAhead()
    {
        if (!Window.HasLogged(DrawingAhead))
            return null;
        Window.WaitFor(DrewAhead);
        return File.ReadAllText(Path.Combine(folder, "real", DrawnAheadFile));
    }

    public void Dispose()
    {
        Window.Dispose();
        Twin.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [GeneratedRegex("""ryx_window_open \{"viewId":"(\w+)""", RegexOptions.RightToLeft)]
    private static partial Regex Opening { get; }

    private static void Save(string dataFolder, Action<HeadlessGame> write)
    {
        using var game = HeadlessGame.WithStage(new() { DataFolder = dataFolder });
        game.SetWallClock(DateTimeOffset.UtcNow);
        write(game);
        DataBase.SaveAll();
    }

    private string LastOpened(string game) =>
        Opening.Match(File.ReadAllText(Path.Combine(folder, game, AnalyticsLog.FileName))).Groups[1].Value;
}
