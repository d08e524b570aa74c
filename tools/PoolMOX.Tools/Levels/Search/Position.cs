using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Tools.Levels;

/// <summary>A level between two strokes on the <see cref="TrialTable"/>, with as much of the rules as a search needs.</summary>
/// <param name="Map">The level.</param>
/// <param name="Places">Where each ball lies; nothing for one that is down.</param>
/// <param name="Group">The player's group in an 8-ball level.</param>
public sealed record Position(MapInfo Map, Vector2?[] Places, BallEnum Group)
{
    private const int MissCost = 1, ScratchCost = 2;

    public int Strokes { get; private init; }

    public int HpLost { get; private init; }

    /// <summary>The 8-ball went down out of turn.</summary>
    public bool IsForfeit { get; private init; }

    /// <summary>The indexes of the balls that are still to pot.</summary>
    public List<int> Left => [.. Enumerable.Range(1, Places.Length - 1).Where(ball => Places[ball] is not null && IsOwn(ball))];

    /// <summary>The indexes of the balls to play at now.</summary>
    public List<int> On => Left switch
    {
        [var next, ..] when Map.shotOrderEnabled => [next],
        { Count: > 1 } left => left.FindAll(ball => !IsTheEight(ball)),
        var left => left,
    };

    public bool IsWon => !IsForfeit && Left.Count == 0;

    public bool IsOver => IsWon || IsForfeit || HpLost >= Map.hp;

    public static Position StartOf(MapInfo map) => new(map, [.. map.ball.Select(ball => ball.Pos.XY())], map.ballEnumSelected);

    public Position WithCueBallAt(Vector2 place) => this with { Places = [place, .. Places[1..]] };

    /// <summary>The stroke with the call that fits its outcome, if this position asks for one.</summary>
    public Stroke Calling(Stroke stroke, Outcome outcome) =>
        Map.callPocketType == CallPocketType.All || (Map.callPocketType == CallPocketType.Ball8Only && Left.Count == 1)
            ? stroke with { Call = outcome.Drops.OrderBy(drop => drop.Ball != outcome.FirstHit).FirstOrDefault().Pocket }
            : stroke;

    public Position After(Stroke stroke, Outcome outcome)
    {
        var left = Left;
        var cost = outcome.IsScratch ? ScratchCost : IsGoodPot(stroke, outcome, left) ? 0 : MissCost;
        return this with
        {
            Places = outcome.Places,
            Strokes = Strokes + 1,
            HpLost = HpLost + cost,
            Group = cost == 0 && Group == BallEnum.None ? GroupOf(outcome.Drops[0].Ball) : Group,
            IsForfeit = outcome.Drops.Any(drop => IsTheEight(drop.Ball)) && (left.Count > 1 || outcome.IsScratch),
        };
    }

    private bool IsGoodPot(Stroke stroke, Outcome outcome, List<int> left)
    {
        var wanted = Map.shotOrderEnabled ? left[..1] : left;
        var missedTheCall = Map.callPocketType == CallPocketType.All
            && outcome.Drops.Any(drop => drop.Ball == outcome.FirstHit && drop.Pocket != stroke.Call);
        return outcome.Drops.Any(drop => wanted.Contains(drop.Ball))
            && (!Map.firstHitBallLimit || wanted.Contains(outcome.FirstHit ?? 0))
            && !missedTheCall;
    }

    private bool IsOwn(int ball) => Map.battleMode == BattleMode.Ball8
        ? IsTheEight(ball) || Ball8Helper.BallContains(Group, Map.ball[ball].id)
        : Map.targetBall.Contains(ball);

    private bool IsTheEight(int ball) => Map.battleMode == BattleMode.Ball8 && Map.ball[ball].id == SteppedBall.Ball8Id;

    private BallEnum GroupOf(int ball) => Map.ball[ball].id > SteppedBall.Ball8Id ? BallEnum.Stripe : BallEnum.Solid;
}
