/*
 * Opens a pop-up for a failed ad when compensation is due, without waiting for it, and otherwise
 * writes a debug line, as the pocket tip does.
 */
using PoolMOX.Framework.UI;

namespace PoolMOX.Game.Presentation;

/// <summary>Shows the game's tips and toasts.</summary>
public sealed class GameTipsManager
{
    private static readonly HostLocal<GameTipsManager> Local = new(() => new());

    public static GameTipsManager INSTANCE => Local.Value;

    public async Flow ShowCallPocketTips() => Logger.Debug("PleaseCallPocket");

    public void ShowAdFailedTips(bool isCompensation)
    {
        if (isCompensation)
            UIController.Open(ViewId.AdFailPop).Forget();
        else
            Logger.Debug("Ad_Fail_Des_2");
    }
}
