using System.Numerics;
using PoolMOX.Engine.Physics;
using PoolMOX.Game.Physics;
using PoolMOX.Tools.Bench;
using static PoolMOX.Engine.Tests.Physics.Rig;

namespace PoolMOX.Engine.Tests.Physics;

/// <summary>How a ball moves between impacts: the cloth, spin, drag, force, gravity and sleep.</summary>
public class MotionTests
{
    private readonly PhysicsWorld world = new();

    [Theory, InlineData(2, true), InlineData(40, false), InlineData(120, true)]
    public void A_ball_struck_without_spin_slides_until_it_rolls_at_five_sevenths_of_its_speed(float speed, bool freezeZ)
    {
        world.Cloth(friction: 2);
        var ball = world.Ball(0, 0, vy: speed);
        ball.FreezeZ = freezeZ;

        world.Run(0.02f);
        Assert.Equal(speed - 2 * 9.81 * 0.02, ball.Velocity.Y, 1e-3);
        world.Run(2);
        AssertNear(new Vector3(0, speed * 5 / 7, 0), ball.Velocity, speed * 1e-4f);
        AssertNear(new Vector3(ball.Velocity.Y / 0.5f, 0, 0), ball.AngularVelocity);
        Assert.Equal(0, ball.Position.Z);
    }

    [Theory, InlineData(-1), InlineData(1)]
    public void After_a_full_hit_back_spin_draws_and_top_spin_follows(float spin)
    {
        var table = new PracticeTable(PhysicConfig.Default, [new(0, -9), new(0, -6)]);
        table.Balls[1].ContactEnded += _ => table.Balls[1].Active = false;
        table.Strike(new Vector2(0, 40), new Vector2(0, spin));
        table.PlayOut(mostSteps: 150);

        Assert.InRange((table.CueBall.Position.Y + 7) * spin, 1.5, 3.5);
    }

    [Fact]
    public void An_impulse_off_the_centre_spins_a_solid_sphere()
    {
        var ball = world.Ball(1, 1);
        ball.Mass = 2;
        ball.ApplyImpulse(new Vector3(0, 80, 0), new Vector3(1.2f, 1, -0.1f));

        AssertNear(new Vector3(0, 40, 0), ball.Velocity);
        AssertNear(new Vector3(40, 0, 80), ball.AngularVelocity, 1e-3f);
    }

    [Theory, InlineData(3), InlineData(240)]
    public void A_ball_turns_about_the_worlds_axes_at_its_angular_velocity(float rate)
    {
        var ball = world.Ball(0, 0);
        ball.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        ball.AngularVelocity = new Vector3(rate, 0, 0);
        world.Run(0.1f);

        var (sin, cos) = MathF.SinCos(rate * 0.1f);
        AssertNear(new Vector3(0, cos, sin), Vector3.Transform(Vector3.UnitX, ball.Rotation), 1e-3f);
    }

    [Fact]
    public void Drags_decay_their_velocities_however_long_the_step()
    {
        var ball = world.Ball(0, 0, vx: 10);
        (ball.Drag, ball.AngularDrag, ball.AngularVelocity) = (1, 0.5f, new Vector3(0, 10, 0));
        world.Step(1);

        Assert.Equal(10 / Math.E, ball.Velocity.X, 0.02);
        Assert.Equal(10 / Math.Sqrt(Math.E), ball.AngularVelocity.Y, 0.02);
    }

    [Fact]
    public void A_force_wakes_a_ball_and_acts_for_its_time()
    {
        var ball = world.Ball(0, 0);
        ball.Mass = 2;
        ball.Sleep();
        ball.ApplyForce(new Vector3(150, 0, 0), seconds: 0.016f);
        world.Run(0.1f);

        AssertNear(new Vector3(1.2f, 0, 0), ball.Velocity);
    }

    [Fact]
    public void Only_a_ball_whose_z_is_free_falls_onto_the_cloth()
    {
        world.Cloth();
        var free = world.Add(new SphereBody(0.5f) { Position = new Vector3(0, 0, -2), FreezeZ = false });
        var frozen = world.Add(new SphereBody(0.5f) { Position = new Vector3(3, 0, -2), Velocity = new Vector3(1, 0, 1) });
        world.Run(0.5f);
        Assert.Equal(-2 + 9.81 / 8, free.Position.Z, 0.02);
        world.Run(0.5f);

        Assert.Equal((Vector3.Zero, true), (free.Position, free.IsSleeping));
        AssertNear(new Vector3(4, 0, -2), frozen.Position);
    }

    [Fact]
    public void Spin_about_z_lets_a_ball_sleep_but_rolling_spin_does_not()
    {
        var (top, wheel) = (world.Ball(0, 0), world.Ball(3, 0));
        (top.AngularVelocity, wheel.AngularVelocity) = (new Vector3(0, 0, 50), new Vector3(5, 0, 0));
        world.Run(0.2f);

        Assert.Equal((true, false), (top.IsSleeping, wheel.IsSleeping));
    }

    [Fact]
    public void A_sleeping_ball_is_not_woken_by_its_own_values_or_a_new_layer()
    {
        var ball = world.Ball(1, 2);
        world.Step(1);
        (ball.Position, ball.Velocity, ball.AngularVelocity, ball.Layer) = (ball.Position, Vector3.Zero, Vector3.Zero, 3);
        world.Run(0.004f);
        Assert.True(ball.IsSleeping);

        ball.Velocity = Vector3.UnitX;
        Assert.False(ball.IsSleeping);
    }

    [Fact]
    public void A_ball_dropped_under_the_cloth_stays_awake_for_a_frame_and_meets_nothing()
    {
        List<string> log = [];
        world.Cloth();
        world.Box(6, 6);
        world.Add(new Trigger(1.4f, height: 3) { Position = new Vector3(5.8f, 0, 0.5f) });
        var dropped = world.Ball(0, 0).Logged("dropped", log);
        world.Step(1);
        dropped.Position = new Vector3(5.8f, 0, 3);
        world.Ball(4, 0, vx: 120);
        world.Run(0.016f);

        Assert.Equal((new Vector3(5.8f, 0, 3), false), (dropped.Position, dropped.IsSleeping));
        Assert.Empty(log);
    }
}
