using static PoolMOX.Tools.Sounds.Percussion;
using static PoolMOX.Tools.Sounds.Signal;
using static PoolMOX.Tools.Sounds.Sources;

namespace PoolMOX.Tools.Sounds;

/// <summary>The sounds of the table itself, where a greater strength (0 to 1) is a shorter contact and so brighter.</summary>
public static class TableSounds
{
    public static Signal BallOnBall(double strength) => Dry(Mix(
            Modes(2250 + 350 * strength,
                (0.47, 0.35, 0.016), (0.81, 0.55, 0.022), (1, 1, 0.034), (1.29, 0.8, 0.028), (1.68, 0.6, 0.02),
                (2.21, 0.4, 0.014), (3.05, 0.25, 0.009)),
            Tap(3800, 0.012) * 2,
            Knock(430, 0.035) * (0.05 + 0.12 * strength))
        .LowPass(3000 + 8000 * strength));

    /// <summary>The leather tip's knock, the ball's own faint click and the shaft's hum.</summary>
    public static Signal CueOnBall(double strength) => Dry(Mix(
            Knock(560 + 160 * strength, 0.05),
            Tap(1700, 0.02) * (1.5 + 2 * strength),
            Modes(2400, (1, 1, 0.018), (1.29, 0.6, 0.014)) * (0.15 + 0.45 * strength),
            Modes(175, (1, 1, 0.09), (2.1, 0.6, 0.07)) * (0.2 + 0.15 * strength))
        .LowPass(1800 + 4500 * strength));

    public static Signal Cushion() => Dry(Mix(
            Thump(125, 0.14),
            Knock(255, 0.08).FadeIn(0.003) * 0.8,
            Tap(650, 0.05) * 2.2)
        .LowPass(1300));

    /// <summary>The ball meets the pocket's back, drops, rattles to rest and rolls away under the table.</summary>
    public static Signal Pocket()
    {
        (double Time, double Hertz, double Gain)[] rattle =
            [(0.17, 520, 0.42), (0.25, 610, 0.3), (0.31, 560, 0.2), (0.355, 640, 0.12)];
        return Dry(Mix(
            Mix(Knock(390, 0.06), Tap(1200, 0.03) * 2) * 0.6,
            Mix(Thump(105, 0.24), Knock(230, 0.12) * 0.7).At(0.07),
            Mix(rattle.Select(hit => Mix(Knock(hit.Hertz, 0.055), Tap(2200, 0.012)).At(hit.Time) * hit.Gain)),
            Noise(0.45).BandPass(Glide(340, 220, 0.45), 2.5).Tremolo(19, 0.6).FadeIn(0.08).FadeOut(0.35).At(0.27) * 0.9));
    }

    /// <summary>One notch of the aim wheel, short enough to be played on every frame.</summary>
    public static Signal WheelTick() => Mix(Knock(1750, 0.016), Tap(3500, 0.005));

    // Just enough of a room that the sound is not made inside the listener's ear.
    private static Signal Dry(Signal sound) => sound.InRoom(0.16, 0.16);
}
