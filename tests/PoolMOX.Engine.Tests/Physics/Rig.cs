using System.Numerics;
using PoolMOX.Engine.Physics;
using PoolMOX.Tools.Bench;

namespace PoolMOX.Engine.Tests.Physics;

/// <summary>Short ways to set up and read a world in a test.</summary>
internal static class Rig
{
    public static SphereBody Ball(this PhysicsWorld world, float x, float y, float vx = 0, float vy = 0, float bounce = 1) =>
        world.Add(new SphereBody(0.5f)
        {
            Position = new Vector3(x, y, 0),
            Velocity = new Vector3(vx, vy, 0),
            Material = new(Bounce: bounce, BounceCombine: CombineRule.Minimum),
        });

    /// <summary>A rectangular wall about the origin.</summary>
    public static Wall Box(this PhysicsWorld world, float right, float top, float bounce = 1) =>
        world.Add(new Wall([new(-right, -top), new(right, -top), new(right, top), new(-right, top)], height: 5)
        {
            Material = new(Bounce: bounce),
        });

    public static Cloth Cloth(this PhysicsWorld world, float friction = 2) =>
        world.Add(new Cloth(new Vector2(1e5f, 1e5f))
        {
            Position = new Vector3(0, 0, 0.5f),
            Material = new(friction, 1, FrictionCombine: CombineRule.Maximum),
        });

    public static void Run(this PhysicsWorld world, float seconds)
    {
        for (var step = 0; step < MathF.Round(seconds / PracticeTable.StepTime); step++)
            world.Step(PracticeTable.StepTime);
    }

    /// <summary>Writes every event of a collider to the log, as "tag what other's-tag".</summary>
    public static T Logged<T>(this T collider, string tag, List<string> log) where T : Collider
    {
        collider.Tag = tag;
        collider.ContactBegan += contact => log.Add($"{tag} begin {contact.Other.Tag}");
        collider.ContactEnded += other => log.Add($"{tag} end {other.Tag}");
        collider.TriggerEntered += other => log.Add($"{tag} enter {other.Tag}");
        collider.TriggerExited += other => log.Add($"{tag} exit {other.Tag}");
        return collider;
    }

    public static double Energy(params SphereBody[] balls)
    {
        var energy = 0.0;
        foreach (var ball in balls)
            energy += ball.Mass * (ball.Velocity.LengthSquared() / 2.0 + ball.AngularVelocity.LengthSquared() / 20.0);
        return energy;
    }

    public static double Degrees(Vector3 direction) => double.RadiansToDegrees(Math.Atan2(direction.Y, direction.X));

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");
}
