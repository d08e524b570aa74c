using PoolMOX.Framework.UI;
using PoolMOX.Game.UI;
using PoolMOX.Sdk;

namespace PoolMOX.Tools.Screens;

/// <summary>The gallery's screens around ads.</summary>
public static class AdScreens
{
    public static IEnumerable<ScreenShot> All =>
    [
        Shot(nameof(ViewId.AdFailPop), game => game.Open<AdFailPop>(ViewId.AdFailPop)),
        Shot(nameof(ViewId.ADLoadingView), game => game.Open<AdLoadingView>(ViewId.ADLoadingView)),
        Shot(nameof(StandInAdCard), _ => AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_GOLD_VIEW)),
    ];

    private static ScreenShot Shot(string name, Action<HeadlessGame> show) =>
        ScreenShot.After(name, options => HeadlessGame.WithStage(options), show, 1.4);
}
