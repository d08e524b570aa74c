using PoolMOX.Game.Data;
using static PoolMOX.Framework.Utilities.RandomUtil;
using static PoolMOX.Game.Battle.BattleLuckyShot;

namespace PoolMOX.Game.Physics;

// Every layout is built backwards from the rings: ball 1 first, then each ball behind the one that it is to hit. Each place is
// taken as the saved layout will read it back, before the next is worked out from it, so that a layout that comes back after a
// restart is the one that was played.
public sealed partial class TableRings
{
    /// <summary>The ball whose place of rest is graded.</summary>
    public const int ScoringBallId = 1;

    private const int SecondBallId = 2;

    /// <summary>The highest rolls out of 100 that give these patterns; the rest give a plant.</summary>
    private const int LastCutRoll = 33, LastBankRoll = 67;

    private static readonly Vector3 Border = new(5.5f, 12, 0);

    /// <summary>Pulls a place back to where a ball is clear of the cushions.</summary>
    public static Vector3 CheckOutOfBorder(Vector3 pos) => Vector3.Clamp(pos, -Border, Border);

    /// <summary>The spot that far behind <paramref name="p1"/> from which a cut of that angle reaches the target.</summary>
    public static Vector3 GenerateTargetPos(Vector3 p1, Vector3 target, float angle, float distance)
    {
        var approach = (target - p1).XY().Normalized().Rotated(-angle);
        return CheckOutOfBorder(p1 - approach.WithZ() * distance);
    }

    private static Vector3 GenerateRingPos()
    {
        if (DataBase.User.HasLuckyShotPosRecord())
            return DataBase.User.GetLuckyShotPosByKey(POSKEY_RING);
        var (isUp, isRight) = (GenerateInt(0, 99) > 50, GenerateInt(0, 99) > 50);
        var y = isUp ? GenerateFloat(7, 8) : GenerateFloat(-8, -7);
        var x = isRight ? GenerateFloat(0.5f, 1.45f) : GenerateFloat(-1.45f, -0.5f);
        return UserTable.AsRemembered(new(x, y, 0));
    }

    private static List<BallInfo> GetRecordBallsPos()
    {
        List<BallInfo> entries = [Saved(BallBase.WhiteBallId, POSKEY_WHITEBALL), Saved(ScoringBallId, POSKEY_BALL1)];
        if (DataBase.User.HasKeyInLuckyShotPosRecord(POSKEY_BALL2))
            entries.Add(Saved(SecondBallId, POSKEY_BALL2));
        return entries;

        static BallInfo Saved(int id, string key) =>
            new() { id = id, Pos = DataBase.User.GetLuckyShotPosByKey(key) with { Z = 0 } };
    }

    private static BallInfo Save(int id, string key, Vector3 pos)
    {
        DataBase.User.UpdateLuckyShotPosRecord(key, pos);
        return new() { id = id, Pos = pos };
    }

    private List<BallInfo> GenerateBallsPosByRingPos()
    {
        var layout = GenerateInt(1, 100) switch
        {
            <= LastCutRoll => Cut(),
            <= LastBankRoll => Bank(),
            _ => Plant(),
        };
        var second = layout.Ball2 is { } ball2 ? Save(SecondBallId, POSKEY_BALL2, ball2) : null;
        var cueBall = Save(BallBase.WhiteBallId, POSKEY_WHITEBALL, layout.CueBall);
        var scoring = Save(ScoringBallId, POSKEY_BALL1, layout.Ball1);
        DataBase.User.UpdateLuckyShotPosRecord(POSKEY_RING, _ringPos);
        return second is null ? [scoring, cueBall] : [second, scoring, cueBall];
    }

    private Layout Cut()
    {
        var ball1 = FacingRings(across: GenerateFloat(0, 1.5f), distance: 9);
        var angle = GenerateInt(1, 100) <= 50 ? GenerateFloat(-40, -25) : GenerateFloat(25, 40);
        return new(ball1, Behind(ball1, _ringPos, angle, GenerateFloat(7, 8.5f)));
    }

    // The solver's line lies beyond the far cushion, so the cue ball comes to stand beside ball 1, facing across the table.
    private Layout Bank()
    {
        var ball1 = FacingRings(across: GenerateFloat(1, 2), distance: 7);
        var cushion = PoolPhysicsHelper.GetXDirectionReflectPoint(isRight: ball1.X > 0, ball1, _ringPos);
        return new(ball1, Behind(ball1, cushion, GenerateFloat(-7, 7), GenerateFloat(4, 6)));
    }

    private Layout Plant()
    {
        var ball1 = FacingRings(across: GenerateFloat(-0.5f, 1.5f), distance: 7);
        var (angle, gap) = (GenerateFloat(10, 20), GenerateFloat(4.5f, 6));
        var ball2 = Behind(ball1, _ringPos, angle, gap);
        return new(ball1, Behind(ball2, ball1, GenerateFloat(20, 40), GenerateFloat(10 - gap, 11)), ball2);
    }

    /// <summary>A place towards the table's other end, and across its long centre line from the rings.</summary>
    private Vector3 FacingRings(float across, float distance) => UserTable.AsRemembered(
        new(_ringPos.X >= 0 ? -across : across, _ringPos.Y + (_ringPos.Y >= 0 ? -distance : distance), 0));

    private static Vector3 Behind(Vector3 p1, Vector3 target, float angle, float distance) =>
        UserTable.AsRemembered(GenerateTargetPos(p1, target, angle, distance));

    private readonly record struct Layout(Vector3 Ball1, Vector3 CueBall, Vector3? Ball2 = null);
}
