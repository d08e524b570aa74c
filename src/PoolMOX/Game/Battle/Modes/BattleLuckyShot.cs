namespace PoolMOX.Game.Battle;

/// <summary>One shot at a target of rings.</summary>
public abstract class BattleLuckyShot : BattleLogicBase
{
    public bool isFree;
}
