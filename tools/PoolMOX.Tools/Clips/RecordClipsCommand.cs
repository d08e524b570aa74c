/*
 * Builds the command that films the demonstrations whose type matches a pattern and writes each as
 * a WebP file. The clips are recorded in parallel, and a failed one is reported without stopping
 * the rest, but makes the exit code 1.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using PoolMOX.Game.Battle;

namespace PoolMOX.Tools.Clips;

/// <summary>Films the teach screen's clips.</summary>
public static class RecordClipsCommand
{
    public static Command Create()
    {
        var folder = new Option<string>("--out")
        {
            Description = "Where to write the clips.",
            DefaultValueFactory = _ => Repository.Asset("clips"),
        };
        // An unanchored, case-sensitive regular expression: CRASH_BORDER picks two conditions, and
        // the empty default picks all.
        var only = new Option<string>("--only") { Description = "A pattern for the names.", DefaultValueFactory = _ => "" };
        var command = new Command("record-clips", "Film a real shot for each star condition.") { folder, only };
        command.SetAction(line =>
        {
            Directory.CreateDirectory(line.GetRequiredValue(folder));
            var demos = ConditionDemo.All.Where(demo => Regex.IsMatch($"{demo.Type}", line.GetRequiredValue(only)));
            // Count is what runs the query, so the files are written here.
            var failures = demos.AsParallel().Count(demo => !TryWrite(demo, line.GetRequiredValue(folder)));
            return failures == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Turns an InvalidOperationException, such as an unmet condition, into a message and false;
    /// other exceptions go on to the caller.
    /// </summary>
    private static bool TryWrite(ConditionDemo demo, string folder)
    {
        var name = BattleConditionHelper.GetBattleConditionVideoAddress(demo.Type, 1);
        try
        {
            // The clip is complete before the file is opened, so a failed recording leaves an
            // earlier file as it was.
            var clip = ClipRecorder.Record(demo);
            File.WriteAllBytes(Path.Combine(folder, $"{name}.webp"), clip);
            Console.WriteLine($"{name}: {new VideoClip(name, clip).Seconds:F1} s, {clip.Length / 1024} KB");
            return true;
        }
        catch (InvalidOperationException exception)
        {
            Console.Error.WriteLine($"{name}: {exception.Message}");
            return false;
        }
    }
}
