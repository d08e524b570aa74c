using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The ring that a lucky shot has reached, and whether the play was the free one.</summary>
public sealed class LuckyShotGetRewardViewModel : ViewModel
{
    public int rewardType;
    public bool isFree;
}
