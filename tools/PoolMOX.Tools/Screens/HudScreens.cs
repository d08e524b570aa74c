using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Tools.Screens;

/// <summary>The gallery's battle panel, in each of its layouts, and its pop-ups.</summary>
public static class HudScreens
{
    private const string Panel = nameof(ViewId.BattlePanel);

    private static readonly List<BattleConditionConfig> Conditions =
    [
        new() { type = 1 },
        new() { type = 3, pocketBallCount = 2, pocketId = 1 },
        new() { type = 4, pocketBallCount = 2 },
    ];

    public static IEnumerable<ScreenShot> All =>
    [
        Shot(Panel, "diamond", game => game.PullSlider(0.6f, release: false)),
        Shot($"{Panel}-Left", "diamond", game => game.PullSlider(1, release: false), left: true),
        Shot($"{Panel}-Conditions", "diamond", game => game.Pot(), withConditions: true),
        Shot($"{Panel}-ConditionsLeft", "full_rack", game => game.UseProp(PropType.AIM_LINE), withConditions: true, left: true),
        Shot($"{Panel}-Break", "full_rack", game => game.PullSlider(1), seconds: 0.9),
        Shot($"{Panel}-CallPocket", "called_pockets", _ => { }),
        Shot($"{Panel}-Win", "first_pot", game => game.Pot(), seconds: 1.9),
        Shot($"{Panel}-UndoGuide", "diamond", game => game.Miss()),
        Shot($"{Panel}-Undo", "full_rack", UndoTheBreak, seconds: 0.3),
        Shot(nameof(ViewId.SpinView), "diamond", game => game.Hud.OnSpinButtonClick()),
        Shot(nameof(ViewId.PauseView), "diamond", game => game.Hud.OnPauseButtonClick()),
        Shot(nameof(ViewId.RevivalView), "diamond", LoseTheLastLife, seconds: 3),
        Shot($"{ViewId.RevivalView}-EightBall", "full_rack", game => game.Open<RevivalView>(ViewId.RevivalView,
            new RevivalViewModel { battle = game.Battle, deadResultType = BattleDeadResultTypeEnum.POCKET_WRONG_BALL8 })),
        Shot(nameof(ViewId.PropBuyView), "diamond", game => game.Tap(game.Hud.propPanel.ItemOf(PropType.AIM_LINE)!)),
        Shot(nameof(ViewId.PropUseView), "diamond", game => game.Tap(game.Hud.propPanel.ItemOf(PropType.HAND)!)),
        Shot(nameof(ViewId.RollBackBuyView), "diamond", game => game.Open<RollBackBuyView>(ViewId.RollBackBuyView)),
        Shot(nameof(ViewId.RollBackUseView), "diamond", game => game.Open<RollBackUseView>(ViewId.RollBackUseView)),
    ];

    private static ScreenShot Shot(string name, string map, Action<HeadlessGame> play,
        double seconds = 0.7, bool withConditions = false, bool left = false) =>
        new(name, options =>
        {
            var game = HeadlessGame.WithStage(options);
            DataBase.System.IsOperateAreaInLeft = left;
            DataBase.Item.IncreaseCoin(1050);
            DataBase.Item.InCreaseProp(PropSystem.PROP_DEFAULT_CONFIG[PropType.HAND], 2);
            var level = game.LoadMap(map) with { index = 12, LeagueIndex = 1, fee = 50 };
            game.StartBattle(level with { StarCondition = withConditions ? Conditions : null });
            game.WaitForControls();
            play(game);
            game.StepSeconds(seconds);
            return game;
        });

    private static void UndoTheBreak(HeadlessGame game)
    {
        game.ShootByHand(Vector2.UnitY, 1);
        game.WaitForControls();
        game.Tap(game.Hud.rollbackButton);
    }

    private static void LoseTheLastLife(HeadlessGame game)
    {
        game.Battle.hp = 1;
        game.Miss();
    }
}
