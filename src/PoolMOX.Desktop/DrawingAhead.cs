using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using PoolMOX.Composition;
using PoolMOX.Game.Presentation;
using SkiaSharp;

namespace PoolMOX.Desktop;

/// <summary>
/// Other runs of the program that draw in hidden windows while the game starts: a share of the rehearsal's samples each, the
/// first boss's battle from its trick shot's offer to its win, and a normal battle of a full rack. A driver that compiles its
/// programs on the thread that draws, as software OpenGL does, keeps them in a cache on disk, where the game finds them: on a
/// first run the compiling is done side by side instead of in the game's frames. Each part is drawn twice, by one run after
/// another. Once every run has ended, other than by being stopped, a note in the data folder says for which build and which
/// graphics driver, and later runs of that build with that driver draw nothing ahead: a part that failed would fail again.
/// </summary>
internal sealed class DrawingAhead : IDisposable
{
    public const string Option = "--draw-ahead";

    private const string Boss = "boss", Rack = "rack";

    // Searched for by its name, the game's window must not find these.
    private const string HiddenTitle = "Drawing ahead";

    // How a run ends: having drawn its part, or stopped with the game. Any other code is a failure.
    private const int Drawn = 0, Stopped = 3;

    // Of what a failed run wrote to its error stream, so many characters are logged.
    private const int MostWords = 4000;

    private const string NoteFile = "drawn-ahead";

    // The game's own thread, the display server's and the threads with which software OpenGL draws need cores of their own.
    private const int CoresKeptFree = 3;

    // Software OpenGL compiles a program for each drawing state it is used in. A run that finds a program itself in the
    // driver's cache, as the game always does, compiles some of them anew for a state that the run which built the program
    // had already compiled it for: the second run of each part meets the programs as the game will.
    private const int Passes = 2;

    // A part that has not been drawn by then would come too late to help.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<Process> runs = [];
    private readonly Lock starting = new();
    private readonly LogFile log;
    private readonly string note;
    private readonly Note noted;
    private volatile string? driver;
    private int count, left;
    private volatile bool closing, failed, started;

    private DrawingAhead(LogFile log, string note)
    {
        this.log = log;
        this.note = note;
        noted = Note.Read(note);
    }

    /// <summary>Whether runs were started; they may have ended since.</summary>
    public bool HasStarted => started;

    // A change to the game, the engine, this program or Skia may change what is drawn, and how.
    private static string ThisBuild => string.Join(' ',
        new[] { typeof(Rehearsal), typeof(Renderer), typeof(DrawingAhead), typeof(SKCanvas) }
            .Select(type => type.Assembly.ManifestModule.ModuleVersionId));

    /// <summary>
    /// Starts a run for each share of the samples, and one for each battle, as far as there are cores to spare, unless this
    /// build has drawn ahead before. They start before the game's window is made, which takes a quarter of a second.
    /// </summary>
    public static DrawingAhead Begin(string dataFolder, LogFile log)
    {
        var ahead = new DrawingAhead(log, Path.Combine(dataFolder, NoteFile));
        if (ahead.noted.Build != ThisBuild)
            ahead.StartRuns();
        return ahead;
    }

    /// <summary>
    /// Takes the name of the window's graphics driver, for the note. If this build drew ahead with another, the runs start
    /// now: the driver's cache begins anew with each version of the driver.
    /// </summary>
    public void DrawsWith(string? graphicsDriver)
    {
        driver = graphicsDriver ?? "";
        if (count == 0 && noted.Build == ThisBuild && noted.Driver != driver)
            StartRuns();
    }

    /// <summary>What a run does: draws its part in a hidden window, and ends.</summary>
    public static int Draw(string part)
    {
        try
        {
            if (part is Boss or Rack)
                return Draw(host => part == Boss ? Rehearsal.PlayBoss(host) : Rehearsal.PlayRack());
            if (part.Split('/') is not [var first, var second] || !int.TryParse(first, out var index)
                || !int.TryParse(second, out var count) || count < 1 || index < 0 || index >= count)
                return Launch.Refuse($"{Option} takes a share of the samples such as 0/3, {Boss} or {Rack}, not '{part}'.");
            return Draw(_ =>
            {
                Rehearsal.BuildStage();
                return Rehearsal.PlayShare(index, count);
            });
        }
        catch (StartException exception)
        {
            return Launch.Refuse(exception.Message);
        }
    }

    private static int Draw(Func<HeadlessHost, Flow> play)
    {
        var watch = Stopwatch.StartNew();
        // The game closes its end of the pipe as it quits, or the system does as it dies. Ctrl+C in a terminal reaches the
        // runs too, which then stop as the game does, and put their temporary folders away.
        var gameHasEnded = Task.Run(() => Console.OpenStandardInput().CopyTo(Stream.Null));
        using var signalled = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        using var window = new Window(HiddenTitle, hidden: true);
        if (window.Gpu is null)
            return Drawn;
        using var host = new HeadlessHost(new HostOptions { Assets = GameAssets.Catalog });
        Renderer.Current.Gpu = window.Gpu;
        // Begun in a frame, as the game begins its own, so that the frame draws what the part first puts up.
        Flow? drawing = null;
        host.Post(() => drawing = play(host));
        while (drawing is not { IsCompleted: true })
        {
            if (gameHasEnded.IsCompleted || signalled.IsCancellationRequested)
                return Stopped;
            if (watch.Elapsed > Patience)
                return Launch.Refuse("Drawing ahead took too long.");
            // Every frame is drawn: a battle drawn only every fourth left seven kinds of its trick shot's replay undrawn.
            host.Step();
            window.Present(Renderer.Current);
        }
        drawing.GetAwaiter().GetResult();
        return Drawn;

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            signalled.Cancel();
        }
    }

    /// <summary>Has the runs that are still drawing stop; what they have compiled so far stays in the driver's cache.</summary>
    public void Dispose()
    {
        lock (starting)
        {
            closing = true;
            foreach (var run in runs)
                run.StandardInput.Close();
        }
    }

    private void StartRuns()
    {
        var spare = Environment.ProcessorCount - CoresKeptFree;
        var shares = Math.Min(Rehearsal.Shares, spare);
        if (shares < 1 || Environment.ProcessPath is null)
            return;
        // The samples come first: the game's own rehearsal comes to them as home takes input, and its first battle later.
        var parts = Enumerable.Range(0, shares).Select(share => $"{share}/{shares}").ToList();
        parts.AddRange(new[] { Boss, Rack }.Take(spare - shares));
        count = left = parts.Count * Passes;
        Write(LogLevel.Debug, $"Drawing ahead in {count} runs.");
        parts.ForEach(part => StartRun(part, pass: 1));
    }

    private void StartRun(string part, int pass)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardInput = true, RedirectStandardError = true };
        // Run by the dotnet host rather than on its own, the program is an argument of that host.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(DrawingAhead).Assembly.Location);
        start.ArgumentList.Add(Option);
        start.ArgumentList.Add(part);
        var run = new Process { StartInfo = start, EnableRaisingEvents = true };
        var words = new StringBuilder();
        run.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text && words.Length < MostWords)
                words.AppendLine(text);
        };
        run.Exited += (_, _) =>
        {
            run.WaitForExit();
            Ended(run.ExitCode, part, pass, words.ToString().TrimEnd());
        };
        lock (starting)
        {
            if (closing)
            {
                run.Dispose();
                return;
            }
            try
            {
                run.Start();
                run.BeginErrorReadLine();
                runs.Add(run);
                started = true;
            }
            catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or IOException)
            {
                Write(LogLevel.Warning, $"Cannot draw ahead: {exception.Message}");
                run.Dispose();
                failed = true;
                CountDown(Passes - pass + 1);
            }
        }
    }

    // Called on a worker thread as each run ends. A run that failed is not tried again, nor are the part's later passes: one
    // that fails once would fail on every start. One that was stopped is.
    private void Ended(int exitCode, string part, int pass, string words)
    {
        if (closing || exitCode == Stopped)
            return;
        if (exitCode != Drawn)
        {
            failed = true;
            Write(LogLevel.Warning, $"Drawing {part} ahead ended with code {exitCode}: {words}");
            CountDown(Passes - pass + 1);
            return;
        }
        if (pass < Passes)
            StartRun(part, pass + 1);
        CountDown(1);
    }

    // Once the last run is done, the note is written.
    private void CountDown(int runsDone)
    {
        if (Interlocked.Add(ref left, -runsDone) > 0)
            return;
        if (!failed)
            Write(LogLevel.Debug, $"Drew ahead in {count} runs, {clock.Elapsed.TotalSeconds:0.00} s after the launch.");
        try
        {
            File.WriteAllText(note, new Note(ThisBuild, driver ?? "").ToString());
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception))
        {
            Write(LogLevel.Warning, $"Cannot note that the game has drawn ahead: {exception.Message}");
        }
    }

    private void Write(LogLevel level, string text) => log.Write(new LogEntry(level, text));

    /// <summary>The build and the graphics driver that last drew ahead; a file that can't be read notes neither.</summary>
    private readonly record struct Note(string? Build, string? Driver)
    {
        public static Note Read(string file)
        {
            try
            {
                var lines = File.Exists(file) ? File.ReadAllLines(file) : [];
                return new(lines.ElementAtOrDefault(0)?.Trim(), lines.ElementAtOrDefault(1)?.Trim() ?? "");
            }
            catch (Exception exception) when (SaveFiles.IsFileError(exception))
            {
                return default;
            }
        }

        public override string ToString() => $"{Build}\n{Driver}\n";
    }
}
