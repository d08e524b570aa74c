namespace PoolMOX.Tools.Levels;

/// <summary>A line that the eye can find to pot a ball, directly or as a plant.</summary>
/// <param name="Aim">The cue ball's direction.</param>
/// <param name="Power">About enough to get the ball there.</param>
/// <param name="Margin">How far the aim may be off, in degrees.</param>
public readonly record struct Pot(Vector2 Aim, float Power, float Margin)
{
    private static readonly float[] PowerFactors = [1, 0.75f, 1.4f];

    /// <summary>The pot at its natural pace, softer and harder.</summary>
    public IEnumerable<Stroke> Strokes
    {
        get
        {
            var (aim, power) = (Aim, Power);
            return PowerFactors.Select(factor => Stroke.Along(aim, Math.Min(power * factor, 1)));
        }
    }
}
