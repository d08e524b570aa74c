using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The tutorial battle that the panel teaches.</summary>
public sealed class GuideBattlePanelModel : ViewModel
{
    public BattleLogicBase battle = null!;
}
