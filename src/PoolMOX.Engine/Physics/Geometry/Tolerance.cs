namespace PoolMOX.Engine.Physics;

/// <summary>The margins that keep rounding from deciding what touches what, sized for spheres about one unit across.</summary>
internal static class Tolerance
{
    /// <summary>Surfaces this close are touching. A step removes any deeper overlap.</summary>
    public const double Touch = 1e-4;

    /// <summary>A path that cuts less deep into a round shape misses it, so a ball can roll past a wall's end.</summary>
    public const double Graze = 2 * Touch;

    /// <summary>Queries count only deeper overlap than this, well clear of what a step leaves behind.</summary>
    public const double Skin = 1e-3;

    /// <summary>Touching shapes that close in more slowly than this are sliding past each other.</summary>
    public const double ClosingSpeed = 1e-3;
}
