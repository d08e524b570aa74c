using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI;

/// <summary>A won battle, with its level's record after and before it.</summary>
public sealed class SettlementViewModel : ViewModel
{
    public MapLevelModel model = null!;
    public MapLevelModel lastModel = null!;
    public MapInfo mapInfo;
    public BattleNormalBase battle = null!;
    public int pocketCoins;
}
