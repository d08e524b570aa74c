namespace PoolMOX.Engine.Hosting;

/// <summary>The screen that the game sees, whatever the window's size. Its origin is the lower left corner.</summary>
public static class Screen
{
    public const int Width = 750;
    public const int Height = 1334;

    private static readonly HostLocal<float> Scale = new(() => 1);

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch covers: a window has none.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>The resolution at which the world is drawn, as a share of the window's. The interface is always sharp.</summary>
    public static float RenderScale { get => Scale.Value; set => Scale.Value = value; }
}
