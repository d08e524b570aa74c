using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The coins that are offered for an ad.</summary>
public sealed class GetGoldViewModel : ViewModel
{
    public int coin;
}
