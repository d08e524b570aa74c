/*
 * Checks the geometry of the table shapes, then plays shots on them to show that pockets take
 * balls and walls hold them. The pocket order is checked on the standard shape, the rest on all
 * shapes through member data. The geometric tests ask the shape alone; the others build a game on
 * it and follow the balls. Shots rely on the clear centre, because the cue ball starts there.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using static PoolMOX.Tools.HeadlessGame;

namespace PoolMOX.Tests.Game.Physics;

public class TableShapeTests
{
    private const float Radius = PhysicConfig.BALL_RADIU;

    // Between two looks at where the balls are, a hard shot crosses the table a few times.
    private const int StepsPerLook = 60;

    /// <summary>
    /// TableLookTests draws its cases from here as well, so this must stay public and static.
    /// </summary>
    public static TheoryData<int> Tables => [.. TableShapes.All.Select(shape => shape.Id)];

    public static TheoryData<int, BattleType> TablesAndCloths =>
        [.. from shape in TableShapes.All from cloth in (BattleType[])[BattleType.Normal, BattleType.Reward] select (shape.Id, cloth)];

    [Fact]
    public void The_standard_pockets_are_numbered_in_reading_order()
    {
        // The index is the pocket's id: left to right, then top to bottom. The side pockets lie
        // 0.6 further out than the corner ones.
        Vector2[] expected = [new(-6.3f, 13), new(6.3f, 13), new(-6.9f, 0), new(6.9f, 0), new(-6.3f, -13), new(6.3f, -13)];
        Assert.Equal(expected.Length, TableShapes.Standard.Pockets.Count);
        Assert.All(TableShapes.Standard.Pockets,
            pocket => Assert.True(Vector2.Distance(expected[pocket.Id], pocket.Position) < 1e-4f));
    }

    [Theory, MemberData(nameof(Tables))]
    public void The_centre_is_clear_and_the_outline_goes_round_every_pocket(int id)
    {
        var shape = TableShapes.Get(id);
        Assert.True(shape.IsPlayable(Vector2.Zero, 3));
        Assert.All(shape.Pockets, pocket =>
        {
            Assert.True(shape.Contains(pocket.Position));
            Assert.False(shape.IsPlayable(pocket.Position, 0));
            // The outline keeps at least a pocket's radius from the centre, so it does not cut
            // through the hole.
            Assert.True(Polygon.Distance(shape.Outline, pocket.Position) >= PocketSite.Radius);
        });
        // The mean of an island's corners stands for its middle, which holds only while that mean
        // falls within the island.
        Assert.All(shape.Islands, island => Assert.False(shape.IsPlayable(island.Aggregate(Vector2.Add) / island.Count, 0)));
    }

    [Theory, MemberData(nameof(Tables))]
    public void Every_pocket_takes_slow_and_fast_balls_from_straight_and_aslant(int id)
    {
        var shape = TableShapes.Get(id);
        using var game = AtTable(MapOf((0, 0, 0)) with { tableId = id });
        var shots =
            from pocket in shape.Pockets
            from speed in (float[])[5, 80]
            from slant in (float[])[-25, 0, 25]
            select (pocket, speed, slant);
        Assert.All(shots, shot =>
        {
            var heading = shot.pocket.Outward.Rotated(shot.slant);
            // Starting 1.5 back from the mouth along the heading makes each slant pass through the
            // middle of the mouth. The call also brings the cue ball back after the shot before
            // potted it.
            game.TableScene.UpdateWhiteBallPos((shot.pocket.Mouth - heading * 1.5f).WithZ());
            var result = game.PlayShot(heading, shot.speed / PhysicConfig.current.MaxPower);
            Assert.Equal([game.Ball(0)], result.PocketBall);
            Assert.Equal(shot.pocket.Id, result.PocketBallPocket[0]?.id);
        });
    }

    [Theory, MemberData(nameof(TablesAndCloths))]
    public void No_ball_gets_through_a_wall_at_the_hardest_shots(int id, BattleType cloth)
    {
        var shape = TableShapes.Get(id);
        // The centre has to come first: numbering follows this order after filtering, so the ball
        // at (0, 0) becomes id 0, the cue ball.
        var places = from x in (float[])[0, -2.2f, 2.2f] from y in (float[])[0, -9, -2, 2, 9] select new Vector2(x, y);
        var balls = places.Where(place => shape.IsPlayable(place, Radius)).Select((place, ball) => (ball, place.X, place.Y));
        var map = MapOf([.. balls]) with { tableId = id, type = cloth };
        using var game = AtTable(map);
        // Eight directions, from 1 to 316 degrees. The odd degree keeps shots from running exactly
        // along an axis.
        for (var degrees = 1; degrees < 360; degrees += 45)
        {
            var scene = game.BuildTable(map);
            ShootResult? result = null;
            // The handler must be in place before the shot, since only its result ends the loop
            // below.
            scene.OnShootResult += outcome => result = outcome;
            game.Aim(Vector2.UnitX.Rotated(degrees), power: 1);
            scene.DoShoot(1, power: 1);
            while (result is null)
            {
                // Dividing by the steps per frame keeps the distance between looks the same in
                // physics steps, whatever the frame is set to hold.
                game.Step(StepsPerLook / PhysicConfig.current.StepPerFrame);
                Assert.All(scene.liveBalls, ball => Assert.True(shape.Contains(ball.body.Position.XY())));
            }

            // The cushions and the cloth bring a usual table to rest, while the lively one is stopped at the limit.
            Assert.True(cloth == BattleType.Reward || scene.FrameId <= PhysicConfig.current.MaxRoundFrame, "never came to rest");
        }
    }
}
