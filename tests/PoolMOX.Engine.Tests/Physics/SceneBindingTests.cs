/*
 * Checks how physics colliders and the scene objects that carry them keep in step. Each test
 * starts a HeadlessHost, hangs bodies, walls or triggers on objects, changes one side and reads
 * the other, either directly or through an overlap query on the default world. Poses pass both
 * ways: a simulated body moves its object, and a moved object or parent moves its collider. The
 * host must exist before World is read, since each host brings a default world of its own.
 */
using System.Numerics;
using PoolMOX.Engine.Hosting;
using PoolMOX.Engine.Physics;
using PoolMOX.Engine.Scenes;
using static PoolMOX.Engine.Tests.Physics.Rig;

namespace PoolMOX.Engine.Tests.Physics;

/// <summary>Colliders on scene objects.</summary>
public class SceneBindingTests
{
    private static PhysicsWorld World => PhysicsSpace.DefaultWorld;

    /// <summary>
    /// Returns the body rather than the object, which stays within reach as ball.Object. Position
    /// is a world position, so a parent's offset does not shift the ball.
    /// </summary>
    private static SphereBody BallAt(float x, float y, SceneObject? parent = null) =>
        new SceneObject("ball", parent) { Position = new Vector3(x, y, 0), Tag = "Ball" }.AddCollider(new SphereBody(0.5f));

    private static List<Collider> At(float x, float y) => World.OverlapSphere(new Vector3(x, y, 0), 0.1f, Layers.All);

    [Fact]
    public void An_object_follows_its_body_without_disturbing_it()
    {
        using var host = new HeadlessHost();
        // The odd offset and angle make the object's local pose inexact. If that rounded pose were
        // written back to the body, its path would part from that of the bare ball, which has no
        // object.
        var linked = BallAt(0, 0, new SceneObject { Position = new Vector3(100.3f, -7.7f, 0.5f), Angle = 33 });
        var bare = new PhysicsWorld().Ball(0, 0);
        foreach (var ball in new[] { linked, bare })
        {
            (ball.Position, ball.Rotation) = (new Vector3(0.1f, 0.2f, 0), Quaternion.Identity);
            AssertNear(ball.Position, linked.Object.Position);
            (ball.Velocity, ball.AngularVelocity) = (new Vector3(3, 1, 0), new Vector3(2, -6, 0));
        }
        for (var frame = 1; frame < 20; frame++)
        {
            // A new scale in each frame touches the object's transform while the body moves, and
            // must not reach the body either.
            linked.Object.LocalScale = new Vector3(frame);
            World.Run(0.016f);
            bare.World!.Run(0.016f);
        }

        // Compared exactly, because both bodies must have gone through the same arithmetic. The
        // object's own pose is compared with a tolerance, as it passes through the parent's
        // transform.
        Assert.Equal((bare.Position, bare.Rotation), (linked.Position, linked.Rotation));
        AssertNear(bare.Position, linked.Object.Position);
        Assert.Equal(1, Quaternion.Dot(bare.Rotation, linked.Object.Rotation), 1e-5);
    }

    [Fact]
    public void Colliders_follow_their_objects_and_those_above_at_once()
    {
        using var host = new HeadlessHost();
        var table = new SceneObject();
        var wall = new SceneObject("wall", table).AddCollider(new Wall([new(5, -1), new(5, 1)], height: 5));
        var ball = BallAt(0, 0, table);
        World.Step(1);

        for (var y = 10; y <= 20; y += 10)
        {
            // No step runs between this move and the queries, so the colliders must already stand
            // at the new place: at y = 10 the wall spans 9 to 11 at x = 5.
            table.Position = new Vector3(0, y, 0);
            Assert.Equal([wall, ball], [.. At(5, y), .. At(0, y)]);
        }
        ball.Object.Position = new Vector3(1, 2, 0);
        ball.Object.Angle = 90;
        Assert.Equal((new Vector3(1, 2, 0), ball.Object.Rotation), (ball.Position, ball.Rotation));
    }

    [Fact]
    public void A_collider_follows_activation_and_destruction()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject { Active = false };
        var ball = BallAt(0, 0, parent);
        Assert.Empty(At(0, 0));

        parent.Active = true;
        Assert.Equal([ball], At(0, 0));
        ball.Link.Enabled = false;
        Assert.Empty(At(0, 0));

        parent.Destroy();
        host.Step();
        Assert.Empty(World.Colliders);
    }

    [Fact]
    public void Each_space_and_each_host_has_a_world_of_its_own()
    {
        using (new HeadlessHost())
        {
            var space = new SceneObject().Add<PhysicsSpace>();
            var template = new Template(() => BallAt(0, 0).Link);
            var copy = template.Instantiate(new Vector3(3, 4, 0), Quaternion.Identity, space.Object).GetCollider<SphereBody>()!;
            var (stays, adopted) = (BallAt(0, 0), BallAt(0, 0));
            // The ball joined the default world when it was made, so the new parent must take it
            // out of there and put it into the space's world.
            adopted.Object.SetParent(space.Object);

            Assert.Equal([copy, adopted], space.World.Colliders);
            Assert.Equal([stays], World.Colliders);
            Assert.Equal(new Vector3(3, 4, 0), copy.Position);
        }
        using var next = new HeadlessHost();
        Assert.Empty(World.Colliders);
    }

    [Fact]
    public void A_handler_finds_the_other_object_and_may_switch_it_off_and_on()
    {
        using var host = new HeadlessHost();
        var ball = BallAt(0, 0);
        var pocket = new SceneObject { Position = new Vector3(2, 0, 0) }.AddCollider(new Trigger(0.4f, height: 3));
        pocket.TriggerEntered += other => other.Object.Active = other.Tag != "Ball";
        ball.Velocity = new Vector3(120, 0, 0);
        World.Run(0.1f);
        Assert.False(ball.Object.Active);
        // The ball stops being simulated at first touch: 2 - 0.4 for the trigger - 0.5 for the
        // ball = 1.1, although its speed would carry it 12 units in that time.
        AssertNear(new Vector3(1.1f, 0, 0), ball.Object.Position);

        ball.Object.Active = true;
        ball.Position = new Vector3(-3, 0, 0);
        Assert.Equal([ball], At(-3, 0));
        Assert.Equal(ball.Position, ball.Object.Position);
    }
}
