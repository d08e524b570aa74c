using System.Numerics;
using PoolMOX.Engine.Physics;
using PoolMOX.Game.Physics;
using PoolMOX.Tools.Bench;
using static PoolMOX.Engine.Tests.Physics.Rig;

namespace PoolMOX.Engine.Tests.Physics;

/// <summary>Sweeps, rays and overlaps.</summary>
public class QueryTests
{
    private readonly PhysicsWorld world = new();

    public QueryTests()
    {
        world.Box(6, 12).Tag = "wall";
        world.Cloth().Tag = "cloth";
        world.Ball(0, 0).Tag = "ball";
        world.Add(new Trigger(0.4f, height: 3) { Position = new Vector3(0, 8, 0.5f), Tag = "pocket" });
    }

    [Theory]
    [InlineData("ball", 2, -3, 0, 1, 0)]
    [InlineData("ball", 0, -1, 0, 1, 0.5f)] // touching and moving in
    [InlineData("wall", 4.5f, -1, 0, -1, 0)] // touching and leaving
    [InlineData("wall", 6, -0.5f, 0, 1, 0)] // starting inside the ball
    [InlineData("wall", 0, 5.5f, 0, 1, 1)] // touching the wall and moving in
    [InlineData("wall", 11.5f, 5.5f, 0, 1e-7f, 1)] // along the wall, up to the next segment
    [InlineData("wall", 11.5f, 5.7f, 0, 0.001f, 1)] // inside one segment, which does not hide the next
    [InlineData("pocket", 7.1f, 0, 0, 0, 1)]
    [InlineData("wall", 4.4f, 0, 7.1f, 0, 1)] // on from where the trigger was met
    public void A_sweep_meets_the_first_thing_it_moves_into(string tag, float distance, float x, float y, float dx, float dy)
    {
        Assert.True(world.SweepSphere(new Vector3(x, y, 0), 0.5f, new Vector3(dx, dy, 0), 100, Layers.All, out var hit));

        Assert.Equal(tag, hit.Collider.Tag);
        Assert.Equal(distance, hit.Distance, 1e-4);
    }

    [Fact]
    public void A_hit_gives_the_point_of_touch_and_the_normal_there()
    {
        Assert.False(world.SweepSphere(new Vector3(-3, 0.6f, 0), 0.5f, Vector3.UnitX, 2.19f, Layers.All, out _));
        Assert.True(world.SweepSphere(new Vector3(-3, 0.6f, 0), 0.5f, Vector3.UnitX * 7, 2.21f, Layers.All, out var hit));

        AssertNear(new Vector3(-0.8f, 0.6f, 0), hit.Normal);
        AssertNear(new Vector3(-0.4f, 0.3f, 0), hit.Point);
        Assert.False(world.SweepSphere(new Vector3(-1, 0, 0), 0.5f, Vector3.Zero, 1, Layers.All, out _));
    }

    [Theory]
    [InlineData("ball", 0.3f, 0, -0.4f), InlineData("cloth", 0.6f, 0, 0.5f), InlineData("pocket", 0, 8, -1)]
    public void A_ray_from_the_camera_meets_what_is_on_top(string tag, float x, float y, float z)
    {
        Assert.True(world.CastRay(new Vector3(x, y, -20), Vector3.UnitZ, float.PositiveInfinity, Layers.All, out var hit));

        Assert.Equal(tag, hit.Collider.Tag);
        AssertNear(new Vector3(x, y, z), hit.Point);
    }

    [Theory, InlineData(3, 1), InlineData(9, -1)]
    public void A_ray_meets_a_wall_from_either_side_but_not_above_it(float x, float dx)
    {
        Assert.True(world.CastRay(new Vector3(x, 0, 0), new Vector3(dx, 0, 0), 100, Layers.All, out var hit));
        Assert.Equal((new Vector3(6, 0, 0), new Vector3(-dx, 0, 0)), (hit.Point, hit.Normal));
        Assert.False(world.CastRay(new Vector3(x, 0, -3), new Vector3(dx, 0, 0), float.PositiveInfinity, Layers.All, out _));
    }

    [Theory]
    [InlineData("ball", 0.99f, 0, 0), InlineData("", 1, 0, 0)]
    [InlineData("wall", 5.6f, 0, 0), InlineData("", 5.5f, 0, 0), InlineData("", 5.6f, 0, 3)]
    [InlineData("pocket", 0.8f, 8, 0), InlineData("cloth", 3, 3, 0.1f)]
    public void An_overlap_finds_what_is_cut_into_and_not_what_is_touched(string tags, float x, float y, float z) =>
        Assert.Equal(tags, string.Concat(world.OverlapSphere(new Vector3(x, y, z), 0.5f, Layers.All).Select(each => each.Tag)));

    [Fact]
    public void Queries_follow_moves_layers_and_activity_with_no_step()
    {
        var ball = world.Ball(0, -5);
        var place = new Vector3(3, 3, 0);
        (bool, int) Look() => (
            world.SweepSphere(place - Vector3.UnitY * 2, 0.5f, Vector3.UnitY, 2, Layers.Mask(4), out _),
            world.OverlapSphere(place, 0.5f, Layers.Mask(4)).Count);

        ball.Position = place;
        Assert.Equal((false, 0), Look());
        ball.Layer = 4;
        Assert.Equal((true, 1), Look());
        ball.Active = false;
        Assert.Equal((false, 0), Look());
    }

    [Fact]
    public void A_sweep_foretells_where_the_ball_will_strike()
    {
        var random = new Random(1);
        for (var shot = 0; shot < 500; shot++)
        {
            var table = new PracticeTable(PhysicConfig.Reward, [new(1, -3), new(0, 2), new(4, -4)]);
            var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            foreach (var trigger in table.World.Colliders.OfType<Trigger>())
                trigger.Active = false;
            table.World.SweepSphere(table.CueBall.Position, 0.5f, new Vector3(cos, sin, 0), 100, Layers.All, out var hit);
            (Contact Contact, Vector3 Place)? first = null;
            table.CueBall.ContactBegan += contact => first ??= (contact, table.CueBall.Position);
            table.Strike(new Vector2(cos, sin) * (20 + shot / 5f));
            table.PlayOut(mostSteps: 400);

            Assert.Same(hit.Collider, first?.Contact.Other);
            AssertNear(hit.Point + hit.Normal * 0.5f, first!.Value.Place, 1e-3f);
            AssertNear(hit.Normal, first.Value.Contact.Normal, 1e-3f);
        }
    }
}
