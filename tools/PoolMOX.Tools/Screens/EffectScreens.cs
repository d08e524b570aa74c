/*
 * Sets off the shared effects together on one stage and stops the clock while they are under way.
 * Effects starts them without awaiting them, so they move only as the game is stepped afterwards.
 * The two development scenes are left to Gallery.InScene, with a short wait of 0.1 s.
 */
using PoolMOX.Composition;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Tools.Screens;

/// <summary>The gallery's shared effects in mid-flight, and the framework's development scenes.</summary>
public static class EffectScreens
{
    public static IEnumerable<ScreenShot> All =>
    [
        new("Effects", Effects),
        new(nameof(UITest), options => Gallery.InScene(nameof(UITest), options, seconds: 0.1)),
        new(nameof(CurveMapTest), options => Gallery.InScene(nameof(CurveMapTest), options, seconds: 0.1)),
    ];

    private static HeadlessGame Effects(HostOptions options)
    {
        var game = HeadlessGame.WithStage(options);
        var hud = UIRoot.Instance.panelLayer;
        var dot = AssetStore.Get<Sprite>("map_dot_lit");
        hud.With(
            Space(600, 100).At(0, -570).Add(new BezierImage { Sprite = dot, startPosX = -1, endPosX = 1, controlPosY = 160 }));
        Func<SceneObject, Vector2, Vector2, Flow>[] icons =
        [
            EffectManager.PlayRollBackFx, EffectManager.PlayPoolItemLineFx,
            EffectManager.PlayHeartFx, EffectManager.PlayLineUseFx,
        ];
        // Spreads the four effects in a zigzag so that they do not overlap: x runs -2.7, -0.9,
        // 0.9, 2.7 while y alternates between -3 and -3.6.
        foreach (var (index, play) in icons.Index())
            play(hud, new Vector2(index * 1.8f - 2.7f, -3 - index % 2 * 0.6f), default).Forget();
        EffectManager.PlayCoinFx(new(-1.8f, 0.5f), new(-2.5f, 6), 200).Forget();
        EffectManager.PlayEnergyFx(new(1.8f, 0.5f), new(1, 6), 8).Forget();
        game.StepSeconds(0.35);
        return game;
    }
}
