using System.Numerics;
using PoolMOX.Engine.Physics;
using PoolMOX.Game.Physics;
using PoolMOX.Tools.Bench;
using static PoolMOX.Engine.Tests.Physics.Rig;

namespace PoolMOX.Engine.Tests.Physics;

/// <summary>Racks, overlaps, jams and thousands of hard shots.</summary>
public class RobustnessTests
{
    private static PracticeTable Racked(PhysicConfigParms rules) => new(rules, [new Vector2(0, -7), .. PracticeTable.Rack()]);

    private static (Vector3, Quaternion, Vector3, Vector3)[] State(PracticeTable table) =>
        [.. table.Balls.Select(ball => (ball.Position, ball.Rotation, ball.Velocity, ball.AngularVelocity))];

    [Fact]
    public void A_touching_rack_survives_a_step_of_one_second_unmoved()
    {
        var table = Racked(PhysicConfig.Default);
        var before = State(table);
        table.World.Step(1);

        Assert.Equal(before, State(table));
        Assert.All(table.Balls, ball => Assert.True(ball.IsSleeping));
    }

    [Fact]
    public void A_straight_break_spreads_the_rack_evenly()
    {
        var table = Racked(PhysicConfig.Default);
        table.Strike(new Vector2(0, 80));
        table.PlayOut(mostSteps: 48);

        Assert.True(table.Balls.Count(ball => ball.Velocity.Length() > 3) >= 10);
        foreach (var ball in table.Balls)
            Assert.Contains(table.Balls, twin => Vector3.Distance(twin.Position, ball.Position * new Vector3(-1, 1, 1)) < 0.01f);
    }

    [Fact]
    public void A_heap_in_a_corner_is_parted_with_no_speed_and_none_pushed_through_the_wall()
    {
        var world = new PhysicsWorld();
        world.Box(3, 3);
        var heap = Enumerable.Range(0, 8).Select(i => world.Ball(2.9f - i / 2 * 0.1f, 2.8f - i / 4 * 0.3f)).ToArray();
        world.Step(1);

        Assert.Equal(0, Energy(heap));
        Assert.All(heap, ball => Assert.Equal([ball], world.OverlapSphere(ball.Position, 0.5f, Layers.All)));
        Assert.All(heap, ball => Assert.True(ball.Position is { X: < 3, Y: < 3 }));
    }

    [Fact]
    public void A_ball_set_a_little_way_into_its_neighbour_strikes_it_along_the_true_line_of_centres()
    {
        var world = new PhysicsWorld();
        var neighbour = world.Ball(MathF.Sqrt(0.75f), 0.5f);
        world.Step(1);
        world.Ball(0.24f, 0, vx: 120);
        world.Run(0.004f);

        Assert.Equal(30, Degrees(neighbour.Velocity), 0.001);
    }

    [Theory, InlineData(0.5f, 0.5f), InlineData(0.4f, 0.4f), InlineData(0.52f, 0.3f), InlineData(2, 0)]
    public void A_wedged_ball_neither_hangs_a_step_nor_escapes_nor_holds_up_the_others(float mouth, float throat)
    {
        var world = new PhysicsWorld();
        world.Add(new Wall([new(-mouth, -1), new(mouth, -1), new(throat, 9), new(-throat, 9)], 5) { Material = new(Bounce: 1) });
        var wedged = world.Ball(0, 0, 85, 85);
        var free = world.Ball(20, 0, vx: 1);
        world.Run(1);

        Assert.InRange(wedged.Position.X, -mouth, mouth);
        Assert.InRange(wedged.Position.Y, -1, 9);
        Assert.InRange(Energy(wedged), 0, 85 * 85 + 0.1);
        Assert.Equal(21, free.Position.X, 1e-3);
    }

    [Theory, InlineData(0), InlineData(0.5f), InlineData(1)]
    public void A_box_packed_tight_with_balls_cannot_hang_a_step(float bounce)
    {
        var world = new PhysicsWorld();
        world.Box(2, 2);
        var balls = Enumerable.Range(0, 16).Select(i => world.Ball(i % 4 - 1.5f, i / 4 - 1.5f, bounce: bounce)).ToArray();
        var places = balls.Select(ball => ball.Position).ToArray();
        balls[5].Velocity = new Vector3(100, 60, 0);
        world.Run(0.2f);

        Assert.All(balls, (ball, i) => AssertNear(places[i], ball.Position, 0.01f));
    }

    [Theory, InlineData(30), InlineData(80)]
    public void A_ball_rolling_along_a_cushion_passes_the_side_pocket_untouched(float speed)
    {
        var table = new PracticeTable(PhysicConfig.Default, [new(5.7f, -8)]);
        var contacts = 0;
        table.CueBall.ContactBegan += _ => contacts++;
        table.Strike(new Vector2(-MathF.Cos(MathF.PI / 2), 1) * speed);
        while (table.CueBall.Position.Y < 10 && !table.CueBall.IsSleeping)
            table.PlayOut(mostSteps: 1);

        Assert.Equal(0, contacts);
        Assert.Equal(5.7, table.CueBall.Position.X, 1e-4);
    }

    [Fact]
    public void A_shot_gives_the_same_bits_again_and_from_a_copy_taken_half_way()
    {
        var (first, second, copy) = (Racked(PhysicConfig.Reward), Racked(PhysicConfig.Reward), Racked(PhysicConfig.Reward));
        foreach (var table in new[] { first, second })
        {
            table.Strike(new Vector2(1, 119), new Vector2(0.3f, -0.5f));
            table.PlayOut(mostSteps: 60);
        }
        foreach (var (from, to) in first.Balls.Zip(copy.Balls))
        {
            (to.Position, to.Rotation, to.Active) = (from.Position, from.Rotation, from.Active);
            (to.Velocity, to.AngularVelocity) = (from.Velocity, from.AngularVelocity);
            (to.Drag, to.AngularDrag) = (from.Drag, from.AngularDrag);
        }
        foreach (var table in new[] { first, second, copy })
            table.PlayOut();

        Assert.Equal(State(first), State(second));
        Assert.Equal(State(first), State(copy));
    }

    [Fact]
    public void The_steps_of_a_break_allocate_nothing()
    {
        long Allocated()
        {
            var table = Racked(PhysicConfig.Reward);
            table.Strike(new Vector2(1, 119));
            var before = GC.GetAllocatedBytesForCurrentThread();
            table.PlayOut();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Allocated();
        Assert.Equal(0, Allocated());
    }
}
