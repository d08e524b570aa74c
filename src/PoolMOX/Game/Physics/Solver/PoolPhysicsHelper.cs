using PoolMOX.Framework.Utilities;
using static PoolMOX.Game.Physics.PhysicConfig;

namespace PoolMOX.Game.Physics;

/// <summary>Geometry on the live table: which ways are clear, and which shots would pot a ball.</summary>
public static partial class PoolPhysicsHelper
{
    /// <summary>Further than any ball can see across a table.</summary>
    public const float SweepRange = 100;

    /// <summary>The number of contact positions tried around a ball.</summary>
    public const int BallSolverStep = 20;

    /// <summary>A pocket's mouth is sampled in this many steps.</summary>
    public const int PocketSoverStep = 20;

    private const float Diameter = 2 * BALL_RADIU;

    // Swept and placed spheres are a little small, so that a ball which they only touch does not block them.
    private const float SweepSlack = 0.01f, PlacementSlack = 0.001f;

    private const float MouthMargin = 0.5f;
    private const float RandomAimHalfWidth = 0.95f;

    /// <summary>The cushion lines that a ball may be banked off, for each pocket id.</summary>
    public static readonly IReadOnlyDictionary<int, int[]> holeRefborderDict = new Dictionary<int, int[]>
    {
        [0] = [1, 3],
        [1] = [1, 2],
        [2] = [3],
        [3] = [2],
        [4] = [0, 3],
        [5] = [0, 2],
    };

    /// <summary>(L, 0) is the line x = L and (0, L) the line y = L. They are not the edges of <see cref="TableFull"/>.</summary>
    public static readonly IReadOnlyList<Vector2> borderLineDefine =
        [new(16 - BALL_RADIU, 0), new(BALL_RADIU - 16, 0), new(0, 8 - BALL_RADIU), new(0, BALL_RADIU - 8)];

    public static readonly Rect TableFull =
        Rect.Around(Vector2.Zero, 2 * new Vector2(TableShape.HalfWidth, TableShape.HalfLength));

    private static readonly HostLocal<PoolGamePhysicScene> Local = new();

    public static PoolGamePhysicScene physicScene => Local.Value;

    private static PhysicsWorld World => physicScene._physicsScene;

    public static void Init(PoolGamePhysicScene poolPhysicScene) => Local.Value = poolPhysicScene;

    /// <summary>Where a swept ball's centre is at the moment of the hit.</summary>
    public static Vector3 CentreAt(SweepHit hit) => hit.Point + hit.Normal * BALL_RADIU;

    public static bool BallCanHitPoint(Vector3 startPos, Vector3 hitDir, float distance) =>
        !World.SweepSphere(startPos, BALL_RADIU - SweepSlack, hitDir, distance, BodyLayer.MaskCheckerAll, out _);

    /// <summary>The ways through the point nearest the middle of the pocket's mouth that has any.</summary>
    public static List<BallToPocketInfo> BallHasPathToPocket(BallBase ball, Pocket pocket, bool checkDirect, bool checkCushion)
    {
        // On this layer the ball cannot block its own rebound.
        ball.body.Layer = BodyLayer.BallPredict;
        var ways = new List<BallToPocketInfo>();
        foreach (var point in MouthPoints(ball.body.Position, pocket).TakeWhile(_ => ways.Count == 0))
        {
            var way = new BallToPocketInfo { ball = ball, pocket = pocket, ballPos = ball.body.Position, pocketPoint = point };
            if (checkDirect && DirCanToPocket(way.ballPos, (point - way.ballPos).Normalized(), 1))
                ways.Add(Through(way, point));
            if (checkCushion)
                ways.AddRange(BankedWays(way));
        }
        ball.body.Layer = BodyLayer.Ball;
        return ways;
    }

    /// <summary>The ends of the segment through the pocket that lies square to the line from the ball.</summary>
    public static void GetPocketCheckPoints(
        Vector3 ballPos, Vector3 pocketPos, float radiu, out Vector3 startPos, out Vector3 endPos)
    {
        var way = (pocketPos - ballPos).XY();
        var across = way.Y == 0 ? Vector2.UnitY : Vector2.Normalize(new(MathF.Abs(way.Y), -way.X * MathF.Sign(way.Y)));
        (startPos, endPos) = ((pocketPos.XY() + across * radiu).WithZ(), (pocketPos.XY() - across * radiu).WithZ());
    }

    /// <summary>Whether a ball sent that way reaches a pocket with at most <paramref name="iterations"/> rebounds.</summary>
    public static bool DirCanToPocket(Vector3 startPoint, Vector3 dir, int iterations)
    {
        if (!SweepBall(startPoint, dir, SweepRange, out var hit))
            return false;
        return hit.Collider.Tag == BodyTypeTag.Border
            ? iterations > 0 && DirCanToPocket(CentreAt(hit), Vector3.Reflect(dir, hit.Normal), iterations - 1)
            : hit.Collider.Tag == BodyTypeTag.PocketChecker;
    }

    /// <summary>Where a path between two points on one side of a cushion line rebounds from it.</summary>
    public static Vector2 GetReflectPoint(Vector2 start, Vector2 end, Vector2 borderLine)
    {
        return borderLine.X != 0
            ? new(borderLine.X, Scalar.Mix(start.Y, end.Y, Share(borderLine.X - start.X, borderLine.X - end.X)))
            : new(Scalar.Mix(start.X, end.X, Share(borderLine.Y - start.Y, borderLine.Y - end.Y)), borderLine.Y);

        static float Share(float there, float back) => there / (there + back);
    }

    public static Vector3 GetXDirectionReflectPoint(bool isRight, Vector3 start, Vector3 end) =>
        BankPoint(start, end, isRight ? 1 : 0);

    public static Vector3 GetZDirectionReflectPoint(bool isUp, Vector3 start, Vector3 end) => BankPoint(start, end, isUp ? 2 : 3);

    /// <summary>A unit direction that hits the ball somewhere, from full to thin.</summary>
    public static Vector3 GetShootBallRandomDir(Vector3 startPos, Vector3 targetBallPos)
    {
        GetPocketCheckPoints(startPos, targetBallPos, RandomAimHalfWidth, out var start, out var end);
        return (Vector3.Lerp(start, end, Dice.Range(0f, 1f)) - startPos).Normalized();
    }

    public static Pocket? GetClosestPocket(BallBase ball) =>
        physicScene.table.pockets.MinBy(pocket => Vector3.Distance(pocket.Object.Position, ball.body.Position));

    /// <summary>The velocities after an ideal contact. The struck ball is taken to be at rest, whatever its velocity.</summary>
    public static void GetBallVelociy(
        SweepHit hit, Vector3 currentVelocity, out Vector3 newVelocity, Vector3 hitBallVelocity, out Vector3 hitBallNewVelocity)
    {
        newVelocity = getPerpendicularToVector(hit.Normal, currentVelocity);
        hitBallNewVelocity = -hit.Normal * Vector3.Distance(newVelocity, currentVelocity);
    }

    public static bool InTableRect(Vector3 pos) => TableFull.Contains(pos.XY());

    public static bool CheckPosValid(Vector3 pos) =>
        InTableRect(pos)
        && World.OverlapSphere(pos, BALL_RADIU - PlacementSlack, BodyLayer.MaskBallOnly | BodyLayer.MaskBorderOnly).Count == 0;

    /// <summary>A random free place for a ball. The caller must know that there is one.</summary>
    public static Vector3 GetRandomValidPos() => RandomPoints().First(CheckPosValid);

    public static bool WhiteBallCanHitBall(Vector3 whiteBallPos, Vector3 ballPos, out Vector3 shootDir)
    {
        foreach (var contact in ContactsAround(ballPos).Where(contact => IsClear(whiteBallPos, contact)))
        {
            shootDir = (contact - whiteBallPos).Normalized();
            return true;
        }
        shootDir = Vector3.UnitX;
        return false;
    }

    /// <summary>What is left of <paramref name="origin"/> without its part along <paramref name="direction"/>.</summary>
    public static Vector3 getPerpendicularToVector(Vector3 direction, Vector3 origin)
    {
        var along = direction.Normalized();
        return origin - along * Vector3.Dot(origin, along);
    }

    private static bool SweepBall(Vector3 from, Vector3 dir, float distance, out SweepHit hit) =>
        World.SweepSphere(from, BALL_RADIU, dir, distance, BodyLayer.MaskCheckerAll, out hit);

    private static bool IsClear(Vector3 from, Vector3 to) => !SweepBall(from, to - from, Vector3.Distance(from, to), out _);

    private static bool CanReach(Vector3 from, Vector3 to) => BallCanHitPoint(from, to - from, Vector3.Distance(from, to));

    private static Vector3 BankPoint(Vector3 start, Vector3 end, int line) =>
        GetReflectPoint(start.XY(), end.XY(), borderLineDefine[line]).WithZ();

    /// <summary>Points across the pocket's mouth as the ball sees it, from the middle outwards on alternate sides.</summary>
    private static IEnumerable<Vector3> MouthPoints(Vector3 ballPos, Pocket pocket)
    {
        var halfWidth = pocket.pocketCollider.Radius + MouthMargin;
        GetPocketCheckPoints(ballPos, pocket.Object.Position, halfWidth, out var start, out var end);
        return Enumerable.Range(1, PocketSoverStep / 2 - 1).SelectMany(step => new[] { step, -step }).Prepend(0)
            .Select(step => Vector3.Lerp(start, end, 0.5f + (float)step / PocketSoverStep));
    }

    private static IEnumerable<BallToPocketInfo> BankedWays(BallToPocketInfo way) =>
        from line in holeRefborderDict[way.pocket.id]
        let bank = BankPoint(way.ballPos, way.pocketPoint, line)
        where DirCanToPocket(bank, (way.pocketPoint - bank).Normalized(), 1) && CanReach(way.ballPos, bank)
        select Through(way, bank) with { cushion = true, cushionPoint = bank };

    /// <summary>Completes a way on which the ball first heads for <paramref name="point"/>.</summary>
    private static BallToPocketInfo Through(BallToPocketInfo way, Vector3 point)
    {
        var hitDir = (point - way.ballPos).Normalized();
        var distance = Vector3.Distance(way.ballPos, point) + Vector3.Distance(point, way.pocketPoint);
        return way with { hitDir = hitDir, hitPos = way.ballPos - hitDir * Diameter, distance = distance };
    }

    /// <summary>The places around a ball at which the cue ball would touch it.</summary>
    private static IEnumerable<Vector3> ContactsAround(Vector3 ballPos) =>
        Polygon.Regular(ballPos.XY(), new(Diameter), BallSolverStep).Select(point => point.WithZ(ballPos.Z));

    private static IEnumerable<Vector3> RandomPoints()
    {
        while (true)
            yield return RandomUtil.RandomPointInRectV3(TableFull);
    }
}
