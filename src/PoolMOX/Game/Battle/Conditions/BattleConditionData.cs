namespace PoolMOX.Game.Battle;

/// <summary>One star condition in the running battle.</summary>
public sealed class BattleConditionData(BattleConditionConfig config)
{
    public readonly BattleConditionConfig config = config;

    /// <summary>Whether it is finished.</summary>
    public bool state { get; set; }
}
