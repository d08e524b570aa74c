namespace PoolMOX.Game.Battle;

/// <summary>The foul of a shot.</summary>
public enum FoulState
{
    Valid = 0,
    PocketWhiteBall = 1,
    PocketWrongBall = 2,
    PocketWrongBall8 = 3,
    WrongFirstHitBall = 4,
    WrongCallPocket = 5,
}
