using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>The items that stood on the table when a round began.</summary>
public sealed class PoolItemSystemRollBackData
{
    public readonly List<PoolItemData> lastRoundData = [];

    /// <summary>The shot id for which these items have been set up again.</summary>
    public int shootId = RollBackData.NoShot;

    public void Clear()
    {
        lastRoundData.Clear();
        shootId = RollBackData.NoShot;
    }
}
