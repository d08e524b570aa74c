using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>A finished reward battle, and the coins collected on its table.</summary>
public sealed class RwSettlementViewModel : ViewModel
{
    public int getRewardCoins;
    public BattleLogicBase battle = null!;
}
