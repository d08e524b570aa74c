/*
 * Binds the shared counter to the player's crowns: a crown event makes it read the stored total
 * again and run to it.
 */
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The counter of the player's crowns.</summary>
public sealed class ResCrownUI : ResUI
{
    protected override string ChangeEvent => EventBusConstant.UICrownChange;

    public static ResCrownUI Template(float width = 150) => Build(new ResCrownUI(), "icon_crown", hasPlus: false, width);

    protected override void RefreshUI(bool doAni) => DoRefresh(DataBase.User.Crowns, doAni);
}
