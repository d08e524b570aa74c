using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI.Home;

/// <summary>How the player arrives on the home screen.</summary>
public sealed class HomeViewModel : ViewModel
{
    /// <summary>Whether the next level's start pop-up opens by itself; otherwise the guide hand points at that level.</summary>
    public bool isOpenNextLevel;
}
