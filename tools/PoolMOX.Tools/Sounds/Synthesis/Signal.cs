namespace PoolMOX.Tools.Sounds;

/// <summary>A stretch of mono sound that begins at sample <paramref name="Start"/>; every operation gives a new one.</summary>
public sealed record Signal(double[] Samples, int Start = 0)
{
    public const int Rate = 44100;

    public double Seconds => (double)Samples.Length / Rate;

    public double Peak => Samples.Max(Math.Abs);

    public static Signal operator *(Signal signal, double gain) => signal.Shaped(_ => gain);

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Samples a function of time, which is called in time order and so may keep state.</summary>
    public static Signal Of(double seconds, Func<double, double> wave)
    {
        var samples = new double[SamplesIn(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = wave((double)i / Rate);
        return new Signal(samples);
    }

    /// <summary>Sums the parts, each at its own start, into a signal that starts at zero.</summary>
    public static Signal Mix(params IEnumerable<Signal> parts)
    {
        var all = parts.ToList();
        var sum = new double[all.Max(part => part.Start + part.Samples.Length)];
        foreach (var (samples, start) in all)
        {
            for (var i = 0; i < samples.Length; i++)
                sum[start + i] += samples[i];
        }
        return new Signal(sum);
    }

    /// <summary>The same sound, later by the given time.</summary>
    public Signal At(double seconds) => this with { Start = Start + SamplesIn(seconds) };

    /// <summary>Passes the samples through a function in time order.</summary>
    public Signal Through(Func<double, double> filter) => this with { Samples = Array.ConvertAll(Samples, x => filter(x)) };

    /// <summary>Scales the sound by an envelope, a function of the seconds since its start.</summary>
    public Signal Shaped(Func<double, double> envelope)
    {
        var index = 0.0;
        return Through(sample => sample * envelope(index++ / Rate));
    }

    /// <summary>Cut, or padded with silence, to the given length.</summary>
    public Signal Lasting(double seconds)
    {
        var samples = Samples;
        Array.Resize(ref samples, SamplesIn(seconds));
        return this with { Samples = samples };
    }

    public Signal Reversed() => this with { Samples = [.. Enumerable.Reverse(Samples)] };

    /// <summary>Folds whatever rings past the given length back onto the start, so that it repeats without a seam.</summary>
    public Signal Looped(double seconds) => Mix(Mix(this).Samples.Chunk(SamplesIn(seconds)).Select(lap => new Signal(lap)));
}
