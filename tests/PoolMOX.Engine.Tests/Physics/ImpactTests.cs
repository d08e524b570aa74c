using System.Numerics;
using PoolMOX.Engine.Physics;
using PoolMOX.Tools.Bench;
using static PoolMOX.Engine.Tests.Physics.Rig;

namespace PoolMOX.Engine.Tests.Physics;

/// <summary>Impacts against their closed-form results.</summary>
public class ImpactTests
{
    private readonly PhysicsWorld world = new();

    public static TheoryData<float> Speeds => [2, 7, 33, 80, 120];

    [Theory, MemberData(nameof(Speeds))]
    public void A_half_ball_cut_leaves_at_30_degrees_and_the_balls_part_at_90(float speed)
    {
        var cue = world.Ball(-3.1f, 0, vx: speed);
        var target = world.Ball(0, 0.5f);
        world.Run(4 / speed);

        Assert.Equal(30, Degrees(target.Velocity), 0.001);
        Assert.Equal(-60, Degrees(cue.Velocity), 0.001);
        Assert.Equal(Math.Sqrt(0.75), target.Velocity.Length() / speed, 1e-5);
    }

    [Theory, MemberData(nameof(Speeds))]
    public void A_cushion_gives_back_its_bounce_share_from_the_exact_moment_of_impact(float speed)
    {
        world.Box(6.2f, 100, bounce: 0.75f);
        var ball = world.Ball(4, 0, vx: speed, vy: 1, bounce: 0.98f);
        var seconds = MathF.Round(3 / speed / PracticeTable.StepTime) * PracticeTable.StepTime;
        world.Run(seconds);

        AssertNear(new Vector3(-0.75f * speed, 1, 0), ball.Velocity);
        AssertNear(new Vector3(5.7f - 0.75f * (speed * seconds - 1.7f), seconds, 0), ball.Position, 1e-3f);
    }

    [Fact]
    public void The_thinnest_cut_is_not_stepped_over()
    {
        world.Ball(-0.24f, 0, vx: 120);
        var target = world.Ball(0, 0.995f);
        world.Run(0.004f);

        Assert.Equal(double.RadiansToDegrees(Math.Asin(0.995)), Degrees(target.Velocity), 0.01);
    }

    [Fact]
    public void The_end_of_a_wall_turns_a_ball_about_the_line_to_its_centre()
    {
        world.Add(new Wall([new(0, 0), new(0, -5)], height: 5) { Material = new(Bounce: 1) });
        var ball = world.Ball(-3, MathF.Sqrt(0.125f), vx: 80);
        world.Run(0.1f);

        AssertNear(new Vector3(0, 80, 0), ball.Velocity, 1e-3f);
    }

    [Theory, InlineData(-0.008f), InlineData(0), InlineData(0.008f)]
    public void A_joint_in_a_straight_wall_does_not_show(float fromJoint)
    {
        world.Add(new Wall([new(0, -5), new(0, 0), new(0, 5), new(3, 0)], height: 5) { Material = new(Bounce: 1) });
        var ball = world.Ball(-1.5f, fromJoint - 1, 10, 10);
        world.Run(0.2f);

        AssertNear(new Vector3(-10, 10, 0), ball.Velocity);
    }

    [Fact]
    public void Masses_share_the_momentum_and_a_kinematic_body_takes_none()
    {
        var light = world.Ball(0, 0, vx: 10, bounce: 0.5f);
        var heavy = world.Ball(2, 0);
        heavy.Mass = 3;
        var rebounding = world.Ball(0, 5, vx: 10);
        var post = world.Ball(2, 5, vx: 1);
        post.Kinematic = true;
        world.Run(0.2f);

        AssertNear(new Vector3(-1.25f, 0, 0), light.Velocity);
        AssertNear(new Vector3(3.75f, 0, 0), heavy.Velocity);
        AssertNear(new Vector3(-10, 0, 0), rebounding.Velocity);
        Assert.Equal(new Vector3(2, 5, 0), post.Position);
    }

    [Fact]
    public void A_touching_row_passes_the_blow_to_its_last_ball()
    {
        SphereBody[] row = [world.Ball(-2, 0, vx: 50), world.Ball(0, 0), world.Ball(1, 0), world.Ball(2, 0)];
        world.Run(0.04f);

        Assert.Equal([0, 0, 0, 50], row.Select(ball => MathF.Round(ball.Velocity.X, 3)));
    }

    [Fact]
    public void Two_balls_struck_at_once_leave_alike()
    {
        var cue = world.Ball(-3, 0, vx: 10);
        var (upper, lower) = (world.Ball(0, 0.5f), world.Ball(0, -0.5f));
        world.Run(0.4f);

        AssertNear(new Vector3(-2, 0, 0), cue.Velocity);
        AssertNear(new Vector3(6, MathF.Sqrt(12), 0), upper.Velocity);
        AssertNear(new Vector3(6, -MathF.Sqrt(12), 0), lower.Velocity);
    }

    [Fact]
    public void A_rough_wall_leaves_the_ball_rolling_along_it()
    {
        world.Box(2, 100).Material = new(1, 1, 1, CombineRule.Maximum);
        var ball = world.Ball(0, 0, 10, 7);
        world.Run(0.2f);

        AssertNear(new Vector3(-10, 5, 0), ball.Velocity);
        AssertNear(new Vector3(0, 0, -10), ball.AngularVelocity);
    }

    [Theory]
    [InlineData(CombineRule.Average, CombineRule.Average, 0.5f)]
    [InlineData(CombineRule.Average, CombineRule.Minimum, 0.25f)]
    [InlineData(CombineRule.Maximum, CombineRule.Minimum, 0.75f)]
    public void The_stronger_combine_rule_holds(CombineRule first, CombineRule second, float expected)
    {
        var a = new SurfaceMaterial(0.25f, 0.25f, 0.25f, first, first);
        var b = new SurfaceMaterial(0.75f, 0.75f, 0.75f, second, second);

        var combined = a.Against(b);
        Assert.Equal(combined, b.Against(a));
        Assert.Equal((expected, expected, expected), (combined.DynamicFriction, combined.StaticFriction, combined.Bounce));
    }
}
