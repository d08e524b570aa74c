/*
 * Stages the reward level's table, start pop-up and settlement. Except for the scene shot, which
 * Gallery supplies, entries go through Shot, which turns the break layout into a reward level and
 * enters its battle. Each action then does its own stepping, because Shot adds no time after it.
 * The settlement is opened directly with a fixed reward by OpenResult, so no level has to be
 * played out.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Tools.Screens;

/// <summary>The gallery's screens of a reward level.</summary>
public static class RewardLevelScreens
{
    public static IEnumerable<ScreenShot> All =>
    [
        new($"{ViewId.RewardBattlePanel}-Scene", options => Gallery.InScene("Reward", options)),
        Shot(nameof(ViewId.RwLevelStartPopView), seconds: 90, game => game.Open<RwLevelStartPopView>(
            ViewId.RwLevelStartPopView, new RwLevelStartViewModel { mapInfo = game.AnyBattle.currentMapInfo })),
        Shot(nameof(ViewId.RewardBattlePanel), seconds: null, game => game.StepSeconds(1)),
        Shot($"{ViewId.RewardBattlePanel}-Pot", seconds: 120, game =>
        {
            game.Strike(Vector2.UnitY, 1);
            // The second condition ends the wait when the break pots nothing and the table takes
            // input again.
            game.StepUntil(() => game.RewardBattle.pocketBallCount > 0 || game.AnyBattle._isIntracable);
            game.StepSeconds(0.3);
        }),
        Shot(nameof(ViewId.RwSettlementView), seconds: null, game => OpenResult(game)),
        Shot($"{ViewId.RwSettlementView}-Spinning", seconds: null, game =>
        {
            game.Tap(OpenResult(game).NormalBtn);
            game.StepSeconds(0.44);
        }),
        Shot($"{ViewId.RwSettlementView}-Result", seconds: null, game =>
        {
            var view = OpenResult(game);
            game.Tap(view.NormalBtn);
            // The reward stays at zero until the spin has settled on a result, so this waits on
            // the outcome and not on a guessed duration.
            game.StepUntil(() => view.rewardCoin > 0);
            game.StepSeconds(0.6);
        }),
    ];

    private static RwSettlementView OpenResult(HeadlessGame game) => game.Open<RwSettlementView>(
        ViewId.RwSettlementView, new RwSettlementViewModel { getRewardCoins = 270, battle = game.AnyBattle });

    /// <summary>
    /// Here seconds is part of the level passed to AsRewardLevel, not a delay before the picture as
    /// in the other galleries; null is passed where no value is wanted.
    /// </summary>
    private static ScreenShot Shot(string name, int? seconds, Action<HeadlessGame> show) => new(name, options =>
    {
        var game = HeadlessGame.InRewardBattle(HeadlessGame.AsRewardLevel(HeadlessGame.BreakMap(), 8, seconds, 30), options);
        show(game);
        return game;
    });
}
