/*
 * Binds the shared counter to the player's stars: a star event makes it read the stored total
 * again and show it.
 */
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The counter of the player's stars.</summary>
public sealed class ResStarUI : ResUI
{
    protected override string ChangeEvent => EventBusConstant.UIStarChange;

    public static ResStarUI Template(float width = 150) => Build(new ResStarUI(), "icon_star", hasPlus: false, width);

    protected override void RefreshUI(bool doAni) => DoRefresh(DataBase.User.Stars, doAni);
}
