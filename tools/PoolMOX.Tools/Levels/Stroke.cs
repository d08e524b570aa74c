using System.Globalization;

namespace PoolMOX.Tools.Levels;

/// <summary>A stroke without spin, written as "angle/power", or "angle/power@pocket" when a pocket is called.</summary>
/// <param name="Angle">Degrees anticlockwise from +x.</param>
/// <param name="Power">From 0 to 1, as the slider gives it.</param>
/// <param name="Call">The pocket to call.</param>
public readonly record struct Stroke(float Angle, float Power, int? Call = null)
{
    /// <summary>The slider does not shoot with less.</summary>
    public const float WeakestPower = 0.05f;

    public Vector2 Direction => Vector2.UnitX.Rotated(Angle);

    /// <summary>A stroke along a line, rounded as it will be written, so that it plays the same when read back.</summary>
    public static Stroke Along(Vector2 direction, float power) =>
        Rounded(Vectors.SignedAngle(Vector2.UnitX, direction), power);

    public static Stroke Rounded(float angle, float power) => new(MathF.Round(angle, 2), MathF.Round(power, 2));

    public static Stroke Parse(string text)
    {
        var numbers = Array.ConvertAll(text.Split('/', '@'), number => float.Parse(number, CultureInfo.InvariantCulture));
        return numbers switch
        {
            [var angle, var power] => new(angle, power),
            [var angle, var power, var pocket] => new(angle, power, (int)pocket),
            _ => throw new FormatException($"\"{text}\" is not a stroke."),
        };
    }

    /// <summary>The stroke as a less exact hand would play it.</summary>
    public Stroke Off(float degrees, float powerShare) =>
        this with { Angle = Angle + degrees, Power = Math.Clamp(Power * (1 + powerShare), WeakestPower, 1) };

    public override string ToString() => FormattableString.Invariant($"{Angle}/{Power}{(Call is null ? "" : "@")}{Call}");
}
