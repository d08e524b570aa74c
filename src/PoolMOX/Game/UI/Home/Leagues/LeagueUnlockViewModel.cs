using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Home;

/// <summary>The league that has been unlocked, and the map that will show it.</summary>
public sealed class LeagueUnlockViewModel : ViewModel
{
    public required MapLeagueModel model;
    public required CScrollView scrollView;
}
