/*
 * Describes pictures of the home map and of the views that lead into a level. Most go through
 * Shot, which starts a game at home at a given level and then runs an action on it. Win,
 * ReachLeague and UnlockLeague build on one another to play out what follows a win: the return
 * home, the league's popup and its confirmation. Older opens the earlier start views with models
 * made by hand.
 */
using PoolMOX.Composition;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Home;

namespace PoolMOX.Tools.Screens;

/// <summary>The gallery's start-up view, league map and ways into a level.</summary>
public static class HomeScreens
{
    private const int Leagues = 8;

    /// <summary>
    /// The league pictures start from level page * 22 + 4, so each league shows the player a little
    /// further along: page 0 gives level 4, page 1 level 26 and page 7 level 158.
    /// </summary>
    public static IEnumerable<ScreenShot> All =>
    [
        new(nameof(ViewId.StartupView), StartUp),
        Shot(nameof(ViewId.HomeView), 1, _ => { }),
        .. Enumerable.Range(0, Leagues)
            .Select(page => Shot($"{ViewId.HomeView}-League{page + 1}", page * 20 + 4 + page * 2, _ => { })),
        Shot($"{ViewId.HomeView}-BossUnlocked", 5, game => Win(game, 5, seconds: 4)),
        Shot($"{ViewId.HomeView}-LineFilling", 3, game => Win(game, 3, seconds: 1.4)),
        Shot($"{ViewId.HomeView}-PendingLeague", 41,
            game => game.Home.ScrollView.Object.Require<ScrollView>().NormalizedPosition = 1),
        Shot(nameof(ViewId.LeagueUnlockPopView), 20, game => ReachLeague(game, 20)),
        Shot($"{ViewId.HomeView}-LeagueUnlocking", 20, game => UnlockLeague(game, 20)),
        Shot($"{ViewId.HomeView}-CupUnlocking", 80, game => UnlockLeague(game, 80)),
        Shot(nameof(ViewId.GuideEndPopView), 1, game => game.Open<GuideEndPop>(ViewId.GuideEndPopView, new GuideEndViewModel())),
        Shot(nameof(ViewId.LevelStartPopViewV3), 8, game => game.OpenLevel(8)),
        Shot(nameof(ViewId.BossLevelStartPopViewV3), 8, game => game.OpenLevel(5, isBoss: true)),
        Shot($"{ViewId.LevelStartPopViewV3}-ShortOfCoins", 8, game =>
        {
            // Spends all but the price of the HP card, then taps its pay button, so that the card
            // uses up what is left. With 500 coins and a price of 200, 300 would go first.
            DataBase.Item.DecreaseCoin(DataBase.Item.GetCoinCount() - Config.GetDefConfModel().HpCost);
            game.Tap(game.OpenLevel(8).HpCard.PayButton);
        }),
        Older(ViewId.LevelStartPopView, isBoss: false, FirstVersion),
        Older(ViewId.BossLevelStartPopView, isBoss: true, (level, _) => new BossLevelStartViewModel { levelModel = level }),
        Older(ViewId.LevelStartPopViewV2, isBoss: false, SecondVersion),
        Older(ViewId.BossLevelStartPopViewV2, isBoss: true, SecondVersion),
    ];

    private static HeadlessGame StartUp(HostOptions options)
    {
        // Starts from a bare host instead of AtHome, so the stage has to be built here before a
        // view can be opened on it.
        var game = new HeadlessGame(options);
        GameStage.Build();
        game.Open<StartupView>(ViewId.StartupView);
        game.StepSeconds(1.2);
        return game;
    }

    private static ScreenShot Shot(string name, int level, Action<HeadlessGame> show) =>
        ScreenShot.After(name, options => HeadlessGame.AtHome(level, options), show, 0.6);

    /// <summary>
    /// The home map stands at level 8, while the view is given the saved level 5 or the boss of
    /// that index.
    /// </summary>
    private static ScreenShot Older(ViewId id, bool isBoss, Func<MapLevelModel, MapInfo, ViewModel> model) =>
        Shot($"{id}", 8, game =>
        {
            const int withGift = 4, withEmptyCard = 3;
            var (level, map) = game.SavedLevel(5, isBoss);
            // Set on the saved level before the model is made from it, so that the view finds it
            // when it opens.
            level.PropConfigId = isBoss ? withEmptyCard : withGift;
            game.Open<ViewComp>(id, model(level, map with { freeFirstShoot = true }));
        });

    private static LevelStartViewModel FirstVersion(MapLevelModel level, MapInfo map) =>
        new() { levelModel = level, mapInfo = map };

    private static LevelStartV2ViewModel SecondVersion(MapLevelModel level, MapInfo map) =>
        new() { levelModel = level, mapInfo = map };

    private static void Win(HeadlessGame game, int level, double seconds)
    {
        // Clears the stars first, so that the win with 2 stars is an improvement whatever the save
        // held.
        game.SavedLevel(level).Record.Stars = 0;
        game.RecordWin(level, stars: 2);
        game.ComeHome();
        // Shot hands on a wait of 0.6 s of its own, which is taken off here: for 1.4 s in all, 0.8
        // s pass now. The argument must therefore not be below 0.6.
        game.StepSeconds(seconds - 0.6);
    }

    /// <summary>
    /// Gives back the popup once it is up, so that UnlockLeague can confirm it; the level must be
    /// the last of its league.
    /// </summary>
    private static LeagueUnlockPopView ReachLeague(HeadlessGame game, int lastLevel)
    {
        Win(game, lastLevel, seconds: 1);
        return game.WaitForView<LeagueUnlockPopView>();
    }

    private static void UnlockLeague(HeadlessGame game, int lastLevel)
    {
        ReachLeague(game, lastLevel).OnOkBtnClick();
        game.StepSeconds(0.5);
    }
}
