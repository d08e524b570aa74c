using System.Numerics;
using PoolMOX.Engine.Physics;
using PoolMOX.Game.Physics;

namespace PoolMOX.Tools.Bench;

/// <summary>
/// A six-pocket table on the bare physics world, with no scene or battle, whose balls are struck and corrected after each step
/// by the game's own numbers and correction.
/// </summary>
public sealed class PracticeTable
{
    public const float Radius = PhysicConfig.BALL_RADIU;

    private const float PocketRadius = 0.9f;

    /// <summary>The cushion from the side pocket round the corner pocket of the top right quarter.</summary>
    private static readonly Vector2[] Quarter =
    [
        new(8, 0.95f), new(6.5f, 0.95f), new(6.2f, 1), new(6.2f, 11.5f),
        new(7.8f, 13.1f), new(6.4f, 14.5f), new(4.8f, 12.9f),
    ];

    private static readonly Vector2[] Pockets =
        [new(-6.3f, 13), new(6.3f, 13), new(-6.9f, 0), new(6.9f, 0), new(-6.3f, -13), new(6.3f, -13)];

    private readonly PhysicConfigParms rules;

    /// <param name="rules">The numbers to play by, <see cref="PhysicConfig.Default"/> or <see cref="PhysicConfig.Reward"/>.</param>
    /// <param name="places">Where the balls stand, the cue ball first.</param>
    /// <param name="walls">The closed outlines of another table than the usual one.</param>
    /// <param name="pockets">The centres of that table's pockets.</param>
    public PracticeTable(
        PhysicConfigParms rules,
        IEnumerable<Vector2> places,
        IEnumerable<IEnumerable<Vector2>>? walls = null,
        IEnumerable<Vector2>? pockets = null)
    {
        this.rules = rules;
        foreach (var wall in walls ?? [Outline])
            World.Add(new Wall(wall, height: 5) { Material = rules.BorderMaterial });
        World.Add(new Cloth(new Vector2(100, 100)) { Position = new Vector3(0, 0, Radius), Material = rules.ClothMaterial });
        foreach (var pocket in pockets ?? Pockets)
        {
            World.Add(new Trigger(PocketRadius + Radius, height: 3) { Position = new Vector3(pocket, 0) });
            var mouth = World.Add(new Trigger(PocketRadius - Radius, height: 3) { Position = new Vector3(pocket, 0) });
            mouth.TriggerEntered += ball => ball.Active = false;
        }
        Balls = [.. places.Select(AddBall)];
    }

    public static Vector2[] Outline { get; } =
    [
        .. Quarter,
        .. Enumerable.Reverse(Quarter).Select(point => point * new Vector2(-1, 1)),
        .. Quarter.Select(point => -point),
        .. Enumerable.Reverse(Quarter).Select(point => point * new Vector2(1, -1)),
    ];

    /// <summary>The step that the game takes.</summary>
    public static float StepTime => PhysicConfig.Default.StepTime;

    /// <summary>The steps after which the game ends a shot that has not come to rest.</summary>
    public static int MostSteps => PhysicConfig.Default.MaxRoundFrame + PhysicConfig.Default.StepPerFrame;

    public PhysicsWorld World { get; } = new();

    public SphereBody[] Balls { get; }

    public SphereBody CueBall => Balls[0];

    /// <summary>Fifteen touching balls, row by row from the apex at (0, 6).</summary>
    public static IEnumerable<Vector2> Rack() =>
        from row in Enumerable.Range(0, 5)
        from place in Enumerable.Range(0, row + 1)
        select new Vector2(place - row / 2f, 6 + row * MathF.Sqrt(0.75f));

    /// <summary>Strikes the cue ball; each part of the spin runs from -1 to 1, with top spin at +y.</summary>
    public void Strike(Vector2 velocity, Vector2 spin = default)
    {
        var side = Vector2.Normalize(new Vector2(velocity.Y, -velocity.X));
        var offset = new Vector3(side * spin.X, -spin.Y) * (Radius * rules.SpinPower);
        CueBall.ApplyImpulse(new Vector3(velocity, 0), CueBall.Position + offset);
    }

    /// <summary>Steps until all is at rest or the limit is reached, and gives the number of steps.</summary>
    public int PlayOut(int? mostSteps = null)
    {
        for (var step = 1; ; step++)
        {
            World.Step(rules.StepTime);
            if (!Correct() || step == (mostSteps ?? MostSteps))
                return step;
        }
    }

    /// <summary>Corrects each moving ball as the game does after a step; false when none is moving.</summary>
    public bool Correct()
    {
        var moving = false;
        foreach (var ball in Balls)
        {
            if (ball.IsSleeping || !ball.Active)
                continue;
            moving = true;
            SteppedBall.FixVelocity(ball, rules, rules.StepTime);
        }
        return moving;
    }

    private SphereBody AddBall(Vector2 place) => World.Add(new SphereBody(Radius)
    {
        Position = new Vector3(place, 0),
        Material = rules.BallMaterial,
        Drag = rules.BallDrags[0],
        AngularDrag = rules.BallAngulaDrags[0],
    });
}
