/*
 * Supplies the ranks by which LayerOrderTests judges uses between types, and the exceptions it
 * accepts. A use comes in as a pair of types: Against ranks both namespaces through RankOf and
 * passes on the pairs that climb, Name turns such a pair into text, and the tests look that text
 * up in Listed, the flat set of the texts in Crossings. The lookup compares exact text, so
 * renaming a type means renaming it in its entries too. A new area needs a place in Layers, and a
 * new upward use needs an entry with a reason in Crossings.
 */
namespace PoolMOX.Tests;

/// <summary>
/// The order in which the game's areas build on each other, low to high, and the uses against it that the game's rules call
/// for, or that keep a damaged save from harming play. The same order, in words, is in docs/architecture.md.
/// </summary>
internal static class LayerOrder
{
    /// <summary>
    /// The start of each of the game's namespaces, which the entries of Layers leave out: "Game.UI"
    /// there stands for PoolMOX.Game.UI, and RankOf puts the prefix and the dot back before it
    /// compares. The tests also use it to pick the game's own types out of the assembly. In Layers
    /// a row's place, counted from 0, is its rank: "Framework.Utilities" has 0, "Game.Data" 5,
    /// "Game.Battle" 8 and "Composition" 11. Only the order of two ranks matters, so a row can be
    /// put in between others without any number to adjust.
    /// </summary>
    public const string Root = "PoolMOX";

    // A type may use its own area and any lower one; the screens are peers, since each opens the others.
    private static readonly string[][] Layers =
    [
        ["Framework.Utilities"],
        ["Framework.Pool"],
        ["Framework.Services"],
        ["Framework.UI"],
        ["Sdk", "Sdk.Files"],
        ["Game.Data"],
        ["Game.Presentation"],
        ["Game.Physics"],
        ["Game.Battle"],
        ["Game.UI"],
        ["Game.UI.Battle", "Game.UI.Home", "Game.UI.Settlement"],
        ["Composition"],
    ];

    /// <summary>Uses against the order that were decided on: each names the using type, then the used one.</summary>
    public static readonly Crossing[] Crossings =
    [
        // The framework.
        new(
            "Content updates are fetched from the content server's address, which the game's constants hold.",
            "AssetService -> NetworkConstant"),
        new(
            "JSON text is read with the platform's reader.",
            "ResourceUtil -> JsonUtil",
            "CommonUtil -> JsonUtil"),
        new(
            "A task with an unknown time unit is reported through the platform's log.",
            "TimeTaskScheduler -> RyxLogger"),
        new(
            "The called pocket's marker shows the pocket's call.",
            "CallPocketEffect -> CallPocketState"),
        new(
            "Fitting the canvas asks the device for its notch and sets the camera up for the screen's shape.",
            "CanvasFixer -> CameraManager",
            "CanvasFixer -> NativeToolMgr"),
        new(
            "The combo banner plays its own sound.",
            "ComboEffect -> AudioManager"),
        new(
            "The map's scrolling list holds saved levels.",
            "MapLevelItem -> MapLevelModel",
            "MapScrollList -> MapLevelModel",
            "MapScrollListView -> MapLevelModel"),
        new(
            "Every screen that opens or closes is reported to analytics.",
            "UIController -> EventManager"),
        new(
            "A level's saved settings, its star conditions among them, complete the map that a battle starts with.",
            "CommonUtil -> BattleConditionConfig",
            "CommonUtil -> BattleType",
            "CommonUtil -> MapInfo",
            "CommonUtil -> MapLevelModel"),
        new(
            "An ad that fails to show may pay coins for it, and always says so in a tip.",
            "CommonUtil -> CommonTable",
            "CommonUtil -> DataBase",
            "CommonUtil -> GameTipsManager",
            "CommonUtil -> ItemTable"),
        // The platform.
        new(
            "Ad settings are configuration texts.",
            "AdConfigAccessor -> ConfigStringItem"),
        new(
            "The switch that turns ads off is saved, and every ad request is counted in the saves.",
            "AdMgr -> AdTable",
            "AdMgr -> DataBase",
            "AdMgr -> SystemTable"),
        new(
            "Chests opened are counted per kind of chest.",
            "UserCounter -> ChestType"),
        new(
            "Analytics reports each battle: its state, fouls, outcome, stars, conditions and props.",
            "EventManager -> BattleConditionSystem",
            "EventManager -> BattleFilterData",
            "EventManager -> BattleLogicBase",
            "EventManager -> BattleLuckyShot",
            "EventManager -> BattleNormalBase",
            "EventManager -> BattleRewardGold",
            "EventManager -> FoulState",
            "EventManager -> FoulStateHelper",
            "EventManager -> PropSystem",
            "EventManager -> PropUseRecordData",
            "EventManager -> RoundCompleteState",
            "EventManager -> RoundCompleteStateHelper"),
        new(
            "Analytics reports each round's cue ball, shot, aim and pots.",
            "EventManager -> BallBase",
            "EventManager -> CueController",
            "EventManager -> PoolGamePhysicScene",
            "EventManager -> PredictModeHelper",
            "EventManager -> ShootResult",
            "EventManager -> ShotInfo",
            "EventManager -> ShotPredictSystem",
            "EventManager -> SteppedBall"),
        new(
            "Every battle's event carries its level: goals and star conditions.",
            "EventManager -> BattleConditionConfig",
            "EventManager -> BattleConditionTypeHelper",
            "EventManager -> BattleType",
            "EventManager -> DynamicLevelUtil",
            "EventManager -> MapInfo"),
        new(
            "A battle's start is reported with the way it was entered.",
            "EventManager -> GoBattleFormType",
            "EventManager -> GoBattleHelper"),
        new(
            "Analytics reports the player's totals, first day, time online, last level, coins, props, chests and ads.",
            "EventManager -> AdDetailData",
            "EventManager -> AdTable",
            "EventManager -> BattleTable",
            "EventManager -> ChestType",
            "EventManager -> DataBase",
            "EventManager -> GlobalVariate",
            "EventManager -> ItemTable",
            "EventManager -> LastEnterDungeonDataModel",
            "EventManager -> PropType",
            "EventManager -> PropTypeHelper",
            "EventManager -> TimeFilterTable",
            "EventManager -> UsePropChannel",
            "EventManager -> UserTable"),
        // Data.
        new(
            "Levels, map files and saved levels carry their star conditions, which the battle defines.",
            "BattleRecord -> BattleConditionConfig",
            "BattleTable -> BattleConditionConfig",
            "LevelConditions -> BattleConditionConfig",
            "LevelConditions -> BattleConditionType",
            "LevelOrderModel -> BattleConditionConfig",
            "MapInfo -> BattleConditionConfig",
            "MapLevelModel -> BattleConditionConfig",
            "NormalLevelModel -> BattleConditionConfig",
            "StarConditionText -> BattleConditionConfig"),
        new(
            "The history, the level's record and the next level are taken from the battle just finished.",
            "BattleTable -> BattleLogicBase",
            "BattleTable -> BattleNormalBase"),
        new(
            "The level editor makes no new levels, and pays a single coin for a one-shot clear.",
            "BattleTable -> GameManager",
            "DefaultConfigAccessor -> GameManager"),
        new(
            "A round's prop names are written from the props it used.",
            "PropTypeHelper -> PropUseRecordData"),
        new(
            "A saved lucky-shot layout is held against the table's border as the save is read: no ball in a cushion.",
            "UserRecord -> TableRings"),
        new(
            "A saved level's conditions are held against its table's pockets as the save is read: none names a missing pocket.",
            "LevelConditions -> PocketSite",
            "LevelConditions -> TableShape",
            "LevelConditions -> TableShapes"),
        // Presentation and scene flow.
        new(
            "A change of energy shows the resource pop-up.",
            "EffectManager -> ResPopViewModel"),
        new(
            "Start-up keeps the start-up view's loading flag.",
            "GameLauncher -> StartupView"),
        new(
            "Scene flow asks for a battle, ends it, and clears the level's gift props.",
            "GameManager -> BattleFactory",
            "GameManager -> BattleLogicBase",
            "GameManager -> BattleNormalBase",
            "GameManager -> PropSystem"),
        new(
            "Scene flow opens home, the result screen, and the offer of coins when a replay is short of them.",
            "GameManager -> HomeViewModel",
            "GameManager -> ResCoinUI",
            "GameManager -> SettlementViewModel"),
        new(
            "Fouls and refused props have tips, and tips are toasts and floating numbers.",
            "GameTipsManager -> FoulState",
            "GameTipsManager -> PropUseResultEnum",
            "GameTipsManager -> GameToastHelper",
            "GameTipsManager -> GameToastModel",
            "GameTipsManager -> NumTips"),
        new(
            "A prop's icon is named in its configuration row.",
            "SpriteManager -> PropSystem"),
        new(
            "The tuning asset holds the tables' looks.",
            "ScriptConfigData -> TableStyle"),
        // The table.
        new(
            "The undo works on the scored battle: it announces its start and end, and steps the table items and props back too.",
            "RollBackSystem -> BattleLogicBase",
            "RollBackSystem -> BattleNormalBase",
            "RollBackSystem -> BattleState",
            "RollBackSystem -> PoolItemSystem",
            "RollBackSystem -> PropSystem"),
        new(
            "A battle's ball snapshots belong to it, and a cue ball moved by hand is carried back by the finger.",
            "BattleRollBackSystem -> BattleLogicBase",
            "BattleRollBackSystem -> PropSystem",
            "BattleRollBackSystem -> PropUseRecordData",
            "BattleRollBackSystem -> TakeBallFingerData"),
        new(
            "The table lays out its coins and items, and a replayed shot follows its recorded frames.",
            "PoolGamePhysicScene -> OneShotClearSystem",
            "PoolGamePhysicScene -> PoolCoinItem",
            "PoolGamePhysicScene -> PoolItemSystem"),
        // The battle.
        new(
            "The tutorial opens its panel and plays the cue and finger on it.",
            "BattleGuide -> GuideBattlePanelModel",
            "BattleGuide -> GuideProcessor"),
        new(
            "A lucky shot opens its panel and its reward pop-up.",
            "BattleLuckyShot -> LuckyShotGetRewardViewModel",
            "BattleLuckyShot -> LuckyShotViewModel"),
        new(
            "A scored battle opens its HUD and its goals' banner, and goes on when the banner closes.",
            "BattleNormalBase -> BattlePanelModel",
            "BattleNormalBase -> LevelConditionViewBase",
            "BattleRewardGold -> BattlePanelModel",
            "BattleRewardGold -> LevelConditionViewBase"),
        new(
            "A lost battle offers a revival, and says why it was lost.",
            "BattleNormalBase -> BattleDeadResultTypeEnum",
            "BattleNormalBase -> RevivalViewModel"),
        new(
            "A reward level opens its own win screen with the coins it collected.",
            "BattleRewardGold -> RwSettlementViewModel"),
        new(
            "A boss's first shot offers the recorded clear, whose replay shows its spin and power on the HUD.",
            "OneShotClearSystem -> BattlePanel",
            "OneShotClearSystem -> OneShotClearModel",
            "OneShotClearSystem -> OneShotClearView",
            "OneShotClearSystem -> PowerSlider",
            "OneShotClearSystem -> SpinView",
            "OneShotClearSystem -> SpinViewModel"),
        new(
            "Rewards from the table fly to the HUD, and a coin reward shows its sum there.",
            "PoolItemSystem -> BattlePanel",
            "PoolItemSystem -> HudPlaces"),
        new(
            "A prop's effect flies to its place on the HUD.",
            "PropAddHp -> HudPlaces",
            "PropAimLine -> HudPlaces",
            "PropExtensionLine -> HudPlaces"),
    ];

    /// <summary>
    /// The texts of all crossings in one set, for quick lookup by name; the reasons are left
    /// behind. A text entered twice is kept once, so "A -&gt; B", "A -&gt; C" and "A -&gt; B" give
    /// a count of 2 against 3 entries, and a test compares these two numbers to find duplicates.
    /// This field must stay below Crossings: static fields are set in the order they are written,
    /// so above it Crossings would still be null, SelectMany would throw, and the whole class could
    /// not be used.
    /// </summary>
    public static readonly HashSet<string> Listed = Crossings.SelectMany(crossing => crossing.Uses).ToHashSet();

    /// <summary>
    /// Gives the place of the row that names this area, or null if none does. FindIndex returns -1
    /// for no match, and the pattern both catches the number in rank and turns a negative one into
    /// null. Names must match whole: "PoolMOX.Sdk.Files" has rank 4 because it is listed beside
    /// "Sdk", while "PoolMOX.Game" alone has none. Null matters to Against, since a comparison with
    /// null is false and a use with an unranked end is passed over. From 5 to 8 runs against the
    /// order, 8 to 5 does not, nor does 10 to 10 between two screens.
    /// </summary>
    public static int? RankOf(string area) =>
        Array.FindIndex(Layers, layer => layer.Any(name => $"{Root}.{name}" == area)) is var rank and >= 0 ? rank : null;

    /// <summary>The uses that run from a lower area to a higher one.</summary>
    public static IEnumerable<(Type From, Type To)> Against(IEnumerable<(Type From, Type To)> uses) =>
        uses.Where(use => RankOf(use.From.Namespace!) < RankOf(use.To.Namespace!));

    /// <summary>
    /// The text by which a use is listed, so entries in Crossings must be written just like this,
    /// with one space on each side of the arrow; a test also splits them at that separator.
    /// Type.Name holds no namespace, which is why names in crossings must be unique in the game.
    /// For a nested type it gives the inner name alone, and for a generic type it adds a backtick
    /// and the number of type parameters. However many places in one type use the other, they share
    /// one text, so one entry allows them all.
    /// </summary>
    public static string Name((Type From, Type To) use) => $"{use.From.Name} -> {use.To.Name}";

    /// <summary>
    /// One decision and the uses it allows. Why is there for the reader, and the tests look only at
    /// Uses. Entries are grouped by reason rather than by type: CommonUtil stands under several,
    /// for its JSON reader, its maps and its ad tips. A use belongs under one reason only, since a
    /// second mention upsets the count that the tests compare. When code stops making a use, its
    /// text has to go as well, because a listed use that is no longer made fails a test.
    /// </summary>
    public sealed record Crossing(string Why, params string[] Uses);
}
