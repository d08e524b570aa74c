using PoolMOX.Game.Physics;
using PoolMOX.Tools.Bench;

namespace PoolMOX.Tests.Game.Physics;

public class TableShapeTests
{
    private const float Radius = PracticeTable.Radius;

    public static TheoryData<int> Tables => [.. TableShapes.All.Select(shape => shape.Id)];

    [Fact]
    public void The_standard_pockets_are_numbered_in_reading_order()
    {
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
            Assert.True(Polygon.Distance(shape.Outline, pocket.Position) >= PocketSite.Radius);
        });
        Assert.All(shape.Islands, island => Assert.False(shape.IsPlayable(island.Aggregate(Vector2.Add) / island.Count, 0)));
    }

    [Theory, MemberData(nameof(Tables))]
    public void Every_pocket_takes_slow_and_fast_balls_from_straight_and_aslant(int id)
    {
        var shape = TableShapes.Get(id);
        var shots =
            from pocket in shape.Pockets
            from speed in (float[])[5, 80]
            from slant in (float[])[-25, 0, 25]
            select (pocket, speed, slant);
        Assert.All(shots, shot =>
        {
            var heading = shot.pocket.Outward.Rotated(shot.slant);
            var table = Build(shape, PracticeRules.Default, [shot.pocket.Mouth - heading * 1.5f]);
            table.Strike(heading * shot.speed);
            table.PlayOut();
            Assert.False(table.CueBall.Active);
            Assert.True(Vector2.Distance(table.CueBall.Position.XY(), shot.pocket.Position) < 1);
        });
    }

    [Theory, MemberData(nameof(Tables))]
    public void No_ball_gets_through_a_wall_at_the_hardest_shots(int id)
    {
        var shape = TableShapes.Get(id);
        var places = from x in (float[])[0, -2.2f, 2.2f] from y in (float[])[0, -9, -2, 2, 9] select new Vector2(x, y);
        for (var degrees = 1; degrees < 360; degrees += 45)
        {
            var table = Build(shape, PracticeRules.Reward, places.Where(place => shape.IsPlayable(place, Radius)));
            table.Strike(Vector2.UnitX.Rotated(degrees) * PracticeRules.Reward.MaxPower);
            for (var look = 0; look < 10; look++)
            {
                table.PlayOut(mostSteps: 60);
                Assert.All(table.Balls, ball => Assert.True(shape.Contains(ball.Position.XY())));
            }
        }
    }

    private static PracticeTable Build(TableShape shape, PracticeRules rules, IEnumerable<Vector2> places) =>
        new(rules, places, shape.Walls, shape.Pockets.Select(pocket => pocket.Position));
}
