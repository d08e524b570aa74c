using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Tools.Screens;

/// <summary>The gallery's screens of a boss level's replay.</summary>
public static class OneShotClearScreens
{
    public static IEnumerable<ScreenShot> All =>
    [
        Shot(nameof(ViewId.OneShotClearView), (_, _) => { }),
        Shot($"{ViewId.OneShotClearView}-Playing", (game, offer) =>
        {
            game.Tap(offer.adBtn);
            game.StepUntil(() => game.Slider._silderValue > 0.5f);
        }),
        Shot($"{ViewId.OneShotClearView}-Watched", (game, offer) =>
        {
            game.Tap(offer.adBtn);
            game.WatchReplay();
        }),
    ];

    private static ScreenShot Shot(string name, Action<HeadlessGame, OneShotClearView> show) => new(name, options =>
    {
        var game = HeadlessGame.WithStage(options);
        var map = HeadlessGame.BreakMap() with { name = "gallery", index = 5, LeagueIndex = 1, type = BattleType.Boss };
        show(game, game.StartBossBattle(map, new() { shotDir = new(Vector3.UnitY), power = 0.8f }));
        return game;
    });
}
