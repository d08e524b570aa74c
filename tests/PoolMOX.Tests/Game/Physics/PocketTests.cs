/*
 * Plays shots on a headless table and checks where balls drop, what the shot result reports and
 * how a potted ball returns to play. Each test builds its own table with AtTable from tuples of
 * ball id, x and y, and disposes of it at the end. PlayShot hands back the finished result, so the
 * assertions can read it and the scene straight away, but event handlers have to be attached
 * before the shot.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;
using static PoolMOX.Tools.HeadlessGame;

namespace PoolMOX.Tests.Game.Physics;

public class PocketTests
{
    [Theory]
    [InlineData(0.07f), InlineData(0.3f), InlineData(1)]
    public void Every_pocket_takes_a_ball_and_rolls_it_away(float power)
    {
        using var game = AtTable(MapOf((0, 0, 0)));
        foreach (var site in TableShapes.Standard.Pockets)
        {
            // Starts three units in front of the pocket and aims 4 degrees off its axis, so the
            // ball arrives about 3 * tan 4 = 0.21 beside the middle.
            game.TableScene.UpdateWhiteBallPos((site.Position - site.Outward * 3).WithZ());
            var result = game.PlayShot(site.Outward.Rotated(4), power);

            Assert.Equal(site.Id, Assert.Single(result.PocketBallPocket)!.id);
            Assert.Equal(site.Id, game.Ball(0).intoPocket!.id);
            Assert.Empty(result.LiveBall);
            game.StepUntil(() => !game.Ball(0).Object.Active, seconds: 3);
        }
    }

    [Fact]
    public void A_ball_can_rattle_out_of_the_jaws()
    {
        using var game = AtTable(MapOf((0, 0, 0)));
        var events = new List<string>();
        EventBus.Subscribe<BallBase, Collider, Vector3>(
            EventBusConstant.BattleBallCollisionBorder, (_, _, _) => events.Add("jaw"));
        game.TableScene.OnBallExitPocketRange += (_, pocket) => events.Add($"left {pocket.id}");

        var rattles = Enumerable.Range(0, 40).Count(step =>
        {
            // The list pattern below matches from the first event on, so events left over from the
            // previous aim would hide a rattle.
            events.Clear();
            game.TableScene.UpdateWhiteBallPos(new(3, -4, 0));
            var result = game.PlayShot(new(3, 3.4f + step * 0.04f), power: 0.2f);
            return result.PocketBall.Count == 0 && events is ["jaw", "jaw", "left 3", ..] && game.Ball(0).hasEnterPocketRange;
        });
        Assert.NotEqual(0, rattles);
    }

    [Theory]
    [InlineData(5.7f, 1, 0.3f, 1), InlineData(-5.7f, -1, 0.9f, 4), InlineData(5.68f, -1, 0.25f, 5)]
    public void A_ball_along_a_cushion_passes_the_side_pocket_and_drops_in_the_corner(float x, float way, float power, int pocket)
    {
        // Starting at y = -4 * way puts the side pockets, at y = 0, between the ball and its
        // corner: with way = -1 it starts at y = 4 and rolls down.
        using var game = AtTable(MapOf((0, x, -4 * way)));
        Assert.Equal(pocket, Assert.Single(game.PlayShot(new(0, way), power).PocketBallPocket)!.id);
    }

    [Fact]
    public void A_ball_that_comes_back_is_in_play_once_and_in_its_old_place()
    {
        using var game = AtTable(MapOf((3, -3, 6), (0, 3, 0), (8, -3, -6)));
        var scene = game.TableScene;
        game.PlayShot(Vector2.UnitX, power: 0.2f);
        game.Ball(3).state = BallState.IntoHole;
        game.Ball(3).RaiseOnPocket(null);

        scene.UpdateWhiteBallPos(new(1, 1, 0));
        game.Ball(0).RevertFromHole();
        game.Ball(3).InitState(new() { State = BallState.OnTable });
        game.StepSeconds(2);

        // This comparison covers order too. Ball 8 stays on the table, so putting 0 and 3 back at
        // the end of the list would give 8, 0, 3 and fail.
        Assert.Equal(scene.balls, scene.liveBalls);
        Assert.Empty(scene.ballInPocketList.Concat(scene._currentRoundBallInPocketList));
        Assert.Empty(scene._currentRoundPocketList);
        Assert.Equal((new(1, 1, 0), true, false), (scene.WhiteBallPos, game.Ball(0).Object.Active, game.Ball(0).body.Kinematic));
    }

    [Fact]
    public void A_tap_calls_a_pocket_only_while_one_is_asked_for()
    {
        using var game = AtTable(MapOf((0, 0, 0)) with { callPocketType = CallPocketType.All });
        var table = game.TableScene.table;
        EventBus.Subscribe<Pocket>(EventBusConstant.UIBattleCallPocket, table.CallPocket);
        game.Tap(table.pockets[1]);
        Assert.False(table.HasCallPocket());

        table.StartCallPocket();
        // A tap beside the pocket is enough to call pocket 2. The tap on pocket 5 comes after the
        // call is settled and must not change it.
        game.Tap(game.ScreenPositionOf(new Vector2(-5.4f, 1.5f)));
        game.Tap(table.pockets[5]);

        Assert.False(table.isCallPocketing);
        Assert.Equal(2, Assert.Single(table.pockets, pocket => pocket.callPocketEffect!.Object.Active).id);
        Assert.Equal(2, game.PlayShot(Vector2.UnitY, power: 0.05f).CallPocket!.id);
    }

    [Fact]
    public void Ties_between_pockets_go_to_the_higher_id_on_the_table_and_the_lower_in_the_solver()
    {
        using var game = AtTable(MapOf((0, 0, 0), (1, -4, 0), (2, 4, 0)));
        var table = game.TableScene.table;
        // The centre is equally far from side pockets 2 and 3, and balls 1 and 2 mirror each
        // other, so only the tie rule decides these answers.
        Assert.Equal(3, table.GetNearestPocketId(Vector3.Zero));
        Assert.Equal(game.Ball(2), table.GetNearestPocketBall(game.TableScene.balls));
        Assert.Equal(2, PoolPhysicsHelper.GetClosestPocket(game.Ball(0))!.id);
        Assert.Null(table.GetNearestPocketBall([]));
        Assert.Equal((false, Vector3.Zero), (table.CheckHadPocket(6), table.GetPocketPosition(6)));
    }
}
