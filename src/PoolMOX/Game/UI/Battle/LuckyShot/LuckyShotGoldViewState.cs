namespace PoolMOX.Game.UI.Battle;

/// <summary>What a lucky shot's play button offers: a play for an ad, the free play, or only the wait for it.</summary>
public enum LuckyShotGoldViewState
{
    NONE,
    FREE,
    FREE_RUN_OUT,
}
