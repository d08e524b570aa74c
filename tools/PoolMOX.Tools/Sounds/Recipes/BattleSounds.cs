using static PoolMOX.Tools.Sounds.Instruments;
using static PoolMOX.Tools.Sounds.Percussion;
using static PoolMOX.Tools.Sounds.Score;
using static PoolMOX.Tools.Sounds.Signal;
using static PoolMOX.Tools.Sounds.Sources;

namespace PoolMOX.Tools.Sounds;

/// <summary>How the game answers a shot, with cheers in one pentatonic scale because several can sound together.</summary>
public static class BattleSounds
{
    private static readonly string[] ComboRuns = ["E4 G4 C5", "G4 A4 D5", "G4 C5 E5", "C5 E5 G5", "C5 E5 A5", "E5 G5 C6"];

    /// <summary>A quick run that ends higher, and glitters more, with each step from 1 to 6.</summary>
    public static Signal Combo(int step) => Mix(
            Play(Marimba, 0.06, ComboRuns[step - 1]) * 0.7,
            Play(Chime, 0, ComboRuns[step - 1].Split(' ')[^1]).At(0.12),
            Sparkle(0.3, step + 1).At(0.16) * (0.03 * step))
        .InRoom(0.7, 0.2);

    public static Signal Amazing() => Mix(
            Play(Chime, 0.07, "G5 C6 E6 G6") * 0.6,
            Play(Horn, 0.105, "E4+G4 . G4+C5+E5 - - -") * 0.5,
            Sparkle(0.45, 7).At(0.25) * 0.16)
        .InRoom(0.9, 0.25);

    public static Signal Excellent() => Mix(
            Play(Chime, 0.06, "C5 E5 G5 C6 E6 G6 C6+C7") * 0.5,
            Play(Horn, 0.12, "E4+G4 G4+C5 A4+D5 C4+C5+E5+G5 - - - -") * 0.5,
            Mix(Thump(82, 0.35) * 0.7, Cymbal(1.2) * 0.35, Sparkle(0.7, 12) * 0.18).At(0.36))
        .InRoom(1, 0.25);

    /// <summary>A near miss: a soft, wordless "aww" that lifts a little and sinks.</summary>
    public static Signal Sigh()
    {
        const double Length = 0.7, Lift = 0.12;
        var (rise, fall) = (Glide(Hertz("G4"), Hertz("A4"), Lift), Glide(Hertz("A4"), Hertz("D4"), Length - Lift));
        return Tone(Length, time => time < Lift ? rise(time) : fall(time - Lift), 1, 0.5, 0.25, 0.1, 0.04)
            .LowPass(Glide(1500, 550, Length)).FadeIn(0.07).FadeOut(0.45).InRoom(0.6, 0.15);
    }

    /// <summary>The other near miss: three notes that step down with a shrug.</summary>
    public static Signal Shrug() => Play(ElectricPiano, 0.14, "E4+G4 Eb4+F#4 D4+F4 - -").FadeOut(0.35).InRoom(0.6, 0.15);

    public static Signal GetProp() => Mix(
            Tone(0.16, Glide(380, 1050, 0.07), 1, 0.15).Dying().FadeIn(0.004),
            Play(Chime, 0.075, "G5 D6").At(0.05) * 0.6)
        .InRoom(0.6, 0.18);

    /// <summary>The hearts that are left stream into the score.</summary>
    public static Signal HeartsToStars() => Mix(
            Play(Chime, 0.075, "C5 D5 E5 G5 A5 C6 D6 E6 G6").Shaped(time => 0.5 + time),
            Whoosh(900, 5000, 0.75) * 0.6,
            Sparkle(0.4, 6).At(0.6) * 0.25)
        .InRoom(0.8, 0.22);

    /// <summary>A tape running backwards. The game stops it, so it starts at once and outlasts a long roll-back.</summary>
    public static Signal Rewind()
    {
        const double Length = 3.5;
        var notes = string.Join(' ', Enumerable.Repeat("C6 G5 A5 E5 G5 D5 E5 C5", 5));
        var spool = Glide(420, 1100, Length);
        return Mix(
                Play(Marimba, 0.09, notes).Lasting(Length).Reversed().LowPass(3000) * 0.5,
                Tone(Length, time => spool(time) * (1 + 0.1 * Math.Sin(Math.Tau * 11 * time)), 1, 0.3) * 0.07,
                Noise(Length).BandPass(Glide(1100, 3000, Length), 3).LowPass(5000).Tremolo(11, 0.7) * 0.8)
            .FadeIn(0.04).FadeOut(0.9);
    }
}
