namespace PoolMOX.Game.Presentation;

/// <summary>Shows the game's tips and toasts.</summary>
public sealed class GameTipsManager
{
    private static readonly HostLocal<GameTipsManager> Local = new(() => new());

    public static GameTipsManager INSTANCE => Local.Value;

    public async Flow ShowCallPocketTips() => Logger.Debug("PleaseCallPocket");
}
