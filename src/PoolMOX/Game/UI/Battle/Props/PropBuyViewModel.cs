using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The prop on sale, and the level whose fee raises its price.</summary>
public sealed class PropBuyViewModel : ViewModel
{
    public int propConfigId;
    public MapInfo mapInfo;
}
