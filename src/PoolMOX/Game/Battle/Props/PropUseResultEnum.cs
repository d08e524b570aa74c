namespace PoolMOX.Game.Battle;

/// <summary>Whether a prop can be used now.</summary>
public enum PropUseResultEnum
{
    SUCCESS = 0,
    PROP_EFFECTED = 1,
    CAN_NOT_USE = 2,
}
