using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The boss battle whose one-shot clear is offered, and the coins that winning with the first shot pays.</summary>
public sealed class OneShotClearModel : ViewModel
{
    public BattleLogicBase battle = null!;
    public int coin;
}
