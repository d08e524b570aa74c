using PoolMOX.Framework.Utilities;

namespace PoolMOX.Game.Physics;

public static partial class PoolPhysicsHelper
{
    /// <summary>A cut of this many degrees is too thin to play.</summary>
    public const float maxWBAngle = 85;

    private const int RandomPlacementTries = 1000, RandomPlacementsWanted = 4;

    /// <summary>Every way of each ball into each pocket, the shortest first.</summary>
    public static List<BallToPocketInfo> GetBallToPocketInfos(IEnumerable<BallBase> balls, bool checkDirect, bool checkCushion) =>
    [
        .. from ball in balls
           from pocket in physicScene.table.pockets
           from way in BallHasPathToPocket(ball, pocket, checkDirect, checkCushion)
           orderby way.distance
           select way,
    ];

    /// <summary>The pots that the cue ball can play from where it lies. Sort them to have the easiest first.</summary>
    public static List<ShootSolutionInfo> GetSolutions(IEnumerable<BallBase> balls, bool checkDirect, bool checkCushion) =>
    [
        .. from way in GetBallToPocketInfos(balls, checkDirect, checkCushion)
           let shot = Contact(physicScene.WhiteBallPos, way.hitPos, way.hitDir)
           where shot.angleWtoB < maxWBAngle && CanReach(shot.whiteBallPos, way.hitPos)
           select shot with { solved = true, ballToPocketInfo = way },
    ];

    /// <summary>Places for a cue ball in hand from which a ball goes straight in.</summary>
    public static List<ShootSolutionInfo> GetWhiteBallDirectShootSolutions(IEnumerable<BallBase> balls) =>
        [.. Placements(GetBallToPocketInfos(balls, checkDirect: true, checkCushion: false))];

    /// <summary>Places for a cue ball in hand from which a ball is banked in.</summary>
    public static List<ShootSolutionInfo> GetWhiteBallCushionShootSolutions(IEnumerable<BallBase> balls) =>
        [.. Placements(GetBallToPocketInfos(balls, checkDirect: false, checkCushion: true))];

    /// <summary>A few random places from which the cue ball can reach one of the balls with these indexes.</summary>
    public static List<ShootSolutionInfo> GetRandomWhiteBallCanHitBallSolution(IReadOnlyList<int> balls)
    {
        var solutions = new List<ShootSolutionInfo>();
        foreach (var place in RandomPoints().Take(RandomPlacementTries).Where(CheckPosValid))
        {
            foreach (var ballPos in PositionsOf(balls))
            {
                if (WhiteBallCanHitBall(place, ballPos, out var shootDir))
                    solutions.Add(Towards(place, ballPos) with { shootDir = shootDir });
                if (solutions.Count == RandomPlacementsWanted)
                    return solutions;
            }
        }
        return solutions;
    }

    /// <summary>Shots that reach one of the balls with these indexes in a straight line.</summary>
    public static List<ShootSolutionInfo> GetDirectShootBallSolutions(IReadOnlyList<int> balls) =>
    [
        .. from ballPos in PositionsOf(balls)
           from contact in ContactsAround(ballPos)
           where IsClear(physicScene.WhiteBallPos, contact)
           select Contact(physicScene.WhiteBallPos, contact, ballPos - contact),
    ];

    /// <summary>Shots that reach one of the balls with these indexes off a cushion line.</summary>
    public static List<ShootSolutionInfo> GetCushionShootBallSolutions(IReadOnlyList<int> balls) =>
    [
        .. from ballPos in PositionsOf(balls)
           from contact in ContactsAround(ballPos)
           from line in Enumerable.Range(0, borderLineDefine.Count)
           let white = physicScene.WhiteBallPos
           let bank = BankPoint(white, contact, line)
           where CanReach(white, bank) && CanReach(bank, contact)
           select Towards(white, bank) with
           {
               distanceWtoB = Vector3.Distance(white, bank) + Vector3.Distance(bank, contact),
               angleWtoB = Vectors.Angle(contact - bank, ballPos - contact),
           },
    ];

    /// <summary>A shot straight at any one of the balls, whatever is in the way.</summary>
    public static ShootSolutionInfo GetRandomBallToShoot(List<BallBase> balls) =>
        Towards(physicScene.WhiteBallPos, RandomUtil.RandomElement(balls).body.Position);

    private static IEnumerable<Vector3> PositionsOf(IEnumerable<int> ballIndexes) =>
        ballIndexes.Select(index => physicScene.balls[index].body.Position);

    private static ShootSolutionInfo Towards(Vector3 from, Vector3 to) =>
        new() { whiteBallPos = from, shootDir = (to - from).Normalized(), distanceWtoB = Vector3.Distance(from, to) };

    private static ShootSolutionInfo Contact(Vector3 from, Vector3 contact, Vector3 hitDir) =>
        Towards(from, contact) with { whiteBallHitPos = contact, angleWtoB = Vectors.Angle(contact - from, hitDir) };

    /// <summary>For each way, the cue ball in line with it, halfway back to whatever is behind.</summary>
    private static IEnumerable<ShootSolutionInfo> Placements(List<BallToPocketInfo> ways)
    {
        foreach (var way in ways)
        {
            if (!CheckPosValid(way.hitPos) || !SweepBall(way.hitPos, -way.hitDir, SweepRange, out var behind))
                continue;
            var place = way.hitPos - way.hitDir * (behind.Distance / 2);
            if (CheckPosValid(place))
            {
                yield return Towards(place, way.hitPos) with
                {
                    solved = true,
                    shootDir = way.hitDir,
                    whiteBallHitPos = way.hitPos,
                    ballToPocketInfo = way,
                };
            }
        }
    }
}
