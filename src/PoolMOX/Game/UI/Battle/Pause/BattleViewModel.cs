using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The battle that a pop-up opens over.</summary>
public sealed class BattleViewModel : ViewModel
{
    public BattleLogicBase battle = null!;
}
