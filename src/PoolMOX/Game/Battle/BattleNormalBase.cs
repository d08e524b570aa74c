using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>The scored battle of the target-ball and 8-ball modes.</summary>
public abstract class BattleNormalBase : BattleLogicBase
{
    public List<BallBase> ballLeft = [];
    public int propBallCount;
    public BattleFilterData filterData = new();

    public int star { get; set; }
}
