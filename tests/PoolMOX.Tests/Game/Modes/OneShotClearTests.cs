/*
 * Checks the offer that opens before a boss battle and replays a recorded stroke that clears the
 * table. StartBossBattle supplies the record and returns the open offer; a tap on adBtn starts the
 * replay, and CloseOffer lets the battle begin. The tests follow three promises: a replay leaves
 * no trace on the round, the player's first shot is corrected when it is near the record, and a
 * missing or broken record or window does not hold up the battle. Replays run on the battle's own
 * table, so state is compared before and after them.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Sdk;
using PoolMOX.Tests.Game.Battle;
using PoolMOX.Tools;
using static PoolMOX.Tests.Game.Battle.SmallTable;

namespace PoolMOX.Tests.Game.Modes;

public sealed class OneShotClearTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.WithStage();

    public OneShotClearTests() => Row.GiftProp = [(int)PoolItemType.COIN];

    /// <summary>One ball, in front of the left side pocket, and the map's aim at the right side pocket.</summary>
    private static MapInfo Boss => Targets(1, 2) with
    {
        type = BattleType.Boss,
        LeagueIndex = 1,
        targetBall = [2],
        defaultShot = new(Vector3.UnitX, default, 1),
    };

    /// <summary>
    /// Struck to the left, towards ball 2 and away from the map's own aim. A shot in this direction
    /// therefore comes from the record or from the player, not from the map.
    /// </summary>
    private static OneShotClearConfig Record => new() { shotDir = new(-1, 0, 0), shotSpin = new(0, -0.5f, 0), power = 0.2f };

    private OneShotClearSystem Replays => game.AnyBattle.oneShotClearSystem;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_free_replay_clears_the_table_and_leaves_everything_as_it_was()
    {
        // Lies between the cue ball and ball 2, right in the path of the replay, which must not
        // collect it. It is put on the table only when the offer is closed.
        var coin = new PoolCoinItemInfo { pos = new(-2, 0, 0), coin = 7, crashLayer = ~0 };
        var offer = game.StartBossBattle(Boss with { poolCoinItemList = [coin] }, Record);
        var (before, coins, undos) = (RoundStart.Of(game), Coins, Undos.GetRollBackCount());
        var wins = Heard<BattleNormalBase>(EventBusConstant.BattleNormalWin);
        Assert.Empty(PoolItemSystem.INSTANCE.itemList);

        game.Tap(offer.adBtn);
        // These waits follow the order of the replay: the spin is shown, the power is drawn
        // towards 0.2, the ball drops.
        game.StepUntil(() => game.FindView<SpinView>()?.currentSpin == new Vector2(0, -0.5f));
        game.StepUntil(() => game.Slider._silderValue > 0.18f);
        game.StepUntil(() => game.Ball(2).state == BallState.IntoHole);
        // Called directly, since a tap might not get through during a replay. The offer must stay
        // open all the same.
        offer.closeBtn.OnClick(null!);
        Assert.False(game.CanTap(game.Hud.pauseButton));
        game.WatchReplay();

        Assert.Equal(before, RoundStart.Of(game));
        Assert.Equal((coins, undos, 0, true), (Coins, Undos.GetRollBackCount(), wins.Count, RollBackSystem.doAni));
        // The next replay now costs an ad, and the cue and the slider stay locked until the offer
        // is closed.
        Assert.Equal((true, false, false), (offer.adIcon.Object.Active, game.Cue.intracable, game.Slider._intracable));

        CloseOffer(offer);
        Assert.Single(PoolItemSystem.INSTANCE.itemList);
        Assert.Equal((PredictMode.Simple, Vector3.Zero), (ShotPredictSystem.predictMode, game.Cue.currentShotInfo.Spin));
        Assert.Equal((UIRoot.Instance.panelLayer, true), (game.Hud.Object.Parent, game.Hud.propPanel.Object.Active));

        // About 3.4 degrees and 0.01 of power off the record, and still a win with shot number 1:
        // the replay was not counted.
        game.ShootByHand(new(-1, 0.06f), 0.21f, new(0.05f, -0.45f));
        Assert.Equal((true, 1), (game.Battle.IsWon, game.Battle.currentShootId));
    }

    [Fact]
    public void A_break_runs_the_same_course_unwatched_as_a_replay_and_after_it()
    {
        var map = HeadlessGame.BreakMap() with { name = "rack", index = Level, LeagueIndex = 1, type = BattleType.Boss };
        var dir = Vector3.Normalize(new(-0.02f, 1, 0));
        // With no recorded steps to force the balls into place, the equal results must come from
        // the physics alone.
        var record = new OneShotClearConfig { shotDir = new(dir), shotSpin = new(0.2f, 0.3f, 0), power = 0.9f, shotInfo = [] };
        List<string> outcomes = [];
        foreach (var watches in new[] { false, true })
        {
            var offer = game.StartBossBattle(map, record);
            var table = game.TableScene;
            EventBus.Subscribe<BattleState>(EventBusConstant.BattleStateChange, state =>
            {
                // The handler of the first round may still be listening in the second. Its table
                // is gone by then, so the check keeps it from adding a result twice.
                if (state == BattleState.RoundEnd && table.IsAlive())
                    outcomes.Add(string.Join(' ', table.liveBalls.Select(ball => $"{ball.ballId}{ball.body.Position.XY():F3}")));
            });
            if (watches)
            {
                game.Tap(offer.adBtn);
                game.WatchReplay();
            }
            CloseOffer(offer);
            // About 1.1 degrees and 0.01 of power off the record, so it is corrected to the same
            // stroke that the replay plays.
            game.ShootByHand(Vector2.UnitY, 0.89f, new(0.25f, 0.3f));
        }

        // Exactly three results are expected: the unwatched shot, the replay, and the shot after
        // the replay.
        Assert.Equal([outcomes[0], outcomes[0], outcomes[0]], outcomes);
    }

    [Fact]
    public void Each_later_replay_takes_a_watched_ad()
    {
        var offer = game.StartBossBattle(Boss, Record);
        game.Tap(offer.adBtn);
        game.WatchReplay();
        Assert.DoesNotContain(game.Sdk.Calls, call => call.Method.StartsWith("Show", StringComparison.Ordinal));

        game.Tap(offer.adBtn);
        game.CloseAdEarly();
        game.StepSeconds(1);
        Assert.False(Replays.isPlaying);

        game.Tap(offer.adBtn);
        game.WatchAd();
        game.WatchReplay();
        CloseOffer(offer);
        // A reward ad for something else, after the offer has gone. It must not set off the replay
        // that the earlier ad paid for.
        AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_GOLD_VIEW);
        game.WatchAd();
        Assert.Equal((false, 1), (Replays.isPlaying, game.Battle.currentShootId));
    }

    [Fact]
    public void A_replay_takes_its_time_and_forces_the_recorded_steps()
    {
        var nudge = new BallStateInfo { Index = 2, Pos = new(-5, 0, 0), Rotation = new(Quaternion.Identity) };
        nudge.velocity = new(-9, 0, 0);
        // The shot goes down the table, away from ball 2. Only the step forced at frame 3, which
        // sends the ball left at speed 9, can pot it.
        var record = new OneShotClearConfig { shotDir = new(0, -1, 0), power = 0.1f, shotInfo = new() { [3] = [nudge] } };
        game.Tap(game.StartBossBattle(Boss, record).adBtn);
        var start = Clock.Time;

        game.StepUntil(() => !game.Battle._isIntracable);
        // The stages before the strike add up to 2.72 seconds, give or take 0.06.
        Assert.Equal(1.57 + 0.5 + 0.15 + 0.5, Clock.Time - start, tolerance: 0.06);
        game.StepUntil(() => game.Ball(2).state == BallState.IntoHole, seconds: 2);
    }

    [Fact]
    public void A_replay_ignores_the_prediction_even_at_steps_that_its_record_lacks()
    {
        var record = new OneShotClearConfig { shotDir = new(0, -1, 0), power = 0.1f, shotInfo = new() { [1] = [] } };
        game.Tap(game.StartBossBattle(Boss, record).adBtn);
        game.StepUntil(() => !game.Battle._isIntracable);
        var place = game.Ball(2).body.Position;
        // Plants a false prediction for frame 3, a step that the record does not hold. If the
        // replay fell back on it, ball 2 would jump to (3, 3).
        ShotPredictSystem.poolGamePredictPhysicScene!.frameBuffer[3] =
            new([new() { Index = 2, Pos = new(3, 3, 0), Rotation = new(Quaternion.Identity) }]);

        game.StepUntil(() => game.TableScene.FrameId > 3);

        Assert.Equal(place, game.Ball(2).body.Position);
    }

    /// <summary>
    /// The limit for the direction lies between 4.9 and 5.1 degrees, and holds for the first shot
    /// only.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 1, true), InlineData(5.1f, 1, false), InlineData(4.9f, 2, false)]
    public void Only_a_first_shot_near_the_record_is_snapped_to_it(float degreesOff, int shot, bool isSnapped)
    {
        CloseOffer(game.StartBossBattle(Boss, Record));
        if (shot == 2)
            game.Miss();
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degreesOff));

        game.Strike(new(-cos, sin), 0.215f, new(0.2f, -0.5f));

        var struck = game.Cue.currentShotInfo;
        // The power of a first shot goes to 0.2 even when the direction is too far off. The
        // sideways spin stays the player's own 0.2 in all three cases, though the record has none.
        Assert.Equal((isSnapped, shot == 1 ? 0.2f : 0.215f, 0.2f), (struck.Dir == -Vector3.UnitX, struck.power, struck.Spin.X));
    }

    [Theory]
    [InlineData(BattleType.Boss), InlineData(BattleType.Normal)]
    public void A_boss_opens_on_a_random_line_across_its_easiest_ball_and_other_levels_on_their_maps_aim(BattleType type)
    {
        // Each battle runs to its opening and is disposed before the next seed starts; only the
        // aim is kept.
        var openings = Enumerable.Range(1, 4).Select(seed =>
        {
            using var battle = Start(Boss with { type = type }, seed: seed);
            return battle.Cue.currentShotInfo.Dir;
        }).ToList();

        if (type == BattleType.Normal)
        {
            Assert.All(openings, aim => Assert.Equal(Vector3.UnitX, aim));
            return;
        }
        // Ball 2 stands 5 to the left of the cue ball, and a line meets it up to 0.95 from its centre.
        var widest = float.RadiansToDegrees(MathF.Atan(0.95f / 5));
        // The small margin allows for rounding in the angle.
        Assert.All(openings, aim => Assert.InRange(Vectors.Angle(-Vector3.UnitX, aim), 0, widest + 0.01f));
        Assert.Equal(openings.Count, openings.Distinct().Count());
    }

    /// <summary>
    /// A good record is of no use to a normal level. A record that names ball 3 or ball -1, which
    /// this table lacks, is turned down as a whole.
    /// </summary>
    [Theory]
    [InlineData(null, BattleType.Boss), InlineData("{ broken", BattleType.Boss), InlineData("{}", BattleType.Normal)]
    [InlineData("""{"shotInfo":{"1":[{"Index":3}]}}""", BattleType.Boss)]
    [InlineData("""{"shotInfo":{"1":[{"Index":-1}]}}""", BattleType.Boss)]
    public void Without_a_usable_record_the_battle_simply_starts(string? json, BattleType type)
    {
        if (json is not null)
            game.SupplyRecord(Boss.name, json);

        game.StartBattle(Boss with { type = type });

        Assert.Equal((true, false), (game.Battle.HasOpened, Replays.CheckCanOneShotClear()));
    }

    [Fact]
    public void An_offer_that_cannot_open_holds_nothing_up()
    {
        game.SupplyRecord(Boss.name, "{}");
        // Takes the window's asset away, so that the offer is due but cannot be shown.
        AssetStore.Replace(nameof(OneShotClearView), null);

        game.StartBattle(Boss);
        game.WaitForRound();

        Assert.Equal((true, false), (game.Battle.HasOpened, Replays.isShowingWindow));
        Assert.Single(PoolItemSystem.INSTANCE.itemList);
    }

    [Fact]
    public void The_offer_shows_the_live_table_and_lets_its_pictures_go()
    {
        var offer = game.StartBossBattle(Boss, Record);
        // The point inside the offer's picture where the table's centre, and with it the cue ball,
        // appears: its distance from the middle of the screen, scaled by 0.57.
        var ball = game.ScreenPositionOf(offer.sceneImage) + (game.ScreenPositionOf(Vector2.Zero) - Screen.Size / 2) * 0.57f;
        using var withBall = game.TakePicture();
        game.TableScene.UpdateWhiteBallPos(new(3, -8, 0));
        game.Step();
        using var withoutBall = game.TakePicture();
        // White while the ball is there and darker once it has moved, so the picture follows the
        // table and is not a single snapshot.
        Assert.True(withBall.At(ball).R > 0.7f && withoutBall.At(ball).R < 0.5f);
        // Behind the still, the table camera draws nothing; it does again once the offer is gone.
        Assert.True(CameraManager.main.Covered);

        CloseOffer(offer);
        Assert.All([offer.blurImage, offer.sceneImage], image => Assert.True(((RenderTexture)image.Texture!).IsReleased));
        Assert.False(CameraManager.main.Covered);
    }

    /// <summary>
    /// Leaves once early in the replay and once late, since different things are under way at each
    /// moment.
    /// </summary>
    [Theory]
    [InlineData(1), InlineData(7.2)]
    public void A_battle_left_during_a_replay_leaves_nothing_switched_off(double seconds)
    {
        game.Tap(game.StartBossBattle(Boss, Record).adBtn);
        game.StepSeconds(seconds);
        Assert.True(Replays.isPlaying);

        game.Finish(BattleFactory.DisposeCurrentBattle());
        // Time for anything the replay left running to finish, so that a late step cannot go
        // unnoticed.
        game.StepSeconds(8);

        Assert.Equal((true, true), (RollBackSystem.doAni, UIRoot.Instance.raycaster.Enabled));
    }

    /// <summary>
    /// Ends with the battle open and the player able to aim. No replay may be running when it is
    /// called, because the offer does not close during one.
    /// </summary>
    private void CloseOffer(OneShotClearView offer)
    {
        game.Tap(offer.closeBtn);
        game.StepUntil(() => game.Battle.HasOpened);
        game.WaitForControls();
    }
}
