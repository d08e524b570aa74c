using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>Which counters the resource banner shows, what they count, and for how many seconds.</summary>
public sealed class ResPopViewModel : ViewModel
{
    public float showTime = 0.3f, hideTime = 0.3f;

    /// <summary>How long the banner stays once it is in; the counting takes half of that.</summary>
    public float keepTime = 1.4f;

    public bool showEnergy, showCoin;
    public bool playFx = true;
    public (int Before, int After) energyChangeValue, coinChangeValue, starChangeValue;
    public bool showNumTips = true;
}
