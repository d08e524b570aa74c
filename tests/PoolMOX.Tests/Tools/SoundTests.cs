/*
 * Renders every recipe of SoundBook again to compare it with its stored file, then measures the
 * files for level, offset, quiet ends, an unbroken loop and rising force. Read finds a sound by
 * its key and gives its 16-bit samples for Peak, SharpestKink and Brightness to measure. One test
 * plays a phrase through Score with an instrument of its own.
 */
using System.Runtime.InteropServices;
using PoolMOX.Tools;
using PoolMOX.Tools.Sounds;

namespace PoolMOX.Tests.Tools;

/// <summary>The committed audio files are what their recipes make, and are fit to be played.</summary>
public class SoundTests
{
    private const int HeaderBytes = 44;
    private const string Music = "home_bgm";

    public static TheoryData<string> Keys => [.. SoundBook.All.Select(sound => sound.Key)];

    [Fact]
    public void The_audio_folder_holds_one_file_for_each_recipe() => Assert.Equal(
        SoundBook.All.Select(sound => sound.Path).Order(), Directory.GetFiles(Repository.Asset("audio")).Order());

    [Theory, MemberData(nameof(Keys))]
    public void A_file_matches_its_recipe(string key)
    {
        var (stored, made) = (Read(key), Find(key).Render());
        // Compared first, because Zip stops at the shorter of the two and would pass over a
        // missing tail.
        Assert.Equal(made.Length, stored.Length);
        Assert.InRange(made.Zip(stored, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    [Theory, MemberData(nameof(Keys))]
    public void A_file_has_headroom_no_offset_and_no_click_at_its_ends(string key)
    {
        var samples = Read(key);
        Assert.InRange(Peak(samples), 0.03 * short.MaxValue, 0.71 * short.MaxValue);
        Assert.InRange(samples.Average(sample => (double)sample), -3, 3);
        if (Find(key).Loops)
            return;
        Assert.Equal(0, samples[0]);
        Assert.InRange(Peak(samples[^10..]), 0, 2);
    }

    [Fact]
    public void The_music_runs_on_across_its_seam()
    {
        var music = Read(Music);
        // The last 200 samples and then the first 200, as a repeat plays them. The join lies
        // between 199 and 200, so 198..202 holds the two kinks that span it.
        short[] seam = [.. music[^200..], .. music[..200]];
        // A break shows as a kink far sharper than any in the samples that lead up to it.
        Assert.InRange(SharpestKink(seam[198..202]), 0, 2 * SharpestKink(seam[..200]));
        Assert.True(Peak(music[^2000..]) > Peak(music) / 10, "The music falls silent before it repeats.");
    }

    [Theory]
    [InlineData("Audio_Cue_With_Ball_1", "Audio_Cue_With_Ball_2", "Audio_Cue_With_Ball_3")]
    [InlineData("Audio_Ball_With_Ball_1", "Audio_Ball_With_Ball_2", "Audio_Ball_With_Ball_3")]
    public void A_harder_hit_is_louder_and_brighter(params string[] keys)
    {
        var hits = keys.Select(Read).ToList();
        foreach (var (softer, harder) in hits.Zip(hits.Skip(1)))
        {
            Assert.True(Peak(harder) > Peak(softer));
            Assert.True(Brightness(harder) > Brightness(softer));
        }
    }

    [Fact]
    public void A_phrase_gives_each_note_its_pitch_start_and_length()
    {
        var notes = new List<(double Hertz, double Seconds)>();
        var played = Score.Play(Record, 0.5, "A4 - . C#5+Bb2");

        Assert.Equal([(440, 1), (554.4, 0.5), (116.5, 0.5)], notes);
        // The dash holds A4 for a full second, the dot rests for half of one, and the chord starts
        // at 1.5 s, which is sample 66150 at 44100 a second. Its two notes of 1 add up to 2.
        Assert.Equal([(0, 1), (66150, 2)], played.Samples.Index().Where(sample => sample.Item != 0));
        Assert.Throws<FormatException>(() => Score.Play(Record, 0.5, "H4"));

        Signal Record(double hertz, double seconds)
        {
            notes.Add((Math.Round(hertz, 1), seconds));
            return new Signal([1]);
        }
    }

    private static Sound Find(string key) => SoundBook.All.Single(sound => sound.Key == key);

    private static short[] Read(string key) =>
        MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(Find(key).Path).AsSpan(HeaderBytes)).ToArray();

    /// <summary>
    /// Widened to int first, since Math.Abs throws on the short -32768.
    /// </summary>
    private static int Peak(short[] samples) => samples.Max(sample => Math.Abs((int)sample));

    /// <summary>
    /// The second difference is 0 along a straight line, while 0, 10, 0 gives 20. It needs three
    /// samples or more.
    /// </summary>
    private static int SharpestKink(short[] samples) =>
        Enumerable.Range(1, samples.Length - 2).Max(i => Math.Abs(samples[i - 1] - 2 * samples[i] + samples[i + 1]));

    /// <summary>
    /// Dividing by the energy takes loudness out: samples twice as large give the same figure.
    /// </summary>
    private static double Brightness(short[] samples) =>
        samples.Zip(samples.Skip(1), (a, b) => Math.Pow(b - a, 2)).Sum() / samples.Sum(sample => Math.Pow(sample, 2));
}
