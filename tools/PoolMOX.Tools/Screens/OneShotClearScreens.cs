/*
 * Stages a boss level's replay offer by starting at home just past the boss, entering it and
 * passing the offer to the entry's action. Nothing steps the clock afterwards, so an action must
 * itself stop at the frame to draw.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Tools.Screens;

/// <summary>The gallery's screens of a boss level's replay.</summary>
public static class OneShotClearScreens
{
    private const int BossLevel = 15;

    public static IEnumerable<ScreenShot> All =>
    [
        Shot(nameof(ViewId.OneShotClearView), (_, _) => { }),
        Shot($"{ViewId.OneShotClearView}-Playing", (game, offer) =>
        {
            game.Tap(offer.adBtn);
            // Stops late in the replayed pull: for a shot of power 0.5, once the slider passes
            // 0.45.
            game.StepUntil(() => game.Slider._silderValue > 0.9f * game.Cue.currentShotInfo.power);
        }),
        Shot($"{ViewId.OneShotClearView}-Watched", (game, offer) =>
        {
            game.Tap(offer.adBtn);
            game.WatchReplay();
        }),
    ];

    private static ScreenShot Shot(string name, Action<HeadlessGame, OneShotClearView> show) => new(name, options =>
    {
        var game = HeadlessGame.AtHome(BossLevel + 1, options);
        show(game, game.EnterBoss(BossLevel));
        return game;
    });
}
