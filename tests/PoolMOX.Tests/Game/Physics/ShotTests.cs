/*
 * Follows a shot from the stroke to its result and checks the forces on the ball along the way.
 * Some tests use PlayShot, which runs the whole shot; others call DoShoot and step frames, or call
 * Shot and PhysicStep directly to look at single physics steps. Events are collected in lists, so
 * their order can be compared as well as their content. FrameId counts physics steps, four to a
 * rendered frame.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;
using static PoolMOX.Tools.HeadlessGame;

namespace PoolMOX.Tests.Game.Physics;

public class ShotTests
{
    [Fact]
    public void A_pot_is_struck_after_the_stroke_and_reported_in_order()
    {
        using var game = AtTable(MapOf((0, 0, 0), (1, 3, 0), (2, -3, 9)));
        var scene = game.TableScene;
        var events = new List<string>();
        ShootResult? result = null;
        scene.OnShootStart += () => events.Add("start");
        EventBus.Subscribe<ShotInfo>(EventBusConstant.BattleShotHit, _ => events.Add("hit"));
        EventBus.Subscribe<BallBase, BallBase, Vector3>(
            EventBusConstant.BattleBallCollisionBall, (a, b, _) => events.Add($"{a.ballId} meets {b.ballId}"));
        // Without a crash item the text ends in a space, which Trim removes, as in "record 1
        // IntoHole".
        scene.OnBallRecordState += info => events.Add($"record {info.Index} {info.State} {info.crashItem?.Tag}".Trim());
        EventBus.Subscribe<BallBase, Pocket>(
            EventBusConstant.BattlePocketBall, (_, pocket) => events.Add($"bus pot {pocket.id}"));
        scene.OnPocketBall += (ball, _) => events.Add($"pot {ball.ballId}");
        scene.OnShootResult += outcome => (result = outcome).LiveBall.ForEach(ball => Assert.True(ball.body.IsSleeping));

        game.Aim(Vector2.UnitX, power: 0.15f);
        // The stroke takes its strength from the aim: the power of 0 given here does not keep the
        // cue ball from reaching ball 1.
        scene.DoShoot(7, power: 0);
        // Eight frames bring only the start event. The ninth strikes the ball and runs the first
        // four physics steps.
        game.Step(8);
        Assert.Equal(["start"], events);
        game.Step();
        Assert.Equal(4, scene.FrameId);
        game.StepUntil(() => result is not null);
        // Resets the scene before the result is examined, so the result's lists must not be
        // emptied along with the scene's.
        scene.ResetData();

        Assert.Equal(["start", "hit", "0 meets 1", "record 0 OnTable Ball", "bus pot 3", "pot 1", "record 1 IntoHole"], events);
        Assert.Equal(1, scene.FrameId % 4);
        Assert.Equal((7, game.Ball(1), null), (result!.ShootId, result.FirstHitBall, result.CallPocket));
        Assert.Equal([game.Ball(1)], result.PocketBall);
        Assert.Equal([scene.table.pockets[3]], result.PocketBallPocket);
        Assert.Equal([game.Ball(0), game.Ball(2)], result.LiveBall);
        Assert.False(game.Cue.currentCue.Active);
    }

    [Fact]
    public void A_table_that_never_settles_is_stopped_after_step_1924()
    {
        using var game = AtTable(MapOf((0, 0, 5)) with { type = BattleType.Reward });
        var result = game.PlayShot(Vector2.UnitX, power: 1);

        Assert.Equal(1924, game.TableScene.FrameId);
        // The ball is put to sleep by the limit, although it had not come to rest.
        Assert.True(game.Ball(0).body.IsSleeping);
        Assert.Null(result.FirstHitBall);
        Assert.Empty(result.PocketBall);
    }

    [Fact]
    public void A_pot_under_way_at_the_limit_counts_once_and_for_its_own_shot()
    {
        var caughtPotting = 0;
        // Moves the limit through 40, 44, up to 96, one frame's steps at a time, so that one of
        // the values falls in the middle of the pot.
        for (var limit = 40; limit < 100; limit += 4)
        {
            using var game = AtTable(MapOf((0, 2, 0), (1, 4.5f, 0)));
            PhysicConfig.current.MaxRoundFrame = limit;
            int pots = 0, potStep = 0;
            game.TableScene.OnPocketBall += (_, _) => (pots, potStep) = (pots + 1, game.TableScene.FrameId);
            var result = game.PlayShot(Vector2.UnitX, power: 0.2f);
            var potted = game.Ball(1).state == BallState.IntoHole;
            // A pot on the shot's very last step is the case this test is after. The final
            // assertion makes sure that it came up at least once.
            caughtPotting += potStep == game.TableScene.FrameId ? 1 : 0;
            // Gives a pot that was cut off two more seconds in which to be wrongly counted a
            // second time or late.
            game.StepSeconds(2);

            // The numbers are balls potted, balls left and pot events. A ball that had not dropped
            // by the end of the shot has to stay on the table: 0, 2, 0.
            Assert.Equal(potted ? (1, 1, 1) : (0, 2, 0), (result.PocketBall.Count, result.LiveBall.Count, pots));
        }
        Assert.NotEqual(0, caughtPotting);
    }

    [Fact]
    public void A_second_shot_ends_the_first_without_a_result()
    {
        using var game = AtTable(MapOf((0, 0, 5)));
        var ended = new List<int>();
        game.TableScene.OnShootResult += result => ended.Add(result.ShootId);
        game.Aim(Vector2.UnitX, power: 0.1f);
        game.TableScene.DoShoot(1, 0);
        // Twenty frames are well past the stroke, so the second shot interrupts a ball that is
        // already rolling.
        game.Step(20);
        game.PlayShot(shootId: 2);
        Assert.Equal([2], ended);
    }

    [Fact]
    public void A_cue_ball_that_touched_nothing_hits_nothing_when_it_is_carried_past_a_ball()
    {
        using var game = AtTable(MapOf((0, 0, -9), (1, 0, 3)));
        game.PlayShot(Vector2.UnitY, power: 0.05f);
        // Carries the cue ball from below ball 1 to above it. The next step must not treat this
        // move as travel, or it would find a contact on the way.
        game.TableScene.UpdateWhiteBallPos(new(0, 8, 0));
        game.TableScene.PhysicStep();
        Assert.Equal(new(0, 8, 0), game.TableScene.WhiteBallPos);
    }

    [Fact]
    public void Frame_sync_skips_unknown_and_potted_balls()
    {
        using var game = AtTable(MapOf((0, 0, 0), (1, 3, 0)));
        game.PlayShot(Vector2.UnitX, power: 0.15f);
        var state = new BallStateInfo { Pos = new(1, 2, 0), Rotation = new(Quaternion.Identity), velocity = new(0, 3, 0) };

        // Indices -1 and 2 match no ball and ball 1 has been potted. The last state has the
        // default index 0, so only the cue ball takes it.
        game.TableScene.SyncFrame([state with { Index = -1 }, state with { Index = 2 }, state with { Index = 1 }, state]);

        Assert.Equal(3, game.Ball(1).body.Position.Z);
        Assert.Equal((new(1, 2, 0), new(0, 3, 0)), (game.Ball(0).Object.Position, game.Ball(0).body.Velocity));
    }

    [Theory]
    [InlineData(0, 0, 0, 0), InlineData(1, 0, 0, 80), InlineData(0, 1, 80, 0)]
    public void Spin_moves_the_point_of_the_strike(float side, float top, float roll, float twist)
    {
        using var game = AtTable(MapOf((0, 0, 0)));
        game.Ball(0).Shot(new(Vector3.UnitY, new(side, top), 0.5f));
        // Power 0.5 gives a speed of 40. The full spin of 80 is 40 / 0.5, the rate at which a ball
        // of radius 0.5 rolls without slipping at that speed.
        Assert.Equal(new(0, 40, 0), game.Ball(0).body.Velocity);
        Assert.Equal(0, Vector3.Distance(new(roll, 0, twist), game.Ball(0).body.AngularVelocity), 1e-3);
    }

    [Theory]
    [InlineData(0.15f, 5, 0), InlineData(0.35f, 3, 0.028f), InlineData(1, 1, 0.08f)]
    [InlineData(2.5f, 1, 0.2f), InlineData(5, 0.3f, 0.4f)]
    public void Speed_sets_the_drag_and_the_pull_towards_rolling(float speed, float drag, float spin)
    {
        using var game = AtTable(MapOf((0, 0, 0)));
        var body = game.Ball(0).body;
        body.Velocity = new(0, speed, 0);
        game.Ball(0).FixVelocity(0.004f);
        Assert.Equal(drag, body.Drag);
        // One step of 0.004 closes 4 percent of the gap to the rolling rate, which is speed / 0.5.
        // At speed 5 that is 0.04 * 10 = 0.4; at 0.15 there is no pull.
        Assert.Equal(spin, body.AngularVelocity.X, 1e-5);
    }

    [Fact]
    public void In_a_cut_along_the_rail_the_ball_comes_before_the_cushion()
    {
        using var game = AtTable(MapOf((0, 0, 0), (1, 5.7f, 7)));
        var touched = new List<string?>();
        game.TableScene.OnBallRecordState += info => touched.Add(info.crashItem?.Tag);
        // Moves the start back a little each time, so that the contact falls at different points
        // within a physics step.
        for (var start = 0f; start < 0.4f; start += 0.04f)
        {
            game.Ball(1).MoveTo(new(5.7f, 7, 0));
            game.Ball(0).MoveTo(new(2 - start, 2 - start, 0));
            // At (5.68, 6) the cue ball is just 1 away from ball 1, and only 0.02 short of the
            // cushion contact at x = 5.7. The order of the two contacts therefore hangs on a very
            // small distance.
            game.Aim(new Vector2(5.68f, 6) - game.TableScene.WhiteBallPos.XY());
            touched.Clear();
            game.Ball(0).InitRoundStart();
            game.Ball(0).Shot(game.Cue.currentShotInfo);
            while (touched.Count == 0)
                game.TableScene.PhysicStep();

            Assert.Equal(BodyTypeTag.Ball, touched[0]);
            Assert.InRange(game.Ball(1).body.Velocity.Y, 55, 70);
            // Stops the balls, so that the next pass does not start with leftover motion.
            game.TableScene.balls.ForEach(ball => ball.Sleep());
        }
    }
}
