namespace PoolMOX.Game.Physics;

/// <summary>The drawing orders of the table's world, from the floor up. Balls and whatever sets no order are at 0.</summary>
public static class TableOrder
{
    public const int Floor = -8;
    public const int Pit = -7;
    public const int PottedBall = -6;
    public const int Table = -5;

    /// <summary>What is printed on the cloth.</summary>
    public const int Print = -4;

    public const int Line = -3;

    /// <summary>The table's rails and cushions once more, over the lines on its cloth.</summary>
    public const int Rails = -2;

    /// <summary>The balls' shadows, and what lies on the cloth under the balls, such as coins.</summary>
    public const int Shadow = -1;

    public const int Ball = 0;
    public const int Marker = 1;
    public const int CueShadow = 2;
    public const int Cue = 3;
    public const int Sign = 4;
}
