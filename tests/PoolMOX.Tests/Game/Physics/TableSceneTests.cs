/*
 * Builds whole tables from maps and checks what the scene makes of them: the balls, walls,
 * backdrop, style, camera and shader values. Maps come from MapOf, as triples of ball id, x and y,
 * and are varied with record copies. AtTable opens a game on a map, while BuildTable puts a new
 * table into a running game, which is how the tests cover replacing one table by another.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;
using static PoolMOX.Tools.HeadlessGame;

namespace PoolMOX.Tests.Game.Physics;

public class TableSceneTests
{
    [Fact]
    public void Balls_are_built_in_the_maps_order_on_the_cloth()
    {
        var map = MapOf((3, 1, 1), (0, 0, -5), (8, 2, 4));
        // The height must be cleared both on the body and in the map entry itself, as the last
        // assertion reads both.
        map.ball[0].Pos = new(1, 1, 0.7f);
        using var game = AtTable(map);
        var scene = game.TableScene;

        // Id and index differ here on purpose, and only the cue ball, id 0, has the collision
        // check enabled.
        Assert.Equal(
            [(3, 0, false), (0, 1, true), (8, 2, false)],
            scene.balls.Select(ball => (ball.ballId, ball.ballIndex, ball.fixCollisionCheckEnabled)));
        Assert.Equal((scene.balls[1], scene.balls[2]), (scene.WhiteBall, scene.Ball8));
        Assert.Equal((new(1, 1, 0), 0), (scene.balls[0].body.Position, map.ball[0].Pos.Z));
    }

    [Fact]
    public void On_every_table_the_hardest_shots_keep_the_balls_within_the_walls()
    {
        using var game = new HeadlessGame();
        // A fixed seed gives the same layouts and directions on each run, so a failure can be
        // repeated.
        var random = new Random(5);
        foreach (var shape in TableShapes.All)
        {
            // The layout is not told of the shape, so balls without a clearance of 0.5 are
            // dropped. Its ball 0 is dropped too, since the cue ball is put at the centre.
            var balls = OnTable.OpenLayout(random, 12).Where(ball => ball.Id > 0 && shape.IsPlayable(new(ball.X, ball.Y), 0.5f));
            var scene = game.BuildTable(MapOf([(0, 0, 0), .. balls]) with { tableId = shape.Id, type = BattleType.Reward });
            Assert.All(shape.Pockets, site => Assert.Equal(site.Position.WithZ(), scene.table.GetPocketPosition(site.Id)));

            var result = game.PlayShot(Vector2.UnitX.Rotated(random.Next(360)), power: 1);

            // A ball that is neither live nor pocketed at the end would show up as a difference
            // here.
            Assert.Equal(scene.balls.Count, result.LiveBall.Count + result.PocketBall.Count);
            Assert.All(result.LiveBall, ball => Assert.True(shape.Contains(ball.body.Position.XY()) && ball.CheckBallPosValid()));
        }
    }

    [Fact]
    public void A_new_table_starts_from_a_fresh_parameter_set_and_the_old_one_leaves_nothing_behind()
    {
        using var game = AtTable(MapOf((0, 0, 0), (1, 2, 2)));
        // Both maps have two balls, so the totals match only if the first table's listeners,
        // colliders and root objects are gone.
        var counts = (EventBus.ListenerCount, PhysicsSpace.DefaultWorld.Colliders.Count, Scene.Roots.Count);
        PhysicConfig.current.TargetBallTrackLength = 20;

        game.BuildTable(MapOf((0, 0, 0.2f), (1, 2, 2.2f)));
        game.Step();

        Assert.Equal(3, PhysicConfig.current.TargetBallTrackLength);
        Assert.Equal(new(2, 2.2f, 0), game.Ball(1).body.Position);
        Assert.Equal(counts, (EventBus.ListenerCount, PhysicsSpace.DefaultWorld.Colliders.Count, Scene.Roots.Count));
    }

    [Theory]
    [InlineData(0, 1, -1, 0), InlineData(8, 8, 3, 3), InlineData(9, 1, 99, 0), InlineData(16, 8, 6, 6)]
    public void The_league_picks_the_backdrop_and_an_unknown_style_is_passed_over(int league, int backdrop, int style, int shown)
    {
        using var game = AtTable(MapOf((0, 0, 0)) with { LeagueIndex = league, tableStyle = style });
        Assert.Same(AssetStore.Get<Sprite>(TableLook.BackdropKey(backdrop)), game.TableScene.table.bg!.Sprite);
        Assert.Equal(shown, game.TableScene.table.tableSprite.Style.id);
    }

    [Theory]
    [InlineData(true, -0.5f), InlineData(false, 0.5f)]
    public void The_view_makes_room_for_the_controls(bool onTheLeft, float cameraX)
    {
        using var game = WithData();
        DataBase.System.IsOperateAreaInLeft = onTheLeft;
        game.BuildTable(MapOf((0, 0, 0)));
        // Controls on the left move the camera left, which shifts the table to the right on the
        // screen and away from them.
        Assert.Equal(new(cameraX, 0, -20), Camera.Showing(Stage.World)!.Object.Position);
    }

    [Fact]
    public void A_shader_is_told_of_six_pockets_and_three_empty_places()
    {
        using var game = AtTable(MapOf((0, 0, 0)));
        var cloth = new Material(new Shader("half4 main(float2 p) { return half4(1); }"));
        game.TableScene.table.InitCircleShader(cloth);
        // 6.3 is how far a corner pocket lies from the middle in x. Checking its ratio to the
        // third component leaves out a scale common to both.
        Assert.Equal(6.3f / 1.8f, cloth.Get("Circle_1")[0] / cloth.Get("Circle_1")[2], 1e-3);
        Assert.Equal([0, 0, 0, 0], cloth.Get("Circle_9").ToArray());
    }

    [Fact]
    public void An_unknown_table_fails_the_build()
    {
        using var game = new HeadlessGame();
        Assert.Throws<AssetException>(() => game.BuildTable(MapOf((0, 0, 0)) with { tableId = 99 }));
    }
}
