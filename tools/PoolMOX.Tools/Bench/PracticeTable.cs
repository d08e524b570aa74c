using System.Numerics;
using PoolMOX.Engine.Physics;

namespace PoolMOX.Tools.Bench;

/// <summary>A six-pocket table on the bare physics world, driven as the game drives it, with no scene or battle.</summary>
public sealed class PracticeTable
{
    public const float StepTime = 0.004f;
    public const int MostSteps = 1924;
    public const float Radius = 0.5f;

    private const float PocketRadius = 0.9f;
    private const float SpinOffset = 0.4f * Radius;

    /// <summary>The cushion from the side pocket round the corner pocket of the top right quarter.</summary>
    private static readonly Vector2[] Quarter =
    [
        new(8, 0.95f), new(6.5f, 0.95f), new(6.2f, 1), new(6.2f, 11.5f),
        new(7.8f, 13.1f), new(6.4f, 14.5f), new(4.8f, 12.9f),
    ];

    private static readonly Vector2[] Pockets =
        [new(-6.3f, 13), new(6.3f, 13), new(-6.9f, 0), new(6.9f, 0), new(-6.3f, -13), new(6.3f, -13)];

    private readonly PracticeRules rules;

    /// <param name="rules">The numbers to play by.</param>
    /// <param name="places">Where the balls stand, the cue ball first.</param>
    /// <param name="walls">The closed outlines of another table than the usual one.</param>
    /// <param name="pockets">The centres of that table's pockets.</param>
    public PracticeTable(
        PracticeRules rules,
        IEnumerable<Vector2> places,
        IEnumerable<IEnumerable<Vector2>>? walls = null,
        IEnumerable<Vector2>? pockets = null)
    {
        this.rules = rules;
        var cushion = new SurfaceMaterial(Bounce: rules.WallBounce, BounceCombine: CombineRule.Minimum);
        foreach (var wall in walls ?? [Outline])
            World.Add(new Wall(wall, height: 5) { Material = cushion });
        World.Add(new Cloth(new Vector2(100, 100))
        {
            Position = new Vector3(0, 0, Radius),
            Material = new(rules.ClothFriction, 1, FrictionCombine: CombineRule.Maximum),
        });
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
        CueBall.ApplyImpulse(new Vector3(velocity, 0), CueBall.Position + new Vector3(side * spin.X, -spin.Y) * SpinOffset);
    }

    /// <summary>Steps until all is at rest or the limit is reached, and gives the number of steps.</summary>
    public int PlayOut(int mostSteps = MostSteps)
    {
        for (var step = 1; ; step++)
        {
            World.Step(StepTime);
            if (!Correct() || step == mostSteps)
                return step;
        }
    }

    /// <summary>Sets each ball's drags by its speed and pulls its spin towards rolling; false when none is moving.</summary>
    public bool Correct()
    {
        var moving = false;
        foreach (var ball in Balls)
        {
            if (ball.IsSleeping || !ball.Active)
                continue;
            moving = true;
            var (velocity, spin) = (ball.Velocity, ball.AngularVelocity);
            var speed = velocity.Length();
            ball.Drag = rules.Drags[speed switch { >= 5 => 0, >= 1 => 1, >= 0.35f => 2, _ => 3 }];
            ball.AngularDrag = spin.LengthSquared() < 25 ? 5 : 0.5f;
            if (speed <= 0.15f)
                continue;
            var lack = new Vector3(velocity.Y, -velocity.X, 0) / Radius - spin;
            var pull = lack * Math.Min(1, Math.Min(1, speed / 5) * rules.RollRate * StepTime / lack.Length());
            ball.AngularVelocity = spin + pull * new Vector3(1, 1, StepTime);
        }
        return moving;
    }

    private SphereBody AddBall(Vector2 place) => World.Add(new SphereBody(Radius)
    {
        Position = new Vector3(place, 0),
        Material = new(0, 0, rules.BallBounce, CombineRule.Maximum, CombineRule.Minimum),
        Drag = rules.Drags[0],
        AngularDrag = 0.5f,
    });
}
