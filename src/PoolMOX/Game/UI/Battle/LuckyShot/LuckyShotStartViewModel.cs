using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI.Battle;

/// <summary>How the offer of a lucky shot opens.</summary>
public sealed class LuckyShotStartViewModel : ViewModel
{
    /// <summary>Whether an offer for an ad opens on the free card and turns over.</summary>
    public bool isRotateCard;
}
