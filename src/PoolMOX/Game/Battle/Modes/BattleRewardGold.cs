namespace PoolMOX.Game.Battle;

/// <summary>The battle of a reward level, in which every pot earns coins.</summary>
public abstract class BattleRewardGold : BattleLogicBase
{
    public int timeLeft, shootLeft, pocketBallCount;
}
