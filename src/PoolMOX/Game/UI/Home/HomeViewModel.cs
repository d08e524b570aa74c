using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI;

/// <summary>How the home screen is entered.</summary>
public sealed class HomeViewModel : ViewModel
{
    /// <summary>The next level's start pop-up opens by itself.</summary>
    public bool isOpenNextLevel;
}
