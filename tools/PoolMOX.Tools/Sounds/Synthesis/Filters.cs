/*
 * Each public method calls Filter with its own mix of the low, band and high outputs. The two
 * state variables carry over from sample to sample, which relies on Signal.Through visiting the
 * samples in order.
 */
namespace PoolMOX.Tools.Sounds;

/// <summary>Two-pole filters, all outputs of one state-variable filter, which stays stable while its frequency sweeps.</summary>
public static class Filters
{
    private const double FlatQ = 0.707;

    public static Signal LowPass(this Signal signal, double hertz) => signal.LowPass(_ => hertz);

    public static Signal LowPass(this Signal signal, Func<double, double> hertz) => Filter(signal, hertz, FlatQ, low: 1);

    public static Signal HighPass(this Signal signal, double hertz) => Filter(signal, _ => hertz, FlatQ, high: 1);

    public static Signal BandPass(this Signal signal, double hertz, double q) => signal.BandPass(_ => hertz, q);

    /// <summary>
    /// The raw band output peaks at q, so a gain of 1 / q passes the centre pitch at its own level.
    /// </summary>
    public static Signal BandPass(this Signal signal, Func<double, double> hertz, double q) =>
        Filter(signal, hertz, q, band: 1 / q);

    private static Signal Filter(
        Signal signal, Func<double, double> hertz, double q, double low = 0, double band = 0, double high = 0)
    {
        double index = 0, bandState = 0, lowState = 0;
        return signal.Through(sample =>
        {
            // Time counts from the signal's first sample, whatever its Start. The pitch must stay
            // below half the sample rate, where the tangent runs to infinity.
            var step = Math.Tan(Math.PI * hertz(index++ / Signal.Rate) / Signal.Rate);
            // Solves the feedback loop for the present sample, so both states must still hold
            // their previous values here and are updated only after the three outputs.
            var highOut = (sample - (1 / q + step) * bandState - lowState) / (1 + step / q + step * step);
            var bandOut = step * highOut + bandState;
            var lowOut = step * bandOut + lowState;
            bandState = step * highOut + bandOut;
            lowState = step * bandOut + lowOut;
            return low * lowOut + band * bandOut + high * highOut;
        });
    }
}
