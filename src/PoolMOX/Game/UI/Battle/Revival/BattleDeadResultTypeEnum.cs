namespace PoolMOX.Game.UI.Battle;

/// <summary>Why a scored battle was lost.</summary>
public enum BattleDeadResultTypeEnum
{
    NEED_HP,
    POCKET_WRONG_BALL8,
}
