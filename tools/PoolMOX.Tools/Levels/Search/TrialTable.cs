using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Tools.Levels;

/// <summary>
/// A map's table in a physics world of its own, with no frames, pictures or rules, on which a stroke is tried in about a
/// millisecond. A ball is gone as soon as it reaches a pocket, so what is found here is confirmed in a real battle.
/// </summary>
public sealed class TrialTable
{
    private const float Radius = PhysicConfig.BALL_RADIU, SweepRange = 100;

    private readonly PhysicsWorld world;
    private readonly TrialBall[] balls;
    private readonly List<Drop> drops = [];

    public TrialTable(HeadlessGame game, MapInfo map)
    {
        game.MakeCurrent();
        PhysicConfig.LoadConfig(PhysicConfig.Default);
        var root = new SceneObject(nameof(TrialTable));
        world = root.Add<PhysicsSpace>().World;
        world.Matrix = BodyLayer.Matrix;
        Shape = game.Finish(Table.Create(map.tableId, root)).shape;
        balls = [.. map.ball.Select((entry, index) => AddBall(root, entry.id, index))];
    }

    public TableShape Shape { get; }

    /// <summary>Sets the balls up for <see cref="FirstBallMet"/> and <see cref="PocketMet"/>.</summary>
    public void Arrange(Vector2?[] places)
    {
        foreach (var ball in balls)
            ball.Set(places[ball.ballIndex]);
    }

    /// <summary>The index of the ball that a straight run ends on.</summary>
    public int? FirstBallMet(Vector2 from, Vector2 direction) => Met(from, direction)?.Get<TrialBall>()?.ballIndex;

    /// <summary>The id of the pocket that a straight run ends in.</summary>
    public int? PocketMet(Vector2 from, Vector2 direction) => Met(from, direction)?.FindAbove<Pocket>()?.id;

    public Outcome Play(Vector2?[] places, Stroke stroke)
    {
        Arrange(places);
        drops.Clear();
        balls[0].Shoot(new(AsTheCueHoldsIt(stroke.Direction), Vector2.Zero, stroke.Power));
        var config = PhysicConfig.current;
        for (var step = 0; step <= config.MaxRoundFrame && Array.Exists(balls, static ball => ball.IsMoving); step++)
        {
            world.Step(config.StepTime);
            foreach (var ball in balls)
                ball.UpdatePhysicStep(config.StepTime);
        }

        var touchedBarrier = balls.Any(ball => ball.Touched.Exists(other => other.ballId == TableTemplates.BarrierBallId));
        var firstHit = balls[0].Touched.FirstOrDefault()?.ballIndex;
        return new(Array.ConvertAll(balls, ball => ball.Place), [.. drops], firstHit, touchedBarrier);
    }

    // The cue keeps its aim as an angle. A break magnifies even that rounding, so it is gone through here too.
    private static Vector3 AsTheCueHoldsIt(Vector2 direction)
    {
        var unit = direction.Normalized();
        return CueController.DirectionOf(MathF.Atan2(unit.Y, unit.X));
    }

    private SceneObject? Met(Vector2 from, Vector2 direction) =>
        world.SweepSphere(from.WithZ(), Radius, direction.WithZ(), SweepRange, BodyLayer.MaskCheckerAll, out var hit)
            ? hit.Collider.Object
            : null;

    private TrialBall AddBall(SceneObject root, int id, int index)
    {
        var ball = new SceneObject($"Ball{id}", root) { Tag = BodyTypeTag.Ball }
            .Add(new TrialBall { ballId = id, ballIndex = index });
        ball.Init(world);
        if (index > 0)
            ball.Potted += NoteDrop;
        return ball;
    }

    private void NoteDrop(TrialBall ball, Pocket pocket) => drops.Add(new(
        ball.ballIndex,
        pocket.id,
        IsClean: !ball.MetCushion,
        IsPlant: ball.Touched.Exists(other => other != balls[0]),
        IsBank: ball.MetCushion || balls[0].MetCushionFirst));
}
