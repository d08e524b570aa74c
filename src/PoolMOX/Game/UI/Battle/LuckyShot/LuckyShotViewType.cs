namespace PoolMOX.Game.UI.Battle;

/// <summary>The two cards that offer a lucky shot: the free one, and the one for an ad.</summary>
public enum LuckyShotViewType
{
    NORMAL,
    GOLD,
}
