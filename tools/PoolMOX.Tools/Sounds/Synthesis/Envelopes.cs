namespace PoolMOX.Tools.Sounds;

/// <summary>The ways a sound's level changes over time.</summary>
public static class Envelopes
{
    /// <summary>A sound has died away once it is 60 dB down.</summary>
    public const double Silence = 0.001;

    /// <summary>What is left, after a time, of a sound that dies away in <paramref name="ring"/> seconds.</summary>
    public static double Remaining(double time, double ring) => Math.Pow(Silence, time / ring);

    public static Signal FadeIn(this Signal signal, double seconds) => signal.Shaped(time => Ramp(time / seconds));

    public static Signal FadeOut(this Signal signal, double seconds) =>
        signal.Shaped(time => Ramp((signal.Seconds - time) / seconds));

    /// <summary>Dies away over its whole length.</summary>
    public static Signal Dying(this Signal signal) => signal.Shaped(time => Remaining(time, signal.Seconds));

    /// <summary>Sounds for as long as its key is held, then is damped.</summary>
    public static Signal Released(this Signal signal, double held, double release) =>
        signal.Lasting(held + release).FadeOut(release);

    public static Signal Tremolo(this Signal signal, double hertz, double depth) =>
        signal.Shaped(time => 1 - depth * (0.5 - 0.5 * Math.Cos(Math.Tau * hertz * time)));

    private static double Ramp(double progress) => progress >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * progress);
}
