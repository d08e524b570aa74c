using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI;

/// <summary>The battle that the HUD is opened for.</summary>
public sealed class BattlePanelModel : ViewModel
{
    public MapInfo mapInfo;
    public BattleLogicBase battle = null!;
}
