using System.Diagnostics;
using System.Globalization;

namespace PoolMOX.Tools.Kills;

/// <summary>
/// Kills the game with SIGKILL while it saves, over and over on one data folder. After each kill every saved table's file
/// must hold its old content or its new, and the next start must load every table and play on. The kills are aimed at the
/// writes: each falls at a random moment after the game names the table that it writes next, within the time that a write
/// took in its last save.
/// </summary>
internal sealed class SaveKiller(int seed, TextWriter output)
{
    private const int MostSavesBeforeAKill = 3;
    private const double FirstWriteMs = 0.2;

    private static readonly DateTimeOffset FirstStart = new(2030, 6, 15, 12, 0, 0, TimeSpan.Zero);

    // Longer than any run plays, and a new day begins now and then.
    private static readonly TimeSpan BetweenStarts = TimeSpan.FromHours(1);

    private static readonly string[] LoadFailures = ["load failed", "cannot be read"];

    private readonly Random random = new(seed);
    private readonly SortedDictionary<string, int> outcomes = [];
    private double writeMs = FirstWriteMs;

    public int Run(int kills)
    {
        var folder = Directory.CreateTempSubdirectory("poolmox-kills-").FullName;
        var kill = 1;
        try
        {
            for (; kill <= kills; kill++)
                KillOnce(folder, kill);
            QuitOnce(folder, kill);
            output.WriteLine($"{kills} kills: {string.Join(", ", outcomes.Select(outcome => $"{outcome.Value} {outcome.Key}"))}. "
                + "Every start loaded every table and played on.");
            Directory.Delete(folder, recursive: true);
            return 0;
        }
        catch (KillFailure failure)
        {
            var kept = Path.Combine(Repository.Root, "artifacts", $"kills-{seed}-{kill}");
            CopyFolder(folder, kept);
            Directory.Delete(folder, recursive: true);
            output.WriteLine($"Seed {seed} failed at kill {kill}: {failure.Message} The data folder is in {kept}.");
            return 1;
        }
    }

    private void KillOnce(string folder, int kill)
    {
        var startedAt = DateTime.UtcNow;
        using var game = Start(folder, kill);
        for (var saves = random.Next(MostSavesBeforeAKill); saves > 0; saves--)
            SaveAndGoOn(game);

        var (point, target) = AimedSave(game);
        for (var write = 0; write <= target; write++)
            game.Expect(BusySaver.Writing);
        var delay = random.NextDouble() * writeMs;
        for (var waited = Stopwatch.StartNew(); waited.Elapsed.TotalMilliseconds < delay;)
            Thread.SpinWait(1);
        game.Kill();

        if (point.Fault(folder) is { } fault)
            throw new KillFailure(fault);
        var drafts = new DirectoryInfo(folder).GetFiles("*.tmp").Where(draft => draft.LastWriteTimeUtc >= startedAt)
            .Select(draft => draft.Name).ToList();
        var (changing, written) = (point.Changing.Count(), point.Written(folder).Count());
        var outcome = drafts.Count > 0 ? "in a write" : written > 0 ? "with some tables written" : "with none written yet";
        outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        output.WriteLine($"Kill {kill} after {delay:0.00} ms, {outcome}: {written} of {changing} changed tables written"
            + (drafts.Count > 0 ? $", {string.Join(' ', drafts)} left." : "."));
    }

    /// <summary>A last start, which must load what the last kill left, play, save and quit.</summary>
    private void QuitOnce(string folder, int run)
    {
        using var game = Start(folder, run);
        SaveAndGoOn(game);
        game.Expect(SavePoint.Word);
        game.Expect(BusySaver.Saved);
        game.Send(BusySaver.Quit);
        if (game.WaitForExit() is not 0 and var code)
            throw new KillFailure($"The game quit with {code}.");
        if (new DirectoryInfo(folder).GetFiles("*.tmp") is { Length: > 0 } drafts)
        {
            var names = string.Join(' ', drafts.Select(draft => draft.Name));
            output.WriteLine($"Drafts left by kills and not yet written over: {names}.");
        }
    }

    /// <summary>Starts the game, and checks that it read every file and plays a stroke.</summary>
    private SaverProcess Start(string folder, int run)
    {
        var game = new SaverProcess(folder, random.Next(), FirstStart + (run * BetweenStarts));
        game.Expect(BusySaver.Started);
        if (game.Logged.FirstOrDefault(line => LoadFailures.Any(line.Contains)) is { } failure)
            throw new KillFailure($"The start after kill {run - 1} logged: {failure}");
        if (Directory.GetFiles(folder, "*.broken*") is [var aside, ..])
            throw new KillFailure($"The start after kill {run - 1} set {Path.GetFileName(aside)} aside.");
        game.Expect(BusySaver.Played);
        return game;
    }

    /// <summary>Lets saves pass until one has something to write, and picks the write in which to kill.</summary>
    private (SavePoint Point, int Write) AimedSave(SaverProcess game)
    {
        while (true)
        {
            var point = SavePoint.Parse(game.Expect(SavePoint.Word));
            if (point.Changing.Count() is > 0 and var writes)
                return (point, random.Next(writes));
            GoOn(game);
        }
    }

    private void SaveAndGoOn(SaverProcess game)
    {
        game.Expect(SavePoint.Word);
        GoOn(game);
    }

    private void GoOn(SaverProcess game)
    {
        writeMs = double.Parse(game.Expect(BusySaver.Saved).Split(' ')[1], CultureInfo.InvariantCulture);
        game.Send(BusySaver.GoOn);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }
}
