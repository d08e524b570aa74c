namespace PoolMOX.Game.Battle;

/// <summary>Whether a prop can be used now.</summary>
public enum PropUseResultEnum
{
    SUCCESS,

    /// <summary>One of its type is in effect already.</summary>
    PROP_EFFECTED,
    CAN_NOT_USE,
}
