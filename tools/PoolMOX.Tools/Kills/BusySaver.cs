using System.Diagnostics;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using PoolMOX.Tools.Players;

namespace PoolMOX.Tools.Kills;

/// <summary>
/// The game that <see cref="SaveKiller"/> kills. It starts on a data folder and says what the start logged, plays a stroke,
/// and then plays and saves every table, as a pause or a quit does, over and over. Before each save it announces a
/// <see cref="SavePoint"/>, before each write the table's name, and after the save, the time that a write took, and it waits
/// to hear whether to go on. (A pause itself writes the time table twice, the
/// second time with the moment of the pause, which no announcement could know.)
/// </summary>
internal static class BusySaver
{
    public const string Started = "started", Played = "played", Writing = "writing", Saved = "saved";
    public const string Logged = "log", Failed = "failed";
    public const string GoOn = "go", Quit = "quit";

    private const int MostMovesBetweenSaves = 40;

    /// <summary>
    /// Small changes of the kind that play makes, one for each table that play does not change at every stroke. Made just
    /// before a save, they give it several files to write: by then the game's own round of saves has written most of what
    /// play changed.
    /// </summary>
    private static readonly Action<Random>[] Nudges =
    [
        random => DataBase.User.AvatarId = random.Next(1, 5),
        _ => DataBase.System.ShakeOn = !DataBase.System.ShakeOn,
        _ => DataBase.Item.IncreaseCoin(1),
        _ => DataBase.TimeFilter.RefreshEnergyCd(DataBase.TimeFilter.GetEnergyCd()),
        _ => DataBase.Ad.AddDailyAdRequireRecord(AdPlace.INTER_AD_PAUSE_REPLAY),
        _ => DataBase.ChestBox.AddOpenCount(ChestType.NORMAL, 1),
        _ => DataBase.Common.AddLuckyShotCount(),
    ];

    public static int Run(string folder, int seed, DateTimeOffset now, TextReader input, TextWriter output)
    {
        try
        {
            Play(folder, seed, now, input, output);
            return 0;
        }
        catch (Exception failure)
        {
            output.WriteLine($"{Failed} {failure.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    private static void Play(string folder, int seed, DateTimeOffset now, TextReader input, TextWriter output)
    {
        var random = new Random(seed);
        using var game = new HeadlessGame(new() { DataFolder = folder, Seed = seed });
        game.SetWallClock(now);
        game.Boot();
        if (game.ExitCode is not null)
            throw new InvalidOperationException($"The game quit on starting: {game.Failure}");
        using var player = new ScriptedPlayer(game, seed);
        foreach (var line in game.Log.Where(line => line.Level != LogLevel.Debug))
            output.WriteLine($"{Logged} {line.Text}");
        output.WriteLine(Started);
        player.PlayAStroke();
        output.WriteLine(Played);
        while (true)
        {
            for (var moves = random.Next(1, MostMovesBetweenSaves); moves > 0; moves--)
                player.Move();
            foreach (var nudge in Nudges.Where(_ => random.Next(2) == 0))
                nudge(random);
            var point = SavePoint.Now(folder);
            output.WriteLine(point);
            var took = TimeSpan.Zero;
            // As DataBase.SaveAll does it, with a word before each table that has something new to write.
            foreach (var table in DataBase.TABLE_LIST)
            {
                if (point.IsChanging(table.Key))
                    output.WriteLine($"{Writing} {table.Key}");
                var began = Stopwatch.GetTimestamp();
                table.Save();
                took += Stopwatch.GetElapsedTime(began);
            }
            if (point.Fault(folder) is { } fault)
                throw new InvalidDataException($"The save did not write what was announced: {fault}");
            var written = Math.Max(1, point.Written(folder).Count());
            output.WriteLine(FormattableString.Invariant($"{Saved} {took.TotalMilliseconds / written}"));
            if (input.ReadLine() != GoOn)
                break;
        }
        game.Quit();
    }
}
