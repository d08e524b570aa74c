/*
 * Composes the home screen's looping music from a table of sixteen bars. Part turns one column of
 * the table, or a figure made from it, into a single phrase for an instrument, and Rhythm repeats
 * a drum figure over the same length. Loop mixes the parts in two groups, with room sound on the
 * band only, and loops the result at the exact length of the score. All timing derives from the
 * tempo, so the parts stay aligned when it changes.
 */
using static PoolMOX.Tools.Sounds.Instruments;
using static PoolMOX.Tools.Sounds.Percussion;
using static PoolMOX.Tools.Sounds.Score;
using static PoolMOX.Tools.Sounds.Signal;
using static PoolMOX.Tools.Sounds.Sources;

namespace PoolMOX.Tools.Sounds;

/// <summary>Sixteen bars of slow bossa nova in C major for vibraphone, electric piano, bass and soft percussion.</summary>
public static class HomeMusic
{
    private const double BeatsPerMinute = 96;
    /// <summary>
    /// A beat lasts 60 / 96 = 0.625 seconds and an eighth half of that, 0.3125, so a bar is 2.5
    /// seconds and the sixteen bars 40.
    /// </summary>
    private const double Eighth = 30 / BeatsPerMinute;
    private const double BarLength = 8 * Eighth;

    /// <summary>
    /// A melody needs eight tokens parted by single spaces, one for each eighth; notes joined by +
    /// count as one. Part strings the bars together, so a missing token would pull every later bar
    /// forward against the other parts.
    /// </summary>
    private static readonly Bar[] Bars =
    [
        new("C3", "G2", "E3+G3+B3+D4", "E5 - - G5 - D5 E5 -"), // Cmaj9
        new("A2", "E2", "G3+B3+C4+E4", "- - B4 C5 - E5 - -"), // Am9
        new("D2", "A2", "F3+A3+C4+E4", "F5 - - A5 - E5 F5 -"), // Dm9
        new("G2", "D2", "F3+A3+B3+E4", "E5 - D5 - - - . ."), // G13
        new("E2", "B2", "E3+G3+B3+D4", "G5 - - B5 - A5 G5 -"), // Em7
        new("A2", "E2", "G3+B3+C4+E4", "E5 - - - . C5 D5 E5"), // Am9
        new("G2", "D2", "F3+A3+Bb3+D4", "F5 - - D5 - Bb4 D5 F5"), // Gm9
        new("C3", "G2", "E3+A3+Bb3+D4", "E5 - - - - . E5 G5"), // C13
        new("F2", "C3", "E3+G3+A3+C4", "A5 - - G5 - E5 C5 -"), // Fmaj9
        new("Bb2", "F2", "F3+Ab3+C4+D4", "Ab5 - - G5 - F5 D5 -"), // Bb9
        new("E2", "B2", "E3+G3+B3+D4", "G5 - - E5 - D5 B4 -"), // Em7
        new("A2", "E2", "G3+A3+C#4+E4", "C#5 - E5 G5 - E5 - ."), // A7
        new("D2", "A2", "F3+A3+C4+E4", "D5 - F5 A5 - - F5 -"), // Dm9
        new("G2", "D2", "F3+A3+B3+E4", "E5 - - D5 - B4 D5 -"), // G13
        new("C3", "G2", "E3+G3+A3+D4", "C5 - - - - - - -"), // C6/9
        new("G2", "D2", "F3+A3+C4+D4", ". . . . . G4 A4 D5"), // G9sus
    ];

    public static Signal Loop()
    {
        // The piano's tremolo runs at 1 / 0.3125 = 3.2 cycles a second, one for each eighth, so it
        // follows the tempo.
        var band = Mix(
            Part(Vibraphone, (bar, _) => bar.Melody) * 0.5,
            Part(ElectricPiano, Comping).Tremolo(1 / Eighth, 0.15) * 0.16,
            Part(Pad, (bar, _) => $"{bar.Chord} - - - - - - -") * 0.05,
            Rhythm(Shaker(), "7464 7464 7464 7465", Eighth / 2) * 0.4,
            Rhythm(Knock(1050, 0.05), "8..7..8. ..7..8..", Eighth) * 0.12);
        // Bass and kick are mixed apart from the band so that they stay out of its room sound and
        // keep the low end clear.
        var floor = Mix(
            Part(Bass, (bar, _) => $"{bar.Root} - - {bar.Root} {bar.Fifth} - - {bar.Fifth}") * 0.3,
            Rhythm(Thump(58, 0.22), "9..47..4", Eighth) * 0.2);
        return Mix(band.InRoom(1.5, 0.28), floor).HighPass(30).Looped(Bars.Length * BarLength);
    }

    // The piano's figure is two bars long: on the beat, then pushed off it.
    private static string Comping(Bar bar, int index) =>
        (index % 2 == 0 ? "x - . x - . x -" : ". x - - . x - -").Replace("x", bar.Chord);

    /// <summary>
    /// The phrase function gets the bar and its index, which Comping needs to alternate its two
    /// halves; the other parts ignore it.
    /// </summary>
    private static Signal Part(Instrument instrument, Func<Bar, int, string> phrase) =>
        Play(Human(instrument), Eighth, string.Join(' ', Bars.Select(phrase)));

    private static Signal Rhythm(Signal drum, string figure, double step)
    {
        // Spaces only group a figure and don't count as steps. The 16 steps of the knock last 5
        // seconds and repeat 8 times, the kick's 8 steps last 2.5 and repeat 16 times. Rounding
        // absorbs floating-point error; a new figure must still divide the 40 seconds evenly.
        var repeats = (int)Math.Round(Bars.Length * BarLength / (figure.Replace(" ", "").Length * step));
        return Beat(drum, step, string.Concat(Enumerable.Repeat(figure, repeats)));
    }

    /// <summary>Plays each note a touch late and a touch softer, by differing amounts, as a hand would.</summary>
    private static Instrument Human(Instrument instrument)
    {
        // The fixed seed makes each rendering the same. It is the bar count, so adding a bar also
        // changes the variation in the existing ones.
        var random = new Random(Bars.Length);
        // A note comes up to 12 milliseconds late, at between 80 and 100 percent of its level.
        return (hertz, seconds) => instrument(hertz, seconds).At(0.012 * random.NextDouble()) * (1 - 0.2 * random.NextDouble());
    }

    private static Signal Shaker() => Noise(0.14).BandPass(6500, 1.2).LowPass(10000).Dying().FadeIn(0.015);

    /// <summary>
    /// Root and Fifth feed only the bass, while Chord is shared by piano and pad, so a change of
    /// harmony has to touch all three.
    /// </summary>
    private sealed record Bar(string Root, string Fifth, string Chord, string Melody);
}
