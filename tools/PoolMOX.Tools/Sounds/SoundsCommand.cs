/*
 * Defines the "sounds" command. Run picks the requested sounds from SoundBook, Make renders,
 * writes and reports each one, and the resulting signals go to SoundSheet if a sheet was asked
 * for.
 */
using System.CommandLine;

namespace PoolMOX.Tools.Sounds;

/// <summary>Makes the game's audio files from their recipes, and prints how long and how loud each is.</summary>
public static class SoundsCommand
{
    private const double LowestWeighedPitch = 150;
    private const double LoudnessWindow = 0.1;

    public static Command Create()
    {
        var keys = new Argument<string[]>("keys") { Description = "The sounds to make; all if none is named.", HelpName = "key" };
        keys.AcceptOnlyFromAmong([.. SoundBook.All.Select(sound => sound.Key)]);
        var sheet = new Option<FileInfo>("--sheet") { Description = "Also draw waveforms and spectrograms to this PNG file." };
        var command = new Command("sounds", "Synthesise the files of assets/audio.") { keys, sheet };
        command.SetAction(line => Run(line.GetValue(keys) ?? [], line.GetValue(sheet)));
        return command;
    }

    private static void Run(string[] keys, FileInfo? sheet)
    {
        Directory.CreateDirectory(Repository.Asset("audio"));
        // ToList makes the lazy query run here, so the files are written even without a sheet, and
        // just once with one.
        var made = SoundBook.All.Where(sound => keys.Length == 0 || keys.Contains(sound.Key)).Select(Make).ToList();
        if (sheet != null)
            SoundSheet.Draw(sheet.FullName, made);
    }

    private static Signal Make(Sound sound)
    {
        var samples = sound.Render();
        WavWriter.Write(sound.Path, samples);
        // Measuring the rounded 16-bit samples, scaled back to -1 to 1, makes the report and the
        // sheet show what the file holds.
        var signal = new Signal(Array.ConvertAll(samples, sample => (double)sample / short.MaxValue));
        Console.WriteLine($"{sound.Key,-26}{signal.Seconds,6:F2} s, loudness {Loudness(signal):F1} dB");
        return signal;
    }

    /// <summary>The power of the loudest moment, without the deep bass, to which the ear is dull.</summary>
    private static double Loudness(Signal signal)
    {
        var window = Signal.SamplesIn(LoudnessWindow);
        // Energy is summed over windows of 4410 samples. A shorter last window is still divided by
        // the full length, as if padded with silence.
        var energy = signal.HighPass(LowestWeighedPitch).Samples.Chunk(window).Max(moment => moment.Sum(x => x * x));
        return 10 * Math.Log10(energy / window);
    }
}
