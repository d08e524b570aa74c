using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The spin that the picker shows when it opens.</summary>
public sealed class SpinViewModel : ViewModel
{
    public Vector2 spin;
}
