namespace PoolMOX.Tools.Sounds;

/// <summary>The raw material of every sound: ringing bodies, gliding tones and noise.</summary>
public static class Sources
{
    /// <summary>Modes above this would be inaudible or would alias.</summary>
    private const double HighestMode = 16000;

    /// <summary>A struck body. Each mode is a sine at a ratio of the pitch that dies away in its own ring time.</summary>
    public static Signal Modes(double hertz, params (double Ratio, double Gain, double Ring)[] modes) =>
        Signal.Mix(modes
            .Where(mode => mode.Ratio * hertz < HighestMode)
            .Select(mode => Mode(mode.Ratio * hertz, mode.Gain, mode.Ring)));

    /// <summary>A tone with the given harmonic levels, whose pitch is a function of time.</summary>
    public static Signal Tone(double seconds, Func<double, double> hertz, params double[] harmonics)
    {
        var phase = 0.0;
        return Signal.Of(seconds, time =>
        {
            var sample = 0.0;
            for (var i = 0; i < harmonics.Length; i++)
                sample += harmonics[i] * Math.Sin((i + 1) * phase);
            phase += Math.Tau * hertz(time) / Signal.Rate;
            return sample;
        });
    }

    /// <summary>White noise, the same for the same seed.</summary>
    public static Signal Noise(double seconds, int seed = 1)
    {
        var random = new Random(seed);
        return Signal.Of(seconds, _ => random.NextDouble() * 2 - 1);
    }

    /// <summary>A pitch that slides evenly, as the ear hears it, and then stays.</summary>
    public static Func<double, double> Glide(double from, double to, double seconds) =>
        time => from * Math.Pow(to / from, Math.Min(time / seconds, 1));

    // A two-pole resonator gives a decaying sine for two multiplications a sample.
    private static Signal Mode(double hertz, double gain, double ring)
    {
        var angle = Math.Tau * hertz / Signal.Rate;
        var radius = Envelopes.Remaining(1.0 / Signal.Rate, ring);
        var feedback = 2 * radius * Math.Cos(angle);
        var samples = new double[Signal.SamplesIn(ring * 1.25)];
        samples[1] = gain * radius * Math.Sin(angle);
        for (var i = 2; i < samples.Length; i++)
            samples[i] = feedback * samples[i - 1] - radius * radius * samples[i - 2];
        return new Signal(samples);
    }
}
