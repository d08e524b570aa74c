namespace PoolMOX.Game.Physics;

/// <summary>How far back an undo goes.</summary>
public enum RollBackTypeEnum
{
    THIS_ROUND_START,
    LAST_ROUND_START,
}
