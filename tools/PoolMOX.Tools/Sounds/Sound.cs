namespace PoolMOX.Tools.Sounds;

/// <summary>One audio file: its asset key, its peak level in decibels below full scale, and its recipe.</summary>
public sealed record Sound(string Key, double PeakDecibels, Func<Signal> Recipe, bool Loops = false)
{
    private const double LowestPitch = 30;
    private const double FilterTail = 0.1;
    private const double Attack = 0.0002;

    public string Path => Repository.Asset("audio", Key + ".wav");

    /// <summary>The finished 16-bit samples.</summary>
    public short[] Render()
    {
        var signal = Loops ? Recipe() : Tidy(Recipe());
        var gain = short.MaxValue * Math.Pow(10, PeakDecibels / 20) / signal.Peak;
        return Array.ConvertAll(signal.Samples, sample => checked((short)Math.Round(sample * gain)));
    }

    /// <summary>Takes out any offset, drops the inaudible tail and brings both ends to zero.</summary>
    private static Signal Tidy(Signal raw)
    {
        var signal = raw.Lasting(raw.Seconds + FilterTail).FadeIn(Attack).HighPass(LowestPitch);
        var floor = signal.Peak * Envelopes.Silence;
        var audible = (double)Array.FindLastIndex(signal.Samples, sample => Math.Abs(sample) > floor) / Signal.Rate;
        // Whole hundredths of a second, so that rounding differences between processors do not change the length.
        var length = Math.Ceiling(audible * 100) / 100;
        return signal.Lasting(length).FadeOut(length / 8);
    }
}
