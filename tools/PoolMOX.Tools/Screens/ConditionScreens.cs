/*
 * Describes pictures of a battle as functions that take the host options and give back a game
 * already stepped to the moment to draw. Bar plays a demo's first shot on that demo's map. Banner
 * and Praise go through OverBattle, which starts a battle on the break map, runs their action and
 * lets the given seconds pass. Each picture starts its own battle, so changes to coins or props
 * are made inside its action.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Tools.Clips;
using static PoolMOX.Game.Battle.BattleConditionType;

namespace PoolMOX.Tools.Screens;

/// <summary>The gallery's screens of star conditions, goal banners and the battle's effects.</summary>
public static class ConditionScreens
{
    private const double BannerArrivalSeconds = 1.2;

    public static IEnumerable<ScreenShot> All =>
    [
        Bar($"{ViewId.BattlePanel}-FirstShotMet",
            POCKET_TARGET_BALL_IN_FIRST_SHOOT, POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT, POCKET_ALL_BALL),
        Bar($"{ViewId.BattlePanel}-CombinationMet",
            POCKET_BALL_WITH_CRASH_OTHER_BALL, POCKET_MANY_BALL_IN_ONE_SHOT, POCKET_BALL_IN_ORDER),
        Bar($"{ViewId.BattlePanel}-BankMet",
            POCKET_BALL_WITH_CRASH_BORDER, POCKET_BALL_WITHOUT_CRASH_BORDER, POCKET_BALL_WITHOUT_CRASH_TARGET_BALL),
        OverBattle(nameof(ViewId.BattleConditionTeachView), 1.6, game =>
            game.Open<BattleConditionTeachView>(ViewId.BattleConditionTeachView, new BattleConditionTeachModel())),
        Banner(ViewId.NormalLevelConditionView, "", map => map, model => new NormalLevelConditionViewModel(model)),
        Banner(ViewId.BossLevelConditionView, "", map => map with { battleMode = BattleMode.Ball8 }, Boss),
        Banner(ViewId.BossLevelConditionView, "-Group", Solids, Boss),
        Banner(ViewId.BossLevelConditionView, "-Ad", map => map with { callPocketType = CallPocketType.All }, model =>
        {
            // Takes the whole balance before the model is built, so that the banner opens for a
            // player with 0 coins.
            DataBase.Item.DecreaseCoin(DataBase.Item.GetCoinCount());
            return Boss(model);
        }),
        Banner(ViewId.BossLevelConditionView, "-Taken", map => map, model =>
        {
            // The prop has to be added before the view opens, as the banner is to show it already
            // taken.
            PropSystem.AddPropToLevelStart(PropType.EXTENDSION_LINE);
            return Boss(model);
        }),
        Banner(ViewId.RewardLevelConditionView, "", map => map with { shootLimitEnabled = true, timeLimitEnabled = true },
            model => new RewardLevelConditionViewModel(model)),
        Praise($"{ViewId.BattlePanel}-Amazing", pots: 2, combo: 2),
        Praise($"{ViewId.BattlePanel}-Excellent", pots: 3, combo: 12),
    ];

    private static BossLevelConditionViewModel Boss(LevelConditionViewModel model) => new(model);

    /// <summary>
    /// The targets are balls 1 to 8: the seven solids and then the eight ball.
    /// </summary>
    private static MapInfo Solids(MapInfo map) =>
        map with { battleMode = BattleMode.Ball8, ballEnumSelected = BallEnum.Solid, targetBall = [.. Enumerable.Range(1, 8)] };

    /// <summary>The bar after the first condition has been met.</summary>
    private static ScreenShot Bar(string name, params BattleConditionType[] types) => new(name, options =>
    {
        // The first type chooses the map and the shot that is played, so at least one type must be
        // given and the first needs a demo of its own.
        var demo = ConditionDemo.Of(types[0]);
        // The other types borrow the condition of their demo where there is one, or else get a
        // bare condition with only its type set. The order of the arguments is kept.
        var conditions = types.Select(type => ConditionDemo.All.FirstOrDefault(other => other.Type == type)?.Condition
            ?? new() { type = (int)type });
        var game = HeadlessGame.InBattle(demo.Map with { StarCondition = [.. conditions] }, options);
        demo.Shots[0].Play(game);
        game.StepSeconds(0.8);
        return game;
    });

    /// <summary>
    /// The changes of level go into a copy of the map that only the view model gets; the battle
    /// underneath still runs on the plain break map.
    /// </summary>
    private static ScreenShot Banner(
        ViewId id, string variant, Func<MapInfo, MapInfo> level, Func<LevelConditionViewModel, ViewModel> model) =>
        OverBattle($"{id}{variant}", BannerArrivalSeconds, game =>
            game.Open<LevelConditionViewBase>(id, model(new() { mapInfo = level(game.Battle.currentMapInfo) })));

    private static ScreenShot Praise(string name, int pots, int combo) => OverBattle(name, 0.25, game =>
    {
        EventBus.Dispatch(EventBusConstant.BattleComboChange, combo);
        EventBus.Dispatch(EventBusConstant.BattleRoundPocketBallChange, pots);
        // The praise gets a head start of 0.25 s on the pocket effects. OverBattle then adds its
        // own 0.25 s, so the picture shows the praise at 0.5 s and the effects at 0.25 s.
        game.StepSeconds(0.25);
        for (var pocket = 0; pocket < pots; pocket++)
            BattleFxPlayer.PlayPocketFx(game.Ball(pocket + 1), game.TableScene.table.pockets[pocket]).Forget();
    });

    private static ScreenShot OverBattle(string name, double seconds, Action<HeadlessGame> show) => new(name, options =>
    {
        var game = HeadlessGame.InBattle(HeadlessGame.BreakMap(), options);
        show(game);
        game.StepSeconds(seconds);
        return game;
    });
}
