/*
 * Stages the settlement screens, chests, reward pop-ups, toasts and settings. Popup opens a view
 * by its id over the home screen, Shot runs any action at home, and Win runs one inside a small
 * battle. They all end in ScreenShot.After, which starts the game, applies the action and steps
 * the given seconds. Entries with the same action and different seconds, such as the settlement at
 * 2.32 and at 9, catch two moments of one animation.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Tools.Screens;

/// <summary>The gallery's win screens, chests, offers, toasts and settings.</summary>
public static class SettlementScreens
{
    public static IEnumerable<ScreenShot> All =>
    [
        Win(nameof(ViewId.SettlementView), BattleType.Normal, 9, game => game.ShowWin(stars: 3)),
        Win($"{ViewId.SettlementView}-Stars", BattleType.Normal, 2.32, game => game.ShowWin(stars: 3)),
        Win($"{ViewId.SettlementView}-Replay", BattleType.Normal, 10, game => game.ShowWin(stars: 2, bestBefore: 1)),
        Win(nameof(ViewId.BossSettlementView), BattleType.Boss, 9, game => game.ShowWin(stars: 4)),
        Shot(nameof(ViewId.ChestPopView), 2.3, game => OpenChest(game, ChestPopView.OPEN_CHEST_TYPE_NORMAL)),
        Shot($"{ViewId.ChestPopView}-Cards", 8, game => OpenChest(game, ChestPopView.OPEN_CHEST_TYPE_LEGEND)),
        Popup(ViewId.ChestInfoPopView, new ChestInfoViewModel { chestType = ChestType.LEGEND, maxValue = 12 }),
        Popup(ViewId.GetGoldView, new GetGoldViewModel { coin = 500 }),
        Popup(ViewId.GetEnergyView, new GetEnergyViewModel { energy = 5 }),
        Popup(ViewId.TimingGoldView, new TimingGoldViewModel { coin = 150 }),
        Shot($"{ViewId.TimingGoldView}-Waiting", 1, game =>
        {
            // Taking the gold first restarts its timer, so the view opened next shows the wait
            // instead of the offer.
            DataBase.Common.GetTimingGold();
            game.Open<TimingGoldView>(ViewId.TimingGoldView, new TimingGoldViewModel { coin = 150 });
        }),
        Popup(ViewId.SettingView),
        Popup(ViewId.LanguageView),
        new($"{ViewId.SettingView}-DeveloperPanel", options => Shot("", 1, game =>
        {
            // Only this inner shot's Stage is used, called with IsDebug switched on, and its name
            // is never read; the outer shot carries the name. The tap on the version text then
            // brings up the panel.
            Config.GetDefConfModel().PrivacyUrl = "https://example.com/privacy";
            game.Tap(game.Open<SettingView>(ViewId.SettingView)._verTxt);
        }).Stage(options with { IsDebug = true })),
        Shot(nameof(ViewId.ResPopView), 0.8, _ => EffectManager.OnEnergyChange(2, add: false).Forget()),
        Win(nameof(ViewId.GameToast), BattleType.Normal, 0.6, _ => GameTipsManager.INSTANCE.ShowPropIsLockTips()),
        Shot($"{ViewId.GameToast}-Box", 0.6, _ => GameTipsManager.INSTANCE.ShowAdFailedTips(isCompensation: false)),
        Win(nameof(ViewId.SideToast), BattleType.Normal, 1.6, _ =>
        {
            // Two toasts are raised in a row, so the picture shows how they stack.
            GameTipsManager.ShowConditionSideToast("Win_AllCombo");
            GameTipsManager.ShowConditionSideToast("Win_FirstClear");
        }),
        Win($"{ViewId.SideToast}-WithFoul", BattleType.Normal, 1.3, _ =>
        {
            // The foul tip comes from another call than the side toasts; raising them together
            // shows how the two kinds share the screen.
            GameTipsManager.INSTANCE.ShowBattleFoulTips(FoulState.WrongFirstHitBall);
            GameTipsManager.ShowConditionSideToast(BattleConditionConstant.FIN_POCKET_BALL_WITH_CRASH_OTHER_BALL);
            GameTipsManager.ShowConditionSideToast(BattleConditionConstant.Clean_Shot);
        }),
    ];

    private static void OpenChest(HeadlessGame game, int type) =>
        game.Open<ChestPopView>(ViewId.ChestPopView, new ChestViewModel { openChestType = type });

    /// <summary>
    /// The name is the id's own text, so a second picture of the same view needs Shot and a suffix.
    /// ViewComp is enough as the type because the opened view isn't used further. The model stays
    /// null for views opened without data.
    /// </summary>
    private static ScreenShot Popup(ViewId id, ViewModel? model = null) =>
        Shot($"{id}", 1, game => game.Open<ViewComp>(id, model));

    private static ScreenShot Shot(string name, double seconds, Action<HeadlessGame> show) =>
        ScreenShot.After(name, options => HeadlessGame.AtHome(options: options), show, seconds);

    /// <summary>
    /// Despite the name, this only enters a battle of the given type; the win comes from actions
    /// that call ShowWin, and the toast entries use the same battle without winning.
    /// </summary>
    private static ScreenShot Win(string name, BattleType type, double seconds, Action<HeadlessGame> show)
    {
        // Made when the list is built, not when the shot is staged. One ball besides the cue ball
        // is enough, as the action and not the play decides what is shown.
        var map = HeadlessGame.MapOf((0, 0, -5), (1, 2, 4)) with { type = type, index = 7, LeagueIndex = 1, fee = 50 };
        return ScreenShot.After(name, options => HeadlessGame.InBattle(map, options), show, seconds);
    }
}
