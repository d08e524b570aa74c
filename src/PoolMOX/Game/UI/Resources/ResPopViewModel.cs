using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI;

/// <summary>Which counters the resource pop-up shows, and how they change.</summary>
public sealed class ResPopViewModel : ViewModel
{
    public bool showEnergy;
    public (int From, int To) energyChangeValue;
}
