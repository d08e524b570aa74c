using static PoolMOX.Tools.Sounds.Sources;

namespace PoolMOX.Tools.Sounds;

/// <summary>The pitched voices that the jingles and the music share, so that the game sounds like one band.</summary>
public static class Instruments
{
    /// <summary>A small bell, which rings out however long the note is.</summary>
    public static Signal Chime(double hertz, double _) =>
        Modes(hertz, (1, 1, 1.1), (1.003, 0.25, 0.9), (2, 0.2, 0.6), (3.01, 0.08, 0.3), (5.4, 0.04, 0.1)).FadeIn(0.002);

    /// <summary>A wooden bar under a soft mallet.</summary>
    public static Signal Marimba(double hertz, double _) =>
        Modes(hertz, (1, 1, 0.55), (3.93, 0.22, 0.12), (9.2, 0.04, 0.04)).FadeIn(0.002);

    public static Signal Vibraphone(double hertz, double seconds) =>
        Modes(hertz, (1, 1, 4.5), (2, 0.05, 1.5), (4, 0.16, 0.9), (10, 0.015, 0.15))
            .Released(seconds, 0.25).FadeIn(0.004).Tremolo(4.8, 0.25);

    public static Signal ElectricPiano(double hertz, double seconds) =>
        Modes(hertz, (1, 1, 4), (2, 0.45, 2.4), (3, 0.18, 1.4), (4, 0.08, 0.8), (5, 0.04, 0.5), (7.1, 0.03, 0.15))
            .Released(seconds, 0.14).FadeIn(0.006);

    /// <summary>A plucked bass, with enough overtones to be heard on small speakers.</summary>
    public static Signal Bass(double hertz, double seconds) =>
        Modes(hertz, (1, 1, 3), (2, 0.6, 1.8), (3, 0.3, 1), (4, 0.14, 0.6), (5, 0.06, 0.35), (6, 0.03, 0.2))
            .Released(seconds - 0.04, 0.08).FadeIn(0.008);

    /// <summary>A mellow horn, which brightens as the note opens.</summary>
    public static Signal Horn(double hertz, double seconds)
    {
        const double Release = 0.12;
        return Tone(seconds + Release, Vibrato(hertz, 0.003), 0.6, 0.42, 0.3, 0.2, 0.13, 0.08, 0.05, 0.03)
            .LowPass(Glide(hertz, hertz * 5, 0.07)).Shaped(time => Envelopes.Remaining(time, 5)).FadeIn(0.02).FadeOut(Release);
    }

    /// <summary>Two slightly detuned soft voices that swell in and out behind the others.</summary>
    public static Signal Pad(double hertz, double seconds)
    {
        const double Release = 0.5;
        Signal Voice(double detune) => Tone(seconds + Release, _ => hertz * detune, 0.5, 0.12, 0.04);
        return Signal.Mix(Voice(0.998), Voice(1.002) * 0.6).FadeIn(seconds / 3).FadeOut(Release + seconds / 4);
    }

    private static Func<double, double> Vibrato(double hertz, double depth) =>
        time => hertz * (1 + depth * Math.Sin(Math.Tau * 5.5 * time));
}
