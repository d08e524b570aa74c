using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;

namespace PoolMOX.Tools.Levels;

/// <summary>
/// Looks for strokes that win a level with certain stars. It takes no fluke: whatever a stroke pots or earns, it must also
/// pot or earn when the aim and the power are a little off.
/// </summary>
public sealed class ProofSearch(TrialTable table, MapInfo map, int seed)
{
    private const float AimSlack = 0.25f, PowerSlack = 0.05f;
    private const int PotsTried = 8, MovesWeighed = 24;
    private const float RoundSpacing = 0.6f;
    private const float WinWorth = 100, StarWorth = 10, HpWorth = 4, BestLeave = 1.5f, Whim = 1;

    private static readonly float[] RoundPowers = [0.25f, 0.33f, 0.45f];

    private readonly Random random = new(seed);

    /// <summary>One try, which goes differently each time; nothing if it ends without the win or one of the stars.</summary>
    public List<Stroke>? Try(IEnumerable<BattleConditionConfig> conditions)
    {
        var move = new Move(default, Position.StartOf(map), [.. conditions.Select(StarProgress.Begin)]);
        var strokes = new List<Stroke>();
        while (!move.Position.IsOver)
        {
            if (Choose(move) is not { } next)
                return null;
            strokes.Add((move = next).Stroke);
        }
        return move.Position.IsWon ? strokes : null;
    }

    private Move? Choose(Move from)
    {
        var moves = Play(from, table.Pots(from.Position).Take(PotsTried).SelectMany(pot => pot.Strokes));
        var best = BestSteady(from, moves);
        var isStuck = best is null || best.Position.HpLost > from.Position.HpLost;
        if (!isStuck && (best!.Missing < from.Missing || !from.Stars.Any(star => star.NeedsFeat)))
            return best;

        var power = RoundPowers[random.Next(RoundPowers.Length)];
        return BestSteady(from, [.. moves, .. Play(from, PotFinder.AllRound(RoundSpacing, power, random.NextSingle()))]);
    }

    /// <summary>Of the moves that gain the most at once, the one that leaves the best next pot.</summary>
    private Move? BestSteady(Move from, List<Move> moves) => moves
        .GroupBy(Worth).OrderByDescending(equals => equals.Key)
        .Select(equals => equals.OrderBy(_ => random.Next()).Where(move => IsSteady(from, move)).Take(MovesWeighed).MaxBy(Leave))
        .FirstOrDefault(move => move is not null);

    private static float Worth(Move move) =>
        (move.Position.IsWon ? WinWorth : 0) - StarWorth * move.Missing - HpWorth * move.Position.HpLost;

    private float Leave(Move move) =>
        Math.Min(table.Pots(move.Position).FirstOrDefault().Margin, BestLeave) + Whim * random.NextSingle();

    private bool IsSteady(Move from, Move move)
    {
        if (move.Position.Left.Count == from.Position.Left.Count && move.Missing == from.Missing)
            return true;
        return Holds(AimSlack, PowerSlack) && Holds(-AimSlack, -PowerSlack);

        bool Holds(float degrees, float powerShare) =>
            Play(from, move.Stroke.Off(degrees, powerShare)) is { } other
            && Worth(other) >= Worth(move) && other.Position.Left.Count <= move.Position.Left.Count;
    }

    private List<Move> Play(Move from, IEnumerable<Stroke> strokes) =>
        [.. strokes.Select(stroke => Play(from, stroke)).OfType<Move>()];

    /// <summary>Nothing if the stroke pots the cue ball, loses the level or throws a star away.</summary>
    private Move? Play(Move from, Stroke stroke)
    {
        var outcome = table.Play(from.Position.Places, stroke);
        var called = stroke.Call is null ? from.Position.Calling(stroke, outcome) : stroke;
        StarProgress[] stars = [.. from.Stars.Select(star => star.After(from.Position, outcome)).OfType<StarProgress>()];
        var move = new Move(called, from.Position.After(called, outcome), stars);
        var isDeadEnd = move.Position.IsOver && (!move.Position.IsWon || move.Missing > 0);
        return outcome.IsScratch || stars.Length < from.Stars.Length || isDeadEnd ? null : move;
    }

    private sealed record Move(Stroke Stroke, Position Position, StarProgress[] Stars)
    {
        public int Missing => Stars.Sum(star => star.Missing);
    }
}
