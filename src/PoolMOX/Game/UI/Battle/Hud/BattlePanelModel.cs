using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The battle that a panel is laid over, and its level as played.</summary>
public sealed class BattlePanelModel : ViewModel
{
    public MapInfo mapInfo;
    public BattleLogicBase battle = null!;
}
