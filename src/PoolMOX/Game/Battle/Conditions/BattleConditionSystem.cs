namespace PoolMOX.Game.Battle;

/// <summary>The star conditions of the running battle.</summary>
public sealed class BattleConditionSystem
{
    private readonly List<bool> finished = [];

    public List<bool> GetFinishedStateList() => [.. finished];
}
