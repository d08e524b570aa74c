namespace PoolMOX.Game.Data;

/// <summary>The goals that a level states before and during its battle.</summary>
public enum LevelPassType
{
    CallPocket = 0,
    Ball8 = 1,
    SelectColor = 2,
    BreakUp = 3,
    SpecifyBall = 4,
    AllBall = 5,
}
