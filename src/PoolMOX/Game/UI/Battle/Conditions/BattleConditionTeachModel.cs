using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The battle over which the star conditions are explained.</summary>
public sealed class BattleConditionTeachModel : ViewModel
{
    public BattleLogicBase? battle;
}
