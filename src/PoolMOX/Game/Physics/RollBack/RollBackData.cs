using PoolMOX.Game.Data;

namespace PoolMOX.Game.Physics;

/// <summary>The undo counters of one battle.</summary>
public sealed class RollBackData
{
    public const int NoShot = -1;

    /// <summary>The battle's shot id when the running undo began.</summary>
    public int lastRollBackShootId = NoShot;

    /// <summary>An undo or a revival is running.</summary>
    public bool rollBacking;

    /// <summary>The undos begun with the button; the price of the next one follows from it.</summary>
    public int initiativeRollBackCount;

    /// <summary>All undos and revivals.</summary>
    public int totalRollBackCount;

    private int _rollBackCount;

    /// <summary>The undos that the player has left.</summary>
    public int rollBackCount
    {
        get => _rollBackCount;
        set
        {
            if (value == _rollBackCount)
                return;
            _rollBackCount = value;
            EventBus.Dispatch(EventBusConstant.UIRollBackCountChange, value);
        }
    }

    public void Reset(MapInfo mapInfo)
    {
        rollBackCount = DynamicLevelConfigAccessor.INSTANCE.GetRollBackCount(mapInfo);
        initiativeRollBackCount = totalRollBackCount = 0;
        lastRollBackShootId = NoShot;
        rollBacking = false;
    }
}
