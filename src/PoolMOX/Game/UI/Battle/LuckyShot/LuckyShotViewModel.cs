using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The lucky-shot battle that the panel stands over.</summary>
public sealed class LuckyShotViewModel : ViewModel
{
    public BattleLogicBase battle = null!;
}
