namespace PoolMOX.Tools.Sounds;

/// <summary>A soft-walled room: parallel echoes, smeared by all-pass delays.</summary>
public static class Reverb
{
    private const double Diffusion = 0.6;
    private const double WallBrightness = 0.6;
    private const double LowestEcho = 200;

    // Lengths in samples. They are primes, so that the echoes never line up into a pitch.
    private static readonly int[] Echoes = [1031, 1153, 1279, 1399, 1523, 1657, 1789, 1913];
    private static readonly int[] Diffusers = [557, 389, 211, 97];

    /// <summary>Adds a room that dies away in <paramref name="ring"/> seconds, at the level <paramref name="wet"/>.</summary>
    public static Signal InRoom(this Signal dry, double ring, double wet)
    {
        var source = dry.Lasting(dry.Seconds + ring).HighPass(LowestEcho);
        var echoes = Signal.Mix(Echoes.Select(length => Echo(source, length, ring)));
        return Signal.Mix(dry, Diffusers.Aggregate(echoes, Diffuse) * (wet / Math.Sqrt(Echoes.Length)));
    }

    private static Signal Echo(Signal signal, int length, double ring)
    {
        var line = new Queue<double>(new double[length]);
        var feedback = Envelopes.Remaining((double)length / Signal.Rate, ring);
        var dulled = 0.0;
        return signal.Through(sample =>
        {
            dulled += WallBrightness * (line.Dequeue() - dulled);
            line.Enqueue(sample + feedback * dulled);
            return feedback * dulled;
        });
    }

    private static Signal Diffuse(Signal signal, int length)
    {
        var line = new Queue<double>(new double[length]);
        return signal.Through(sample =>
        {
            var delayed = line.Dequeue();
            var fed = sample + Diffusion * delayed;
            line.Enqueue(fed);
            return delayed - Diffusion * fed;
        });
    }
}
