/*
 * Plays prepared shots on small maps and asserts how the rules judge them: the foul, the hp and
 * score, the chosen group, the combo, and the win or loss. Maps are picked by name or varied with
 * a record copy, and results are read from the battle and its filter data. Where the number or
 * order of announcements matters, Heard collects them from the event bus, so it has to be called
 * before the shot. Some expected numbers rest on the standard battle of 8 hp with 20 points per
 * target.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Sdk;
using PoolMOX.Tools;
using static PoolMOX.Game.Battle.FoulState;
using static PoolMOX.Tests.Game.Battle.SmallTable;

namespace PoolMOX.Tests.Game.Battle;

public class RuleTests
{
    /// <summary>
    /// Attributes cannot hold a map, so the cases name one, and the functions build a new map for
    /// each case. The first id given lies on the right and the second on the left: on "solids",
    /// PotLeft pots ball 9, a stripe, and is a foul.
    /// </summary>
    private static readonly Dictionary<string, Func<MapInfo>> Maps = new()
    {
        ["targets"] = () => Targets(1, 2, 3),
        ["left only"] = () => Targets(1, 2, 3) with { targetBall = [2, 3] },
        ["left only, hit first"] = () => Targets(1, 2, 3) with { targetBall = [2, 3], firstHitBallLimit = true },
        ["in order"] = () => Targets(1, 2, 3) with { shotOrderEnabled = true },
        ["in order, hit first"] = () => Targets(1, 2, 3) with { shotOrderEnabled = true, firstHitBallLimit = true },
        ["open"] = () => EightBall(1, 9, 2, 10, 8),
        ["solids"] = () => EightBall(1, 9, 2, 8) with { ballEnumSelected = BallEnum.Solid },
        ["solids, hit first"] = () => EightBall(1, 9, 2, 8) with { ballEnumSelected = BallEnum.Solid, firstHitBallLimit = true },
        ["8 on the right"] = () => EightBall(8, 1, 9) with { firstHitBallLimit = true },
    };

    /// <summary>
    /// From 8 hp, a clean pot leaves 8, a miss or foul 7, and a scratch 6. When several rules
    /// apply, one foul is named: a wrong first hit goes before a wrong pot, and a pot of the 8-ball
    /// too early goes before the scratch, so that case ends on 7.
    /// </summary>
    [Theory]
    [InlineData("targets", Play.PotRight, Valid, 8)]
    [InlineData("targets", Play.Miss, Valid, 7)]
    [InlineData("targets", Play.Scratch, PocketWhiteBall, 6)]
    [InlineData("targets", Play.PotAndScratch, PocketWhiteBall, 6)]
    [InlineData("left only", Play.PotRight, PocketWrongBall, 7)]
    [InlineData("left only", Play.Touch, Valid, 7)]
    [InlineData("left only, hit first", Play.PotRight, WrongFirstHitBall, 7)]
    [InlineData("left only, hit first", Play.Miss, WrongFirstHitBall, 7)]
    [InlineData("left only, hit first", Play.PotLeft, Valid, 8)]
    [InlineData("in order", Play.PotRight, Valid, 8)]
    [InlineData("in order", Play.PotLeft, PocketWrongBall, 7)]
    [InlineData("in order", Play.Miss, PocketWrongBall, 7)]
    [InlineData("in order, hit first", Play.PotLeft, WrongFirstHitBall, 7)]
    [InlineData("open", Play.PotLeft, Valid, 8)]
    [InlineData("open", Play.PotAndScratch, PocketWhiteBall, 6)]
    [InlineData("solids", Play.PotLeft, PocketWrongBall, 7)]
    [InlineData("solids, hit first", Play.PotLeft, WrongFirstHitBall, 7)]
    [InlineData("solids, hit first", Play.Miss, WrongFirstHitBall, 7)]
    [InlineData("8 on the right", Play.Touch, Valid, 7)]
    [InlineData("8 on the right", Play.PotRight, PocketWrongBall8, 7)]
    [InlineData("8 on the right", Play.PotAndScratch, PocketWrongBall8, 7)]
    public void A_shot_is_judged_and_costs_hp_by_its_outcome(string map, Play play, FoulState foul, int hpLeft)
    {
        using var game = Start(Maps[map]());
        var fouls = Heard<FoulState>(EventBusConstant.BattleFoulState);

        game.Play(play);

        // A list of one shows that the foul is announced once per shot, not just that it is right.
        Assert.Equal([foul], fouls);
        Assert.Equal(hpLeft, game.Battle.hp);
        // No case uses up its hp, so the 8-ball potted too early is the one way to lose here.
        Assert.Equal(foul == PocketWrongBall8, game.Battle.IsLost);
        Assert.Equal(foul == PocketWhiteBall, game.Cue.moveAble);
    }

    [Theory]
    [InlineData(BattleMode.TargetBall, RightPocket, Valid), InlineData(BattleMode.TargetBall, LeftPocket, WrongCallPocket)]
    [InlineData(BattleMode.Ball8, RightPocket, Valid), InlineData(BattleMode.Ball8, LeftPocket, WrongCallPocket)]
    public void A_called_pocket_is_enforced(BattleMode mode, int called, FoulState foul)
    {
        using var game = Start(Targets(1, 2, 8) with { battleMode = mode, callPocketType = CallPocketType.All });
        Assert.False(game.Cue.aimAble);

        // Aiming is locked until a pocket is called. The shot is the same in each case and the
        // called pocket alone decides the foul.
        game.Tap(game.TableScene.table.pockets[called]);
        Assert.True(game.Cue.aimAble);
        game.Play(Play.PotRight);

        Assert.Equal(foul, game.Battle.filterData.foulState);
        // A call holds for one shot, so the next round asks again, after a foul as well.
        Assert.True(game.TableScene.table.isCallPocketing);
    }

    [Theory]
    [InlineData(Play.PotRight, RoundCompleteState.Win), InlineData(Play.PotAndScratch, RoundCompleteState.LoseNeedRollback)]
    public void The_8_ball_comes_last_and_its_call_is_not_judged(Play play, RoundCompleteState outcome)
    {
        using var game = Start(EightBall(8, 1, 9) with { callPocketType = CallPocketType.Ball8Only });
        Assert.False(game.Battle.IsTargetBallValid(game.Ball(8)));
        Assert.False(game.TableScene.table.isCallPocketing);

        // Potting ball 1 takes the solids and leaves the 8-ball as the last target, which makes it
        // valid and starts the request for a call.
        game.Play(Play.PotLeft);
        Assert.True(game.Battle.IsTargetBallValid(game.Ball(8)));
        Assert.True(game.TableScene.table.isCallPocketing);
        game.CallPocket(0);
        // The two cases differ by the cue ball: the same pot of the 8-ball wins without it and
        // loses with it.
        game.Play(play);

        Assert.Equal(outcome, game.Battle.filterData.roundCompleteState);
    }

    [Theory]
    [InlineData(Play.PotRight, BallEnum.Solid, "2 3 8", 4, 10)]
    [InlineData(Play.PotLeft, BallEnum.Stripe, "10 8", 3, 10)]
    [InlineData(Play.PotAndScratch, BallEnum.None, "9 2 3 10 8", 6, 10)]
    public void The_first_clean_pot_chooses_the_group(Play play, BallEnum group, string left, int targets, float score)
    {
        // Ball 1 on the right chooses solids: 1, 2, 3 and the 8-ball make 4 targets and a total of
        // 80. Ball 9 on the left chooses stripes: 9, 10 and the 8-ball make 3 and 60. With a
        // scratch the pot still scores 10, but the table stays open with 6 targets and 120.
        using var game = Start(EightBall(1, 9, 8, 2, 3, 10));
        Assert.Equal(0, game.Battle.currentScore);
        Assert.Equal("{1,2,4,5,6,}", game.Battle.GetBallLeftIndexList());

        game.Play(play);

        var battle = game.Battle;
        Assert.Equal((group, targets, score), (battle.filterData.ballEnum, battle.targetBallCount, battle.currentScore));
        Assert.Equal(left, string.Join(' ', battle.ballLeft.Select(ball => ball.ballId)));
        Assert.Equal(20 * targets, battle.totalScore);
    }

    // Such a map names one group and the 8-ball as its targets, while an open table has every ball to pot.
    [Theory, InlineData("pick_a_side"), InlineData("full_rack")]
    public void A_shipped_open_table_starts_at_no_score_and_no_star_and_gives_up_with_none(string levelId)
    {
        using var game = HeadlessGame.WithStage();
        var announced = new List<float>();
        // Both subscriptions come before StartBattle, because values announced while the battle is
        // set up must be caught too. Stars widen to float, so one list serves both.
        EventBus.Subscribe<int>(EventBusConstant.BattleStarChange, star => announced.Add(star));
        EventBus.Subscribe<float, float>(EventBusConstant.BattleScoreChange, (score, _) => announced.Add(score));
        game.StartBattle(game.LoadMap(levelId));
        var battle = game.Battle;
        Assert.Equal((0f, 0, BallEnum.None), (battle.currentScore, battle.star, battle.filterData.ballEnum));

        game.Finish(battle.GiveUpBattle(RoundCompleteState.GiveUp));

        Assert.Equal(["0"], game.EventValues(EventPlace.ryx_battle_finished, "star"));
        Assert.DoesNotContain(announced, value => value < 0);
    }

    [Fact]
    public void The_last_target_wins_even_with_the_cue_ball_and_the_last_hp()
    {
        // The first pot is free and keeps 2 hp. The second takes the last target but costs 2 for
        // the scratch, so the battle is won at 0 hp.
        using var game = Start(Targets(1, 2) with { hp = 2 });
        var states = Heard<BattleState>(EventBusConstant.BattleStateChange);
        var wins = Heard<BattleNormalBase>(EventBusConstant.BattleNormalWin);

        game.Play(Play.PotLeft);
        game.Play(Play.PotAndScratch);

        Assert.Equal([game.Battle], wins);
        // The winning round goes from RoundEnd straight to Finished, with no RoundStart between.
        Assert.Equal("RoundShot RoundEnd RoundStart RoundShot RoundEnd Finished", string.Join(' ', states));
        Assert.Equal((20f, 1, 0), (game.Battle.currentScore, game.Battle.star, game.Battle.filterData.battleFinishedLessHp));
    }

    [Theory]
    [InlineData(1, 2), InlineData(3, 3), InlineData(4, 5)]
    public void Without_hp_the_battle_is_lost_and_a_revival_gives_hp_by_the_balls_left(int balls, int hpOffered)
    {
        using var game = Start(Targets([.. Enumerable.Range(1, balls)]) with { hp = 1 });

        // The scratch costs 2 but only 1 hp is there, and the count stops at 0.
        game.Play(Play.Scratch);
        // A lost battle must ignore this request, otherwise the shot id after the revival would be
        // past 2.
        EventBus.Dispatch(EventBusConstant.UIBattleShoot, 1f);
        Assert.Equal((0, false), (game.Battle.hp, game.Battle._isIntracable));
        game.Revive(byUndo: false);

        Assert.Equal((hpOffered, 2, true), (game.Battle.hp, game.Battle.currentShootId, game.Cue.moveAble));
        Assert.Equal(Valid, game.Battle.CheckFoulState(game.Play(Play.Miss)));
    }

    [Fact]
    public void A_tutorial_level_that_runs_out_of_hp_is_over_without_an_offer()
    {
        using var game = Start(Targets(1, 2) with { hp = 1, type = BattleType.Guide });
        var states = Heard<BattleState>(EventBusConstant.BattleStateChange);

        // The test waits for Finished itself, since no next round starts. The shot id therefore
        // stays at 1, and the battle is over without counting as lost, which is the state that
        // leads to a revival offer.
        game.Strike(-Vector2.UnitY, 0.03f);
        game.StepUntil(() => states.Contains(BattleState.Finished));
        game.Step(3);

        Assert.Equal([BattleState.RoundShot, BattleState.RoundEnd, BattleState.Finished], states);
        Assert.Equal((1, false), (game.Battle.currentShootId, game.Battle.IsLost));
        Assert.DoesNotContain(ViewId.RevivalView, game.OpenViews);
    }

    [Theory]
    [InlineData(8, 0.8f, 10), InlineData(8, 0.5f, 15), InlineData(1, 0.8f, 60)]
    public void The_score_beyond_the_balls_is_spread_over_the_hp(int hp, float hpScoreRatio, float perHp)
    {
        // Six balls total 120 points and score 10 each when potted, so 60 are left for the hp. The
        // expected shares are 60 / 6 = 10 (8 x 0.8 counts as 6), 60 / 4 = 15, and 60 / 1 = 60,
        // where 0.8 counts as 1.
        using var game = Start(Targets(1, 2, 3, 4, 5, 6) with { hp = hp, hpScoreRatio = hpScoreRatio });

        Assert.Equal((120, perHp), (game.Battle.totalScore, game.Battle.perHpScore));
    }

    [Fact]
    public void Pots_in_a_row_make_a_combo_until_a_miss()
    {
        // Balls 1 and 2 lie in line on the right, so one shot pots both.
        using var game = Start(HeadlessGame.MapOf((0, 0, 0), (1, 4.7f, 0), (2, 5.8f, 0), (3, -5, 0), (4, 0, 9)));
        var combos = Heard<int>(EventBusConstant.BattleComboChange);
        var multiPots = Heard<int>(EventBusConstant.BattleRoundPocketBallChange);
        var counters = game.Battle.filterData;

        game.Play(Play.PotLeft);
        // The cue ball has id 0 and goes in as well, so it is filtered out of the count.
        Assert.Equal(2, game.Play(Play.PotAndScratch).PocketBall.Count(ball => ball.ballId > 0));
        game.Play(Play.Miss);

        // The first pot makes a combo of 1, which is not announced. The double pot announces 2 and
        // 3 and survives the scratch, and the miss resets the count without an announcement.
        Assert.Equal([2, 3], combos);
        Assert.Equal([2], multiPots);
        Assert.Equal((0, 3, false), (counters.comboCount, counters.maxComboCount, counters.isAllCombo));
    }

    [Fact]
    public void After_two_costly_shots_even_an_undone_one_the_cue_starts_on_the_easiest_pot()
    {
        using var game = Start(Targets(1, 2, 3) with { autoAimCueCount = 2 });

        game.Play(Play.Miss);
        // The undone miss still counts towards autoAimCueCount, so the next miss is the second and
        // turns the cue to the easiest pot.
        game.Undo();
        game.Play(Play.Miss);
        Assert.InRange(Vectors.Angle(game.EasiestPot()!.Value.shootDir, game.Cue.currentShotInfo.Dir), 0, 0.05f);

        // A pot costs nothing, so after it the cue must point more than 0.05 away from the easiest
        // pot.
        Assert.NotEmpty(game.Pot().PocketBall);
        Assert.InRange(Vectors.Angle(game.EasiestPot()!.Value.shootDir, game.Cue.currentShotInfo.Dir), 0.05f, 90);
    }

    [Theory]
    [InlineData(1, true), InlineData(2, false)]
    public void Only_a_target_that_stops_at_a_pocket_is_a_pity(int target, bool isPity)
    {
        // Both cases play the same soft shot that stops ball 1 near the pocket. Only the target
        // changes, and ball 2 lies far away at y 9.
        using var game = Start(HeadlessGame.MapOf((0, 3.5f, 0), (1, 4.9f, 0), (2, 0, 9)) with { targetBall = [target] });
        var pities = Heard<BallBase>(EventBusConstant.BattlePityTrigger);

        game.Shoot(Vector2.UnitX, 0.045f);

        // Checks the premise first and prints the position on failure, so that a shot of the wrong
        // strength is not mistaken for a broken rule.
        Assert.True(game.Ball(1) is { inPocketRange: true, state: BallState.OnTable }, $"{game.Ball(1).body.Position}");
        Assert.Equal(isPity, pities.Contains(game.Ball(1)));
    }
}
