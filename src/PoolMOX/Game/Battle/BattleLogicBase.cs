using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

/// <summary>The running battle of every mode.</summary>
public abstract class BattleLogicBase
{
    public MapInfo currentMapInfo;
    public BattleConditionSystem conditionSystem = new();

    /// <summary>The number of the shot being played, from 1.</summary>
    public int currentShootId { get; set; } = 1;

    public virtual Flow RestartBattle() => Flow.Done;
}
