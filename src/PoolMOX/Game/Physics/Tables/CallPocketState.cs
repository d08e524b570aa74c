namespace PoolMOX.Game.Physics;

/// <summary>What a pocket's call marker shows.</summary>
public enum CallPocketState
{
    None,

    /// <summary>This is the called pocket.</summary>
    Selected,

    /// <summary>This pocket may be called.</summary>
    UnSelected,
}
