using PoolMOX.Composition;

namespace PoolMOX.Tools.Screens;

/// <summary>Every screen that the screens command draws. The classes beside this one list them by subject.</summary>
public static class Gallery
{
    public static IEnumerable<ScreenShot> All =>
    [
        new("Kit", options => InScene("Kit", options)),
        .. EffectScreens.All,
        .. HomeScreens.All,
        .. TableScreens.All,
        .. TableItemScreens.All,
        .. LuckyShotScreens.All,
        .. TutorialScreens.All,
        .. AdScreens.All,
        .. RewardLevelScreens.All,
        .. OneShotClearScreens.All,
        .. SettlementScreens.All,
        .. ConditionScreens.All,
        .. HudScreens.All,
    ];

    /// <summary>A development scene, a moment after its start.</summary>
    public static HeadlessGame InScene(string name, HostOptions options, double seconds = 2.7)
    {
        var game = new HeadlessGame(options);
        GameScenes.Load(name);
        game.StepSeconds(seconds);
        return game;
    }
}
