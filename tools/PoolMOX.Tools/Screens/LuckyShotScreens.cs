/*
 * Stages the lucky shot's pictures along two paths. AtHome starts on the home screen at the
 * unlocking level and shows the button or its guide there. Shot builds a bare stage, fixes the
 * ball layout and the number of plays already spent, then enters the lucky shot and gives the
 * start pop-up to the entry's action. Both let a fixed time pass before handing back the game, so
 * the actions only need to reach the right state.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Tools.Screens;

/// <summary>The gallery's lucky shot, from the home screen's button to the reward.</summary>
public static class LuckyShotScreens
{
    private const int UnlockedLevel = 8, AdPlaysADay = 2;
    /// <summary>
    /// This power wins only together with the layout that Shot saves; move the rings or either ball
    /// and it has to be found again.
    /// </summary>
    private const float WinningPower = 0.13f;

    public static IEnumerable<ScreenShot> All =>
    [
        AtHome(nameof(ViewId.LuckyShotGuidePopView), game => game.Open<LuckyShotGuidePopView>(ViewId.LuckyShotGuidePopView)),
        AtHome($"{ViewId.HomeView}-LuckyShotGuide",
            game => GuideMaskComponent.Instance.GuideLuckyShotButton(game.Home.Object, game.Home.LuckyShotButton.Object)),
        AtHome($"{ViewId.HomeView}-LuckyShotWaiting", game =>
        {
            // The plays are spent before coming home, so the home screen is shown with none left.
            game.SpendLuckyShots();
            game.ComeHome();
        }),
        Shot(nameof(ViewId.LuckyShotStartPopView), (_, _) => { }),
        Shot($"{ViewId.LuckyShotStartPopView}-Guide", (_, _) => { }, isFirstVisit: true),
        Shot($"{ViewId.LuckyShotStartPopView}-RunOut", (_, _) => { }, AdPlaysADay),
        Shot($"{ViewId.LuckyShotStartPopView}-Turning", (game, offer) =>
        {
            game.Tap(offer.root.btn);
            game.Tap(game.PlayLuckyShot(WinningPower).collectButton);
            // Collecting leads back to the start pop-up, and waiting for it makes the closing 0.7
            // seconds count from its return.
            game.WaitForView<LuckyShotStartPopView>();
        }),
        Shot(nameof(ViewId.LuckyShotFreeBottomPopView), (_, offer) => offer.OnCloseClick(), adPlays: 1),
        Shot($"{ViewId.LuckyShotFreeBottomPopView}-RunOut", (_, offer) => offer.OnCloseClick(), AdPlaysADay),
        Shot(nameof(ViewId.LuckyShotPanel), (game, offer) => game.Tap(offer.root.btn)),
        Shot(nameof(ViewId.LuckyShotGetRewardPopView), (game, offer) =>
        {
            game.Tap(offer.root.btn);
            game.PlayLuckyShot(WinningPower);
        }),
    ];

    private static ScreenShot AtHome(string name, Action<HeadlessGame> play) => new(name, options =>
    {
        var game = HeadlessGame.AtHome(UnlockedLevel, options);
        play(game);
        game.StepSeconds(1.2);
        return game;
    });

    /// <param name="adPlays">The plays for an ad that have followed the free one; none while that is unused.</param>
    private static ScreenShot Shot(
        string name, Action<HeadlessGame, LuckyShotStartPopView> play, int? adPlays = null, bool isFirstVisit = false) =>
        new(name, options =>
        {
            var game = HeadlessGame.WithStage(options);
            DataBase.User.HasLuckyShotUnlockAndFirstGuide = !isFirstVisit;
            // The layout is fixed before EnterLuckyShot runs, so the table is the same in every
            // picture and WinningPower keeps its effect.
            game.SaveLuckyLayout(rings: new(1, 7.5f), ball1: new(-0.5f, -1.5f), cueBall: new(-1.5f, -8));
            if (adPlays is { } played)
                game.SpendLuckyShots(played);
            // EnterLuckyShot is evaluated as an argument, after the guide flag, layout and spent
            // plays are in place, and its start pop-up is what the action receives.
            play(game, game.EnterLuckyShot());
            game.StepSeconds(0.7);
            return game;
        });
}
