using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>What one claim of the timed coins pays.</summary>
public sealed class TimingGoldViewModel : ViewModel
{
    public const int DoubleRate = 2;

    public int coin;

    /// <summary>Multiplies the coins when an ad has been watched.</summary>
    public int adRewardRate = 1;
}
