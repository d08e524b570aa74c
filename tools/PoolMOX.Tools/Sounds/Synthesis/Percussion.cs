using static PoolMOX.Tools.Sounds.Sources;

namespace PoolMOX.Tools.Sounds;

/// <summary>The unpitched building blocks: knocks, thumps, breaths of air and sparkles.</summary>
public static class Percussion
{
    private static readonly string[] SparkleNotes = ["C7", "D7", "E7", "G7", "A7", "C8"];

    /// <summary>A puff of noise around a pitch: the moment two things touch.</summary>
    public static Signal Tap(double hertz, double seconds) =>
        Noise(seconds, (int)hertz).BandPass(hertz, 1).Dying().FadeIn(0.0003);

    /// <summary>A block of wood.</summary>
    public static Signal Knock(double hertz, double ring) =>
        Modes(hertz, (1, 1, ring), (1.58, 0.6, ring * 0.7), (2.43, 0.4, ring * 0.5), (3.71, 0.2, ring * 0.3)).FadeIn(0.0005);

    /// <summary>Something heavy and soft, whose pitch sags after the blow.</summary>
    public static Signal Thump(double hertz, double ring) =>
        Tone(ring, Glide(hertz * 1.6, hertz, ring / 6), 1, 0.25).Dying().FadeIn(0.002);

    /// <summary>Air that rises to a height three quarters of the way through.</summary>
    public static Signal Whoosh(double from, double to, double seconds) =>
        Noise(seconds, (int)from).BandPass(Glide(from, to, seconds), 2).LowPass(7000)
            .FadeIn(seconds * 0.75).FadeOut(seconds * 0.25);

    public static Signal Cymbal(double ring) => Noise(ring).HighPass(5000).LowPass(10000).Dying().FadeIn(0.004);

    /// <summary>Tiny bells scattered over a time, each fainter than the last.</summary>
    public static Signal Sparkle(double seconds, int count)
    {
        var random = new Random(count);
        return Signal.Mix(Enumerable.Range(0, count).Select(index =>
        {
            var hertz = Score.Hertz(SparkleNotes[random.Next(SparkleNotes.Length)]);
            var progress = (index + random.NextDouble() * 0.7) / count;
            return Modes(hertz, (1, 1 - 0.8 * progress, 0.35), (2.76, 0.08, 0.08)).FadeIn(0.002).At(progress * seconds);
        }));
    }
}
