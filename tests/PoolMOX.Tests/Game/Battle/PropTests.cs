/*
 * Checks what props do, how long they last and what an undo or a replay brings back, in small
 * headless battles. Props come in by three ways: used during a round, queued before the battle
 * opens, or won as items by a pot. The way in decides what is given back later, so the tests set
 * it up explicitly. Several of them take a RoundStart snapshot, act, undo, and compare a second
 * snapshot with the first.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Tools;
using static PoolMOX.Game.Data.PropType;
using static PoolMOX.Tests.Game.Battle.SmallTable;

namespace PoolMOX.Tests.Game.Battle;

public class PropTests
{
    /// <summary>
    /// How far the target ball's line is stretched: 1 is the default length, 2 is what the bought
    /// extension gives here.
    /// </summary>
    private static float LineFactor => PhysicConfig.current.TargetBallTrackLength / PhysicConfig.Default.TargetBallTrackLength;

    [Theory]
    [InlineData(HP, "start end dispose record"), InlineData(HAND, "start end dispose record")]
    [InlineData(AIM_LINE, "start end record"), InlineData(FREE_BALL, "start end record")]
    public void A_use_reports_its_course_and_is_undone_with_its_round_or_its_shot(PropType type, string course)
    {
        // The prop is stocked in the setup callback, before the snapshot, so the snapshot counts
        // it and the undo has to return it.
        using var game = Start(EightBall(1, 9, 2, 10, 8), () => DataBase.Item.InCreaseProp((int)type, 1));
        var start = RoundStart.Of(game);
        var heard = new List<string>();
        PropSystem.ON_PROP_USE_START += _ => heard.Add("start");
        PropSystem.ON_PROP_USE_END += _ => heard.Add("end");
        PropSystem.ON_PROP_DISPOSE += _ => heard.Add("dispose");
        PropSystem.ON_PROP_RECORD += _ => heard.Add("record");

        // The first pass undoes the use within its round, the second after a shot. Both run in one
        // battle, so the second would also trip over remains of the first.
        foreach (var shoots in (bool[])[false, true])
        {
            heard.Clear();
            Assert.True(DataBase.Item.DecreaseProp(type, 1));
            game.UseProp(type);
            // Compared before a shot is played: the aim line and the free ball are still active
            // then, so their course has no dispose.
            Assert.Equal(course, string.Join(' ', heard));
            if (shoots)
                game.Play(Play.Miss);

            game.Undo();
            Assert.Equal(start, RoundStart.Of(game));
        }
    }

    [Theory]
    [InlineData(AIM_LINE), InlineData(FREE_BALL)]
    public void The_aim_line_and_the_free_ball_last_for_one_shot(PropType type)
    {
        using var game = Start(Targets(1, 2));
        // Reads the effect itself, not the list of active props, so that the effect and the answer
        // of CheckCanUse are tested separately.
        bool IsOn() => type == AIM_LINE ? ShotPredictSystem.predictMode == PredictMode.RealSimulate : game.Cue.moveAble;

        game.UseProp(type);
        Assert.Equal((true, PropUseResultEnum.PROP_EFFECTED), (IsOn(), PropSystem.CheckCanUse(type)));
        game.Play(Play.Miss);
        Assert.Equal((false, PropUseResultEnum.SUCCESS), (IsOn(), PropSystem.CheckCanUse(type)));

        // After a scratch the cue ball is in hand anyway, so a free ball would add nothing and is
        // refused.
        game.Play(Play.Scratch);
        Assert.Equal(PropUseResultEnum.CAN_NOT_USE, PropSystem.CheckCanUse(FREE_BALL));
    }

    [Fact]
    public void The_hand_lifts_the_ball_that_cannot_be_potted_and_the_next_shot_is_judged_without_it()
    {
        // Ball 2 is no target and stands at -1.1, on the straight line from the cue ball at 0 to
        // ball 3 at -3, so ball 3 has no pot.
        using var game = Start(HeadlessGame.MapOf((0, 0, 0), (1, 5, 0), (2, -1.1f, 0), (3, -3, 0)) with { targetBall = [1, 3] });
        Assert.Null(game.EasiestPot(3));

        var lift = PropSystem.Use(HAND, UsePropChannel.DEFAULT);
        game.StepSeconds(0.6);
        // At 0.6 seconds the ball has not moved yet and input is blocked, which shows that the
        // lift is a flow that must be finished before play.
        Assert.Equal((-3, false), (game.Ball(3).body.Position.X, UIRoot.Instance.raycaster.Enabled));
        game.Finish(lift);

        // The lifted ball ends outside the screen, 100 to the left of its edge. It scores 10 like
        // a pot, but the miss that follows must not list it, and costs the usual one hp.
        Assert.Equal(-100, CameraManager.main.WorldToScreen(game.Ball(3).body.Position).X, 0.1f);
        Assert.Equal((10, 1), (game.Battle.currentScore, game.Battle.propBallCount));
        Assert.Empty(game.Play(Play.Miss).PocketBall);
        Assert.Equal((FoulState.Valid, 7), (game.Battle.filterData.foulState, game.Battle.hp));
    }

    [Fact]
    public void Lifting_the_last_ball_wins_once_and_a_hand_with_no_ball_records_no_way()
    {
        using var game = Start(Targets(1));
        var wins = Heard<BattleNormalBase>(EventBusConstant.BattleNormalWin);

        game.UseProp(HAND);
        // No ball is left for the second hand. The use is still recorded under round 1, but with
        // no ball and without a second win.
        game.UseProp(HAND);

        Assert.Single(wins);
        Assert.Equal([game.Ball(1), null], PropSystem.roundPropList[1].Select(use => use.fingerData?.ball));
    }

    [Fact]
    public void The_finger_carries_a_moved_cue_ball_back_and_nothing_else_changes()
    {
        using var game = Start(Targets(1, 2));
        game.Play(Play.Scratch);
        var start = RoundStart.Of(game);
        game.UseProp(AIM_LINE, UsePropChannel.BATTLE_PROP_SHOP);
        game.TableScene.UpdateWhiteBallPos(new(2, -6, 0));

        var undo = Undos.RollBack();
        // The undo is started and not awaited, so that the finger can be seen on its way before
        // the flow is finished.
        game.StepUntil(() => Scene.Find(TakeBallFinger.EFFECT_TAKE_AWAY_BALL) is not null, seconds: 1);
        game.Finish(undo);

        // The use came through the shop and took nothing from the stock, yet the undo puts one
        // there. Taking it out again makes the stock line of the snapshot match.
        Assert.True(DataBase.Item.DecreaseProp(AIM_LINE, 1));
        Assert.Equal(start, RoundStart.Of(game));
        Assert.Equal(3, game.TableScene.liveBalls.Count);
    }

    [Fact]
    public void Level_start_props_are_part_of_the_first_round_and_survive_an_undo_to_it()
    {
        using var game = StartWith(Targets(1, 2, 3), HP, AIM_LINE, HAND, FREE_BALL, EXTENDSION_LINE);
        var config = Config.GetDefConfModel();
        // The snapshot is taken with the props already applied: 8 hp and 1 make 9, the hand has
        // lifted one of three balls, and the cue ball is in hand.
        var start = RoundStart.Of(game);
        Assert.Equal((9, 2, true), (game.Battle.hp, game.Battle.ballLeft.Count, game.Cue.moveAble));
        Assert.Equal([HAND, AIM_LINE, FREE_BALL, EXTENDSION_LINE], PropSystem.levelActiveList);
        Assert.Equal(config.HpCost + config.ExtendAimLineCost, GlobalVariate.CurrentLevelTotalConsume);
        Assert.False(Undos.CheckCanRollBack());

        // Two turns show that putting the start props back does not use them up. After each shot
        // the aim line is gone while the bought extension stays.
        for (var again = 0; again < 2; again++)
        {
            game.Play(Play.Miss);
            Assert.Equal((PredictMode.Simple, config.ExtendAimLine), (ShotPredictSystem.predictMode, LineFactor));
            game.Undo();
            Assert.Equal(start, RoundStart.Of(game));
        }
    }

    [Fact]
    public void A_replay_brings_the_gifts_again_but_not_what_was_bought()
    {
        using var game = Start(Targets(1, 2) with { index = 1 }, () =>
        {
            // HP is both queued and a gift but counts once, 8 + 1 = 9. The replay gives it again,
            // while the extension falls back to a factor of 1.
            PropSystem.levelStartUseList.AddRange([HP, EXTENDSION_LINE]);
            PropSystem.RefreshGiftProp([HP]);
        });
        Assert.Equal((9, 2f), (game.Battle.hp, LineFactor));
        Assert.Equal([EXTENDSION_LINE], PropSystem.levelActiveList);

        game.Finish(game.Battle.RestartBattle());
        game.WaitForBattleToOpen();

        Assert.Equal((9, 1f), (game.Battle.hp, LineFactor));
    }

    [Fact]
    public void An_items_line_goes_before_the_bought_extension_and_an_undo_takes_only_the_items()
    {
        using var game = StartWith(Targets(1, 2, 3), EXTENDSION_LINE);
        game.PutItem(PoolItemType.EXTENDSION_LINE);
        game.Play(Play.PotRight);
        game.Undo();
        Assert.Equal(2, LineFactor);

        // The item's line sets the length to 10 for one shot, and then the bought factor of 2 must
        // return.
        game.PutItem(PoolItemType.AIM_LINE);
        game.Play(Play.PotRight);
        Assert.Equal(10, PhysicConfig.current.TargetBallTrackLength);
        game.Play(Play.Miss);
        Assert.Equal(2, LineFactor);
    }
}
