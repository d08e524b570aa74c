using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace PoolMOX.Tools.Bench;

/// <summary>One run of the real program, worked with xdotool and watched through its log.</summary>
internal sealed partial class GameWindow : IDisposable
{
    public const int Width = 540;

    private const string Project = "PoolMOX.Desktop";
    private const int MovesPerSecond = 120;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly VirtualDisplay display;
    private readonly string logFile;
    private readonly TimeOnly launchedAt = TimeOnly.FromDateTime(DateTime.Now);
    private readonly Process program;

    public GameWindow(VirtualDisplay display, string dataFolder)
    {
        this.display = display;
        logFile = Path.Combine(dataFolder, "game.log");
        program = display.Start(
            Path.Combine(ProjectFolder, "bin", "Release", "net10.0", Project), "--data-dir", dataFolder, "--log-frames");
    }

    public double PeakMegabytes
    {
        get
        {
            program.Refresh();
            return program.PeakWorkingSet64 / 1e6;
        }
    }

    /// <summary>The processor time of all its threads so far.</summary>
    public TimeSpan ProcessorTime => program.TotalProcessorTime;

    /// <summary>That of the thread that runs the frames, which has the id of the process.</summary>
    public TimeSpan MainThreadTime
    {
        get
        {
            program.Refresh();
            return program.Threads.Cast<ProcessThread>().First(thread => thread.Id == program.Id).TotalProcessorTime;
        }
    }

    private static string ProjectFolder => Path.Combine(Repository.Root, "src", Project);

    private string Id => field ??= display.Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "PoolMOX");

    private string Log => File.Exists(logFile) ? File.ReadAllText(logFile) : "";

    public static void Build(VirtualDisplay display) =>
        display.Run("dotnet", "build", "-c", "Release", "--disable-build-servers", ProjectFolder);

    /// <summary>Waits for that text in the log, and gives the seconds from the launch to the end of its frame.</summary>
    public double WaitFor(string text)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience && !program.HasExited; Thread.Sleep(100))
        {
            var log = Log;
            var at = log.IndexOf(text, StringComparison.Ordinal);
            if (at >= 0 && FrameLine.Match(log, at) is { Success: true } frame)
                return (TimeOnly.Parse(frame.Groups["at"].Value, CultureInfo.InvariantCulture) - launchedAt).TotalSeconds;
        }
        throw new TimeoutException($"The game's log never said: {text}");
    }

    public bool HasLogged(string text) => Log.Contains(text, StringComparison.Ordinal);

    /// <summary>The milliseconds of each frame that ended meanwhile.</summary>
    public List<double> FramesDuring(Action play)
    {
        var from = Log.Length;
        play();
        return FramesIn(Log[from..]);
    }

    /// <summary>The milliseconds of each frame so far, from the one that first logged that text.</summary>
    public List<double> FramesSince(string text) => FramesIn(Log.Split(text, 2)[1]);

    /// <summary>The milliseconds of each frame from the one that first logged a text to one that first logged another.</summary>
    public List<double> FramesBetween(string first, string last)
    {
        var log = Log.Split(first, 2)[1];
        var ending = FrameLine.Match(log, log.IndexOf(last, StringComparison.Ordinal));
        return FramesIn(log[..(ending.Index + ending.Length)]);
    }

    /// <summary>The number that the log last gave after that label.</summary>
    public double Latest(string label) => Number(Regex.Match(Log, $@"{label}([\d.]+)", RegexOptions.RightToLeft).Groups[1]);

    public void Tap(Vector2 point) => Drag(point, point, seconds: 0.05);

    public void Drag(Vector2 from, Vector2 to, double seconds)
    {
        var moves = (int)(seconds * MovesPerSecond);
        var way = Enumerable.Range(1, moves).Select(move => MoveTo(Vector2.Lerp(from, to, move / (float)moves)));
        display.Run("xdotool", $"{MoveTo(from)} mousedown 1 {string.Join(' ', way)} mouseup 1".Split(' '));
    }

    public void Dispose()
    {
        program.Kill();
        program.WaitForExit();
        program.Dispose();
    }

    [GeneratedRegex(@"^(?<at>\S+) Debug: Frame took (?<ms>\S+) ms$", RegexOptions.Multiline)]
    private static partial Regex FrameLine { get; }

    private static double Number(Group text) => double.Parse(text.Value, CultureInfo.InvariantCulture);

    private static List<double> FramesIn(string log) => [.. FrameLine.Matches(log).Select(frame => Number(frame.Groups["ms"]))];

    private string MoveTo(Vector2 point)
    {
        var pixel = new Vector2(point.X, Screen.Height - point.Y) * Width / Screen.Width;
        return $"mousemove --window {Id} {pixel.X:0} {pixel.Y:0} sleep {1.0 / MovesPerSecond:0.000}";
    }
}
