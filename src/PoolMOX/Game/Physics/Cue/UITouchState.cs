namespace PoolMOX.Game.Physics;

/// <summary>The phase of a touch on the table or on one of the battle's controls.</summary>
public enum UITouchState
{
    None,
    TouchDown,
    TouchMove,
    TouchUp,
}
