using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The energy that is offered for an ad.</summary>
public sealed class GetEnergyViewModel : ViewModel
{
    public int energy;

    /// <summary>Whether the opener waits to hear that the energy has arrived.</summary>
    public bool needCallback;
}
