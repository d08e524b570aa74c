using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>The home screen's way into the lucky shot.</summary>
public sealed class LuckyShotButton : Component
{
    public static LuckyShotButton Template() => Space(130, 140).Hidden().Add<LuckyShotButton>();

    public bool CheckUnlockLuckyShot() => false;

    public Flow CheckLuckyShotState(bool isOpenNextLevel) => Flow.Done;
}
