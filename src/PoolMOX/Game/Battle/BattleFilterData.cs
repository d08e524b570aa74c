namespace PoolMOX.Game.Battle;

/// <summary>The counters of a scored battle.</summary>
public sealed class BattleFilterData
{
    public bool isAllCombo = true;
    public int maxComboCount;
}
