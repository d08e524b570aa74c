using System.Numerics;
using PoolMOX.Engine.Physics;
using PoolMOX.Game.Physics;
using PoolMOX.Tools.Bench;

namespace PoolMOX.Engine.Tests.Physics;

/// <summary>Seeded full-power shots, checked after every step.</summary>
public class HardShotTests
{
    private const int Shots = 10_000;

    /// <summary>Most shots are followed only while they are fast, where the danger is; one in twenty to its end.</summary>
    private const int FastSteps = 150;

    [Fact]
    public void No_ball_escapes_or_passes_through_another_and_no_step_adds_energy() => Parallel.For(0, Shots, Play);

    private static void Play(int seed)
    {
        var random = new Random(seed);
        var rules = seed % 2 == 0 ? PhysicConfig.Default : PhysicConfig.Reward;
        var places = Layout(random, racked: seed % 3 == 0);
        var table = new PracticeTable(rules, places);
        var aim = places[1] - places[0] + Spread(random, 1, 1);
        table.Strike(Vector2.Normalize(aim) * rules.MaxPower, Spread(random, 1, 1));

        // The game settles the first blow itself and sets the struck ball a little ahead, often into a neighbour or a cushion.
        var nudged = seed % 5 < 2 ? table.Balls[1] : null;
        var steps = random.Next(20) == 0 ? PracticeTable.MostSteps : FastSteps;
        for (var step = 0; step < steps && table.Correct(); step++)
        {
            if (nudged is { Active: true, IsSleeping: false } && nudged.Velocity != Vector3.Zero)
            {
                nudged.Position += nudged.Velocity * 0.002f;
                nudged = null;
            }
            var energy = Rig.Energy(table.Balls);
            table.World.Step(PracticeTable.StepTime);
            if ((Rig.Energy(table.Balls) <= energy * (1 + 1e-6) ? Fault(table.Balls) : "energy grew or is NaN") is { } fault)
                Assert.Fail($"Shot {seed}, step {step}: {fault}.");
        }
    }

    /// <summary>A step moves two balls less than a diameter nearer, so passing through would show as an overlap.</summary>
    private static string? Fault(SphereBody[] balls)
    {
        Span<Vector3> places = stackalloc Vector3[balls.Length];
        var count = 0;
        foreach (var ball in balls)
        {
            var place = ball.Position;
            if (!OnTable(Math.Abs(place.X), Math.Abs(place.Y)) || !float.IsFinite(ball.Rotation.W))
                return $"a ball is lost at {place}";
            if (!ball.Active)
                continue;
            foreach (var other in places[..count])
            {
                if (Vector3.DistanceSquared(place, other) < 0.999f)
                    return $"balls overlap at {place} and {other}";
            }
            places[count++] = place;
        }
        return null;
    }

    private static bool OnTable(float x, float y) =>
        (x < 5.701f && y < 12.401f) || (x < 6.9f && y < 1) || (x < 6.3f && y < 13 && Math.Abs(y - x - 6.7f) < 0.9f);

    private static List<Vector2> Layout(Random random, bool racked)
    {
        List<Vector2> places = racked ? [.. PracticeTable.Rack()] : [];
        for (var count = racked ? 16 : random.Next(2, 17); places.Count < count;)
        {
            // Drawn from a larger rectangle and clamped, which leaves many balls tight against a cushion.
            var place = Vector2.Clamp(Spread(random, 6.5f, 13.5f), new Vector2(-5.7f, -12.4f), new Vector2(5.7f, 12.4f));
            if (places.TrueForAll(other => Vector2.Distance(place, other) >= 1))
                places.Insert(0, place);
        }
        return places;
    }

    private static Vector2 Spread(Random random, float x, float y) =>
        new((random.NextSingle() * 2 - 1) * x, (random.NextSingle() * 2 - 1) * y);
}
