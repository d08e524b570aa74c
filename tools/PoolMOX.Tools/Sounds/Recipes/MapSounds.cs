using static PoolMOX.Tools.Sounds.Instruments;
using static PoolMOX.Tools.Sounds.Percussion;
using static PoolMOX.Tools.Sounds.Score;
using static PoolMOX.Tools.Sounds.Signal;
using static PoolMOX.Tools.Sounds.Sources;

namespace PoolMOX.Tools.Sounds;

/// <summary>Buttons and the league map. These play over the home music, so they keep to its key of C major.</summary>
public static class MapSounds
{
    public static Signal Button() => Mix(
        Tone(0.08, Glide(520, 800, 0.02), 1, 0.12).Dying().FadeIn(0.0015),
        Knock(1500, 0.015) * 0.2);

    /// <summary>The stars fly for 0.3 s and land on the level's button 0.15 s apart.</summary>
    public static Signal Stars() => Mix(
            Whoosh(1200, 4500, 0.32) * 0.7,
            Play(Chime, 0.15, "C6 E6 G6").At(0.3))
        .InRoom(0.7, 0.2);

    public static Signal Crown() => Mix(
            Play(Horn, 0.1, "G4 C5+E5 - - -") * 0.5,
            Play(Chime, 0.1, "G5 C6+E6+G6") * 0.5,
            Sparkle(0.5, 8).At(0.15) * 0.2)
        .InRoom(0.9, 0.22);

    /// <summary>A latch springs, and two notes open upwards.</summary>
    public static Signal UnlockLevel() => Mix(
            Latch(),
            Play(Chime, 0.09, "G5 C6+E6").At(0.14) * 0.55)
        .InRoom(0.7, 0.18);

    public static Signal UnlockLeague() => Mix(
            Latch(),
            Play(Chime, 0.05, "C5 D5 E5 G5 A5 C6 D6 E6 G6").At(0.1) * 0.35,
            Play(Horn, 0.14, "D4+G4 D4+G4 E4+A4 C4+G4+C5+E5 - - - - -").At(0.08) * 0.45,
            Mix(Thump(65, 0.5) * 0.6, Cymbal(1.4) * 0.3, Sparkle(0.9, 14) * 0.16).At(0.5))
        .InRoom(1.2, 0.25);

    private static Signal Latch() => Mix(
        Mix(Knock(1300, 0.03), Tap(3200, 0.015)) * 0.4,
        Mix(Knock(880, 0.06), Tap(2600, 0.02)).At(0.065) * 0.55);
}
