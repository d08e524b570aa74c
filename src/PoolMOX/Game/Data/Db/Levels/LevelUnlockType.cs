namespace PoolMOX.Game.Data;

/// <summary>How far the player has come with a level.</summary>
public enum LevelUnlockType
{
    /// <summary>Not reachable yet.</summary>
    Lock = 0,

    /// <summary>Unlocked and never won.</summary>
    None = 1,

    /// <summary>Won without a star.</summary>
    Record = 2,

    /// <summary>Won with at least one star.</summary>
    Stars = 3,

    /// <summary>Shown with the crown; a win never moves a level out of this.</summary>
    GetAll = 4,
}
