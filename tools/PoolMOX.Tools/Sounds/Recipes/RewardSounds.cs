using static PoolMOX.Tools.Sounds.Instruments;
using static PoolMOX.Tools.Sounds.Percussion;
using static PoolMOX.Tools.Sounds.Score;
using static PoolMOX.Tools.Sounds.Signal;

namespace PoolMOX.Tools.Sounds;

/// <summary>The result screens and the chest, timed to their animations.</summary>
public static class RewardSounds
{
    private const double ConfettiTime = 1;
    private const double FirstStarTime = 1.65;
    private const double StarInterval = 0.3;
    private const double LidTime = 0.6;
    private const double CardInterval = 0.3;

    /// <summary>Starts together with <see cref="StarReveal"/>, and reaches its last chord as the confetti bursts.</summary>
    public static Signal Fanfare() => Mix(
            Play(Horn, ConfettiTime / 8, "E4+G4 E4+C5 G4+E5 . A4+F5 - B4+D5 - G4+C5+E5 - - -") * 0.6,
            Play(Bass, ConfettiTime / 8, "C3 - - . F2 - G2 - C3 - - -") * 0.45,
            Play(Chime, ConfettiTime / 8, "G5 C6 E6 . F6 . D6 . E6") * 0.25)
        .InRoom(1, 0.25);

    /// <summary>A swell, the confetti and a note for each star; the notes make a tune, so they suit fewer stars too.</summary>
    public static Signal StarReveal() => Mix(
            Whoosh(500, 4000, ConfettiTime) * 0.5,
            Mix(Thump(150, 0.15) * 0.7, Tap(1800, 0.08), Cymbal(1.2) * 0.3, Sparkle(0.55, 9) * 0.2).At(ConfettiTime),
            Play(Pad, 1.7, "C4+G4+E5").At(ConfettiTime) * 0.22,
            Play(Chime, StarInterval, "E5+E6 G5+G6 C6+C7").At(FirstStarTime) * 0.55,
            Play(Marimba, StarInterval, "C5 E5 G5").At(FirstStarTime) * 0.5,
            Sparkle(0.7, 10).At(FirstStarTime + 2 * StarInterval) * 0.15)
        .InRoom(1.1, 0.25);

    /// <summary>The chest falls, lands and bounces; then its lid flies open on a glow.</summary>
    public static Signal Chest()
    {
        var landing = Mix(Thump(78, 0.3), Knock(190, 0.14) * 0.8, Tap(900, 0.05) * 1.5);
        var coins = Sparkle(0.12, 5);
        var opening = Mix(
            Mix(Knock(720, 0.06), Tap(2400, 0.03)) * 0.6,
            Play(Chime, 0.045, "C5 E5 G5 C6 E6 G6").At(0.02) * 0.45,
            Play(Pad, 0.6, "C4+G4+E5") * 0.3,
            Sparkle(0.6, 11).At(0.2) * 0.16);
        return Mix(
                Whoosh(2200, 500, 0.26) * 0.9,
                Mix(landing, coins * 0.08).At(0.25),
                landing.At(0.42) * 0.3,
                opening.At(LidTime))
            .InRoom(0.8, 0.2);
    }

    public static Signal OneCard() => Mix(
            Whoosh(700, 3500, 0.14) * 1.2,
            Play(Marimba, 0.07, "A4 E5").At(0.08) * 0.7,
            Play(Chime, 0.07, "A5 E6").At(0.08) * 0.5,
            Sparkle(0.25, 4).At(0.2) * 0.14)
        .InRoom(0.7, 0.2);

    /// <summary>A warm chord, with a note as each of the first cards is laid out.</summary>
    public static Signal AllCards() => Mix(
            Play(ElectricPiano, 0.9, "C4+E4+G4+D5").FadeOut(0.5) * 0.25,
            Play(Chime, CardInterval / 2, "G5+C6 . E6 D6 C6+G6") * 0.5,
            Sparkle(0.8, 13).At(0.1) * 0.12)
        .InRoom(0.9, 0.22);
}
