namespace PoolMOX.Game.Physics;

/// <summary>The drawing orders of the table's world, from the floor up. Balls and whatever sets no order are at 0.</summary>
public static class TableOrder
{
    public const int Floor = -7;
    public const int Pit = -6;
    public const int PottedBall = -5;
    public const int Table = -4;

    /// <summary>What is printed on the cloth.</summary>
    public const int Print = -3;

    public const int Shadow = -2;
    public const int Line = -1;
    public const int Ball = 0;
    public const int Marker = 1;
    public const int CueShadow = 2;
    public const int Cue = 3;
    public const int Sign = 4;
}
