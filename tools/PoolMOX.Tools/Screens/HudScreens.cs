/*
 * Builds the list of battle panel pictures as named delegates, so no game starts until a shot's
 * Stage is called. Shot then makes a headless game, writes the player's settings and stock, starts
 * the level, waits for the controls, runs the entry's own action and steps the clock to the moment
 * worth drawing. The map properties supply the ball layouts, and the two helpers at the end play
 * situations that need more than one call. The running game is handed back to the caller, which
 * draws and disposes it.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Tools.Screens;

/// <summary>The gallery's battle panel, in each of its layouts, and its pop-ups.</summary>
public static class HudScreens
{
    private const string Panel = nameof(ViewId.BattlePanel);

    /// <summary>
    /// Levels staged with withConditions receive this same list, and ScreensCommand stages shots in
    /// parallel, so treat its entries as read-only.
    /// </summary>
    private static readonly List<BattleConditionConfig> Conditions =
    [
        new() { type = 1 },
        new() { type = 3, pocketBallCount = 2, pocketId = 1 },
        new() { type = 4, pocketBallCount = 2 },
    ];

    public static IEnumerable<ScreenShot> All =>
    [
        Shot(Panel, Scattered, game => game.PullSlider(0.6f, release: false)),
        Shot($"{Panel}-Left", Scattered, game => game.PullSlider(1, release: false), left: true),
        Shot($"{Panel}-Conditions", Scattered, game => game.Pot(), withConditions: true),
        Shot($"{Panel}-ConditionsLeft", Racked, game => game.UseProp(PropType.AIM_LINE), withConditions: true, left: true),
        Shot($"{Panel}-Break", Racked, game => game.PullSlider(1), seconds: 0.9),
        Shot($"{Panel}-CallPocket", Scattered with { callPocketType = CallPocketType.All }, _ => { }),
        Shot($"{Panel}-Win", LastBall, game => game.Pot(), seconds: 1.9),
        Shot($"{Panel}-UndoGuide", Scattered, game => game.Miss()),
        Shot($"{Panel}-Undo", Racked, UndoTheBreak, seconds: 0.3),
        Shot(nameof(ViewId.SpinView), Scattered, game => game.Hud.OnSpinButtonClick()),
        Shot(nameof(ViewId.PauseView), Scattered, game => game.Hud.OnPauseButtonClick()),
        Shot(nameof(ViewId.RevivalView), Scattered, LoseTheLastLife, seconds: 3),
        Shot($"{ViewId.RevivalView}-EightBall", Racked, game => game.Open<RevivalView>(ViewId.RevivalView,
            new RevivalViewModel { battle = game.Battle, deadResultType = BattleDeadResultTypeEnum.POCKET_WRONG_BALL8 })),
        Shot(nameof(ViewId.PropBuyView), Scattered, game => game.Tap(game.Hud.propPanel.ItemOf(PropType.AIM_LINE)!)),
        Shot(nameof(ViewId.PropUseView), Scattered, game => game.Tap(game.Hud.propPanel.ItemOf(PropType.HAND)!)),
        Shot(nameof(ViewId.RollBackBuyView), Scattered, game => game.Open<RollBackBuyView>(ViewId.RollBackBuyView)),
        Shot(nameof(ViewId.RollBackUseView), Scattered, game => game.Open<RollBackUseView>(ViewId.RollBackUseView)),
    ];

    private static MapInfo Scattered =>
        HeadlessGame.MapOf((0, -1, -5), (1, 3.6f, 7.5f), (2, -2.5f, 3), (3, -4, 9), (4, 0, 8), (5, -4.5f, -9), (6, 3, -10));

    /// <summary>
    /// The cue ball, id 0, and a single other ball, so one pot clears the table and brings up the
    /// win.
    /// </summary>
    private static MapInfo LastBall => HeadlessGame.MapOf((0, 0, 0), (1, 4, 0));

    private static MapInfo Racked => HeadlessGame.BreakMap() with { battleMode = BattleMode.Ball8 };

    private static ScreenShot Shot(string name, MapInfo map, Action<HeadlessGame> play,
        double seconds = 0.7, bool withConditions = false, bool left = false) =>
        new(name, options =>
        {
            var game = HeadlessGame.WithStage(options);
            DataBase.System.IsOperateAreaInLeft = left;
            DataBase.Item.IncreaseCoin(1050);
            // HAND gets a stock of 2 while AIM_LINE gets none here, which is why tapping the first
            // is staged as PropUseView and tapping the second as PropBuyView.
            DataBase.Item.InCreaseProp(PropSystem.PROP_DEFAULT_CONFIG[PropType.HAND], 2);
            // The copy overrides index, league and fee but keeps what the caller set, such as
            // callPocketType or battleMode. StarCondition is always overwritten, with null when no
            // conditions are wanted.
            var level = map with { index = 12, LeagueIndex = 1, fee = 50 };
            game.StartBattle(level with { StarCondition = withConditions ? Conditions : null });
            game.WaitForControls();
            play(game);
            // The time counts from the end of the action, not from the start of the battle, so it
            // picks the frame of whatever the action set off.
            game.StepSeconds(seconds);
            return game;
        });

    private static void UndoTheBreak(HeadlessGame game)
    {
        game.ShootByHand(Vector2.UnitY, 1);
        // The break has to play out and hand back control before the roll-back button is tapped;
        // the shot's 0.3 seconds then run from that tap.
        game.WaitForControls();
        game.Tap(game.Hud.rollbackButton);
    }

    private static void LoseTheLastLife(HeadlessGame game)
    {
        // With one life left, a single miss is enough to lose.
        game.Battle.hp = 1;
        game.Miss();
    }
}
