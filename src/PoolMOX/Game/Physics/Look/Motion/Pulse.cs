namespace PoolMOX.Game.Physics;

/// <summary>Makes a marker breathe, and turn if asked, so that it catches the eye.</summary>
internal sealed class Pulse : Component
{
    private const float Period = 1.2f;

    public float Scale { get; init; } = 1;

    /// <summary>The share by which it grows and shrinks.</summary>
    public float Swell { get; init; }

    public float DegreesPerSecond { get; init; }

    protected override void OnLateFrame()
    {
        Object.LocalScale = new(Scale * (1 + Swell * MathF.Sin(Clock.Time / Period * MathF.Tau)));
        Object.Angle = Clock.Time * DegreesPerSecond % 360;
    }
}
