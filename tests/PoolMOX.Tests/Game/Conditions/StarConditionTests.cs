/*
 * Checks the star conditions of a level by playing recorded demo shots and reading which stars the
 * battle's condition panel lights. A ConditionDemo brings the table, the shots and the condition
 * they meet. Most tests change one part of it, play it through Played, and compare LitStars with
 * the expected list, in the order of the map's StarCondition. Finished conditions are known by
 * their index in that list, both in the battle and in the saved level record. Other tests cover
 * undo, restart, the panel's pictures and the scene that records shots.
 */
using PoolMOX.Composition;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tools;
using PoolMOX.Tools.Clips;
using static PoolMOX.Game.Battle.BattleConditionType;
using static PoolMOX.Tools.Clips.ConditionDemo;

namespace PoolMOX.Tests.Game.Conditions;

public class StarConditionTests
{
    /// <summary>
    /// Level ties a battle to its saved record: both must carry the same index, or the finished
    /// conditions are not found again.
    /// </summary>
    private const int Level = 1, Steel = TableTemplates.BarrierBallId;

    /// <summary>
    /// Two shots, sinking balls 4 and 6 without a cushion.
    /// </summary>
    private static readonly ConditionDemo TwoCleanPots = Of(POCKET_BALL_WITHOUT_CRASH_BORDER);
    /// <summary>
    /// One shot, sinking ball 1 off a cushion.
    /// </summary>
    private static readonly ConditionDemo Bank = Of(POCKET_BALL_WITH_CRASH_BORDER);

    /// <summary>
    /// Taken from the enum, so a new condition type is tested at once and needs a demo.
    /// </summary>
    public static TheoryData<BattleConditionType> AllTypes =>
        [.. Enum.GetValues<BattleConditionType>().Where(type => type != NONE)];

    [Theory, MemberData(nameof(AllTypes))]
    public void A_condition_met_in_play_lights_its_star_and_is_remembered_after_the_win(BattleConditionType type)
    {
        using var folder = new TempFolder();
        // Clearing the table borrows the demo of the two clean pots; the other types have their
        // own.
        var demo = type == POCKET_ALL_BALL ? TwoCleanPots with { Condition = new() { type = (int)type } } : Of(type);
        // The first condition can never be met, so that the one under test has to be told from it.
        var map = demo.Map with { index = Level, StarCondition = [new(), demo.Condition] };
        // The first game has to end before the second opens the same folder, since the second
        // learns of the star only from what was saved there.
        using (var game = HeadlessGame.WithStage(folder.Options))
        {
            // The saved level holds the conditions of its battle, as a level that the game made does.
            DataBase.Battle.UpdateMapLevelRecord(Level,
                new(Level, LevelUnlockType.None, 0) { BattleType = BattleType.Normal, StarCondition = [.. map.StarCondition!] });
            game.StartBattle(map);
            foreach (var shot in demo.Shots)
            {
                // Checked before each shot, so only the last shot of a demo may light the star.
                Assert.Equal([false, false], LitStars(game));
                shot.Play(game);
            }
            Assert.Equal([false, true], LitStars(game));
            WaitForToast(game, $"FIN_{type}");

            // Not each demo clears the table, so the remaining targets are taken off with the prop
            // until the battle is won.
            while (!game.Battle.IsWon)
                game.UseProp(PropType.HAND);
            game.WaitForView<SettlementView>();
            App.Quit();
            game.Step();
        }

        using var later = HeadlessGame.InBattle(map, folder.Options);
        Assert.Equal([false, true], LitStars(later));
        // No shot was played in this game, so the star comes from the record. The id is the
        // zero-based place in the list: 1 for the second condition.
        Assert.Equal([1], later.Battle.conditionSystem.hadFinishedConditionIdList);
    }

    [Theory]
    [InlineData(POCKET_TARGET_BALL_IN_FIRST_SHOOT), InlineData(POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT)]
    [InlineData(POCKET_MANY_BALL_IN_ONE_SHOT), InlineData(POCKET_BALL_WITH_CRASH_OTHER_BALL)]
    [InlineData(POCKET_BALL_WITH_CRASH_BORDER)]
    public void An_undo_puts_the_star_out_and_the_same_shot_lights_it_again(BattleConditionType type)
    {
        using var game = Played(Of(type));
        Assert.Equal([true], LitStars(game));

        game.Undo();
        Assert.Equal([false], LitStars(game));
        // The panel and the battle's own count have to go back together.
        Assert.Equal(0, game.Battle.star);

        // The undo went back one round, so only the last shot of the demo is needed again.
        Of(type).Shots[^1].Play(game);
        Assert.Equal([true], LitStars(game));
    }

    [Fact]
    public void The_named_ball_counts_only_on_the_first_shot()
    {
        var demo = Of(POCKET_TARGET_BALL_IN_FIRST_SHOOT);
        using var game = HeadlessGame.InBattle(demo.Map);
        // The miss uses up the first shot, so the pot that follows comes too late to count.
        game.Miss();
        demo.Shots[0].Play(game);
        AssertMissed(game, potted: [5]);
    }

    /// <summary>
    /// Each case pairs a demo that plays well with a condition or a set of targets that it only
    /// just fails.
    /// </summary>
    [Theory]
    [InlineData("another ball first"), InlineData("no ball named"), InlineData("two pockets"), InlineData("no pocket")]
    [InlineData("one a shot"), InlineData("out of order"), InlineData("another ball between")]
    [InlineData("last pot off a cushion"), InlineData("struck by the cue ball alone"), InlineData("no cushion")]
    public void A_near_try_earns_no_star(string attempt)
    {
        // The demo for the first shot sinks ball 5. Naming [2, 5] must fail, since only the first
        // ball of the list counts. The demo for the order sinks 1, 2, 3, so it fails the targets
        // [1, 3, 2] and also [1, 3], where ball 2 falls in between.
        var (first, ordered) = (Of(POCKET_TARGET_BALL_IN_FIRST_SHOOT), Of(POCKET_BALL_IN_ORDER));
        var filling = Of(POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT);
        (ConditionDemo Play, BattleConditionConfig Condition, List<int>? Targets, int[] Potted) near = attempt switch
        {
            "another ball first" => (first, new() { type = 2, pocketBallList = [2, 5] }, null, [5]),
            "no ball named" => (first, new() { type = 2 }, null, [5]),
            "two pockets" => (TwoCleanPots, filling.Condition, null, [4, 6]),
            "no pocket" => (filling, new() { type = 3, pocketBallCount = 1 }, null, [1, 2]),
            "one a shot" => (TwoCleanPots, Of(POCKET_MANY_BALL_IN_ONE_SHOT).Condition, null, [4, 6]),
            "out of order" => (ordered, ordered.Condition, [1, 3, 2], [1, 2, 3]),
            "another ball between" => (ordered, ordered.Condition, [1, 3], [1, 2, 3]),
            "last pot off a cushion" => (Bank, TwoCleanPots.Condition, [1], [1]),
            "struck by the cue ball alone" => (TwoCleanPots, Of(POCKET_BALL_WITH_CRASH_OTHER_BALL).Condition, null, [4, 6]),
            _ => (TwoCleanPots, Bank.Condition, null, [4, 6]),
        };
        // A case without targets of its own keeps those of the demo's map.
        var map = near.Play.Map;
        (map.StarCondition, map.targetBall) = ([near.Condition], near.Targets ?? map.targetBall);
        using var game = Played(near.Play, map);
        AssertMissed(game, near.Potted);
    }

    [Fact]
    public void Other_balls_may_drop_before_the_first_target_of_an_order()
    {
        var demo = Of(POCKET_BALL_IN_ORDER);
        // The demo sinks 1, 2, 3. Ball 1 is no target here and falls before the order begins, so
        // it does no harm, unlike a ball between two targets.
        using var game = Played(demo, demo.Map with { targetBall = [2, 3] });
        Assert.Equal([true], LitStars(game));
    }

    [Fact]
    public void The_cue_ball_is_not_one_of_many_balls()
    {
        using var game = HeadlessGame.InBattle(HeadlessGame.MapOf((0, 2.7f, 9.4f), (1, 5.2f, 11.9f), (2, 0, 0)) with
        {
            StarCondition = [Of(POCKET_MANY_BALL_IN_ONE_SHOT).Condition],
        });
        // Cue ball, ball 1 and the corner lie on one diagonal, and full follow sends the cue ball
        // in after ball 1. Two balls drop in one shot, but only one of them may count.
        var shot = new DemoShot(1, RightPocket, 0.3f, Follow: 1).Play(game);
        Assert.Equal([1, 0], shot.PocketBall.Select(ball => ball.ballId));
        Assert.Equal([false], LitStars(game));
    }

    [Theory]
    [InlineData(1, false, true), InlineData(2, false, false), InlineData(2, true, true)]
    public void A_direct_hit_on_the_steel_ball_is_forgiven_only_on_shot_1_or_when_undone(int onShot, bool undo, bool isMet)
    {
        // Ball 1 is the only target, so potting it wins the battle. The steel ball stands on the
        // other side of the cue ball, where it is hit only on purpose.
        using var game = HeadlessGame.InBattle(HeadlessGame.MapOf((0, 0, 7), (1, 3.6f, 10.3f), (Steel, -1.4f, 7)) with
        {
            targetBall = [1],
            StarCondition = [Of(POCKET_BALL_WITHOUT_CRASH_TARGET_BALL).Condition],
        });
        // Moves the hit on the steel ball to the second shot, where it is no longer forgiven.
        if (onShot == 2)
            game.Miss();
        // Makes sure that the steel ball really was hit first, without which the case would prove
        // nothing.
        Assert.Equal(Steel, new DemoShot(Steel, new(-6, 7), 0.04f).Play(game).FirstHitBall?.ballId);
        if (undo)
            game.Undo();
        game.Pot(1);

        // The star is read after the win. Hit on shot 2 and not undone, the steel ball leaves it
        // dark; undone, the hit is forgotten and the star lights.
        Assert.True(game.Battle.IsWon);
        Assert.Equal([isMet], LitStars(game));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_pot_off_a_cushion_spoils_the_clean_run_until_a_shot_pots_nothing(bool missesBetween)
    {
        // Keeps the first two balls of the bank shot and adds ball 2, so the clean pot can follow
        // the one off the cushion.
        var demo = Bank with { Condition = TwoCleanPots.Condition, Balls = [.. Bank.Balls[..2], (2, 4.6f, 11.2f)] };
        using var game = Played(demo);
        // A shot that pots nothing starts a new run, so only the clean pot after it is judged.
        if (missesBetween)
            game.Miss();
        new DemoShot(2, RightPocket, 0.2f).Play(game);

        // The log line says that ball 2 went in clean, so a dark star can only be due to the
        // cushion of the pot before.
        Assert.True(game.Battle.IsWon && game.HasLogged("空心进袋 球序号:2"));
        Assert.Equal([missesBetween], LitStars(game));
    }

    [Fact]
    public void Of_twin_conditions_the_win_finishes_both_clearances_but_one_clean_run()
    {
        using var game = Played(TwoCleanPots, TwoCleanPots.Map with
        {
            StarCondition = [new() { type = 1 }, new() { type = 1 }, new() { type = 6 }, new() { type = 6 }],
        });
        // Both conditions of type 1 are finished, ids 0 and 1, but of the two of type 6 only the
        // first, id 2.
        Assert.Equal([0, 1, 2], game.Battle.conditionSystem.GetFinishedIdList());
        WaitForToast(game, BattleConditionConstant.Clean_Shot);
    }

    [Fact]
    public void One_ball_off_a_cushion_finishes_one_condition_and_an_undone_cushion_counts_for_nothing()
    {
        // Ball 2 is never potted. It keeps the battle going after ball 1 has dropped.
        var demo = Bank with { Balls = [.. Bank.Balls[..2], (2, -3.6f, 9.6f)] };
        using var game = Played(demo, demo.Map with { StarCondition = [Bank.Condition, Bank.Condition] });
        // One pot is spent on the first of the twins, and the second still waits for its own.
        Assert.Equal([true, false], LitStars(game));

        game.Undo();
        // The same ball goes in directly this time. The star would light only if the cushion of
        // the undone shot were still remembered.
        new DemoShot(1, RightPocket, 0.22f, Follow: 0.5f).Play(game);
        AssertMissed(game, potted: [1]);
    }

    [Fact]
    public void A_restart_forgets_the_try_and_ignores_saved_ids_beyond_the_list()
    {
        using var game = HeadlessGame.WithStage();
        // The level has two conditions, so of these ids only 0 exists. 7 and -1 must be skipped
        // without an error.
        DataBase.Battle.UpdateMapLevelRecord(Level, new(Level, LevelUnlockType.Stars, 1) { finishConditionList = [0, 7, -1] });
        game.StartBattle(Bank.Map with { index = Level, StarCondition = [new() { type = 1 }, Bank.Condition] });
        Bank.Shots[0].Play(game);
        // The first star comes from the record, the second from the shot.
        Assert.Equal([true, true], LitStars(game));

        var abandoned = game.Battle.conditionSystem;
        game.Finish(game.Battle.RestartBattle());
        game.WaitForBattleToOpen();
        // The restart keeps the saved star and drops the one earned in the abandoned try.
        Assert.Equal([true, false], LitStars(game));
        Assert.NotSame(abandoned, game.Battle.conditionSystem);
    }

    /// <summary>
    /// One picture serves several pockets by mirroring: x and y are the signs of its scale. Pocket
    /// 4, for instance, is the corner turned over both ways. Pocket 9 does not exist and gets the
    /// plain corner instead of an error.
    /// </summary>
    [Theory]
    [InlineData(0, "pocket_icon_corner", -1, 1), InlineData(3, "pocket_icon_side", 1, 1)]
    [InlineData(2, "pocket_icon_side", -1, 1), InlineData(4, "pocket_icon_corner", -1, -1)]
    [InlineData(9, "pocket_icon_corner", 1, 1)]
    public void The_bar_pictures_the_pocket_and_the_ball_that_a_condition_names(int pocketId, string picture, float x, float y)
    {
        using var game = HeadlessGame.InBattle(Bank.Map with
        {
            StarCondition =
            [
                new() { type = 3, pocketId = pocketId, pocketBallCount = 2 },
                new() { type = 2, pocketBallList = [3] },
                Bank.Condition,
            ],
        });
        var items = game.Hud.conditionPanel.itemList;
        // The bank condition names neither a pocket nor a ball, so its item shows no picture.
        Assert.Equal([picture, "icon_ball_3", null],
            items.Select(item => item.backImg.IsLive ? item.backImg.Sprite!.Name : null));
        Assert.Equal(new Vector3(x, y, 1) * 1.2f, items[0].backImg.Object.LocalScale);
        Assert.Equal("Pot 2 in\nthis pocket", items[0].titleText.Label.Text);
    }

    /// <summary>
    /// The side and end are the signs of where the mark should lie from the middle of the picture:
    /// pocket 2 is at the left and half-way up, so -1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 1), InlineData(1, 1, 1), InlineData(2, -1, 0), InlineData(3, 1, 0), InlineData(4, -1, -1)]
    [InlineData(5, 1, -1)]
    public void In_a_small_window_the_bar_marks_the_named_pocket_large_and_where_it_is(int pocketId, int side, int end)
    {
        // A window 540 pixels wide, and the pixels of gold there that catch the eye.
        const int smallWindow = 540, leastMark = 100;
        using var game = HeadlessGame.InBattle(Bank.Map with
        {
            StarCondition = [new() { type = 3, pocketId = pocketId, pocketBallCount = 2 }],
        });
        var picture = game.Hud.conditionPanel.itemList[0].backImg;
        using var window = game.TakePicture(width: smallWindow);

        // The second value is the number of screen units that one pixel of the small picture
        // covers, so that the scan below steps pixel by pixel.
        var (centre, pixel) = (game.ScreenPositionOf(picture), Screen.Width / (float)smallWindow);
        var half = picture.Rect.Size * picture.Object.LocalScale.XY() / 2;
        // Mirrored pictures have a negative scale, hence the absolute values. The longer half is
        // used both ways, so the square that is scanned holds the whole picture.
        var reach = Math.Max(Math.Abs(half.X), Math.Abs(half.Y));
        // Walks that square and keeps the offsets from its centre at which the window shows gold.
        var marked = (
            from dx in Enumerable.Range(0, (int)(2 * reach / pixel))
            from dy in Enumerable.Range(0, (int)(2 * reach / pixel))
            let offset = new Vector2(dx, dy) * pixel - new Vector2(reach)
            where IsGold(window.At(centre + offset))
            select offset).ToList();

        // Too few gold pixels mean a mark too small to see. It also keeps the division below from
        // being by zero.
        Assert.InRange(marked.Count, leastMark, int.MaxValue);
        var middle = marked.Aggregate(Vector2.Zero, (sum, offset) => sum + offset) / marked.Count;
        // The mean of the gold offsets, as a share of the reach, tells where the mark lies.
        Assert.Equal((side, end), (Side(middle.X / reach), Side(middle.Y / reach)));

        // Within a quarter of the reach counts as the middle: a share of 0.1 gives 0 and one of
        // -0.6 gives -1.
        static int Side(float share) => Math.Abs(share) < 0.25f ? 0 : Math.Sign(share);

        // The limit on blue keeps white out, the one on green orange and pale yellow.
        static bool IsGold(Color colour) => colour.R > 0.85f && colour.G is > 0.6f and < 0.88f && colour.B < 0.5f;
    }

    [Fact]
    public void The_recording_scene_makes_its_file_predicts_in_full_and_notes_the_shot()
    {
        using var folder = new TempFolder();
        // The setting picks the condition to record, and the name of the file follows from it.
        var settings = new Dictionary<string, string> { ["ConditionType"] = nameof(POCKET_MANY_BALL_IN_ONE_SHOT) };
        using var game = new HeadlessGame(folder.Options with { Settings = settings });
        GameScenes.Load(nameof(BattleConditionHelper));
        // The scene sets up its battle in its own time. The pattern is also false while there is
        // none yet.
        game.StepUntilBackground(() => BattleConditionHelper.battle is BattleNormalBase { HasOpened: true });
        var (helper, file) = (BattleConditionHelper.instance, BattleConditionHelper.ConfigFileFullPath);
        Assert.Equal(Path.Combine(folder.Path, "Res/Configs/BattleCondition/BCT_POCKET_MANY_BALL_IN_ONE_SHOT.json"), file);
        Assert.Equal("", File.ReadAllText(file));
        Assert.Equal(PredictMode.RealSimulate, ShotPredictSystem.predictMode);

        // Direction and spin are given in two dimensions and noted in three, so a spin of (0.5, 0)
        // is expected as (0.5, 0, 0).
        game.Shoot(Vector2.UnitX, 0.25f, new(0.5f, 0));
        Assert.Equal((0.25f, Vector3.UnitX, new Vector3(0.5f, 0, 0)),
            (helper.recordData.power, helper.recordData.shotDir.GetValue(), helper.recordData.shotSpin.GetValue()));
        Assert.EndsWith("spin 0.50 0.00  power 0.250", Scene.Find<ShotReadOut>()!.line.Text);

        File.WriteAllText(file, """{"power": 0.75}""");
        helper.LoadOneShotClearConfig();
        // A loaded shot is kept apart from the one just noted, in recordDataLoad.
        Assert.Equal(0.75f, helper.recordDataLoad.power);
    }

    /// <summary>
    /// Plays every shot of the demo in order, on the given map or else on the demo's own. The
    /// caller owns the game and disposes it.
    /// </summary>
    private static HeadlessGame Played(ConditionDemo demo, MapInfo? map = null)
    {
        var game = HeadlessGame.InBattle(map ?? demo.Map);
        Array.ForEach(demo.Shots, shot => shot.Play(game));
        return game;
    }

    private static List<bool> LitStars(HeadlessGame game) =>
        game.Hud.conditionPanel.itemList.ConvertAll(item => item.starImg.IsLive);

    /// <summary>
    /// The pots are checked first, in the order they fell, so a dark star cannot be due to a shot
    /// that simply went wrong.
    /// </summary>
    private static void AssertMissed(HeadlessGame game, int[] potted)
    {
        Assert.Equal(potted, game.TableScene.ballInPocketList.Select(ball => ball.ballId));
        Assert.DoesNotContain(true, LitStars(game));
    }

    /// <summary>
    /// Finds the toast by its translated text, so the term itself is never seen on the screen. The
    /// term is passed on as well, to name what was waited for.
    /// </summary>
    private static void WaitForToast(HeadlessGame game, string term) => game.StepUntil(
        () => UIRoot.Instance.popupLayer.FindAll<Label>().Any(label => label.Text == Localiser.Translate(term)),
        seconds: 6, what: term);
}
