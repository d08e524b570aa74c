using PoolMOX.Game.Physics;

namespace PoolMOX.Tools.Levels;

/// <summary>Finds strokes worth trying from the look of a position, without playing any.</summary>
public static class PotFinder
{
    private const float Diameter = 2 * PhysicConfig.BALL_RADIU;
    private const int CueBall = 0, MouthSamples = 12;
    private const float ThinnestCut = 0.2f, LongestPlant = 4;
    private const float BasePower = 0.11f, PowerPerUnit = 0.007f, HardestPot = 0.6f;

    /// <summary>The direct pots and plants that are on, the easiest first.</summary>
    public static List<Pot> Pots(this TrialTable table, Position position)
    {
        table.Arrange(position.Places);
        var (places, on) = (position.Places, position.On);
        var pots = new List<Pot>();
        foreach (var ball in on)
        {
            var place = places[ball]!.Value;
            var neighbours = on.FindAll(other => other != ball && Vector2.Distance(places[other]!.Value, place) < LongestPlant);
            foreach (var run in table.RunsToPockets(place))
            {
                var plants = neighbours.Select(other =>
                    table.Onto(ball, places, run, other) is { } first ? table.Onto(other, places, first, CueBall) : null);
                pots.AddRange(plants.Append(table.Onto(ball, places, run, CueBall)).OfType<Run>().Select(ToPot));
            }
        }
        return [.. pots.OrderByDescending(pot => pot.Margin)];
    }

    /// <summary>Places for a cue ball in hand from which a ball is nearly straight in, the shortest pot first.</summary>
    public static List<Vector2> PlacesInHand(this TrialTable table, Position position)
    {
        const float Behind = 2.5f, SlightCut = 8;
        table.Arrange(position.Places);
        var others = position.Places.OfType<Vector2>().ToList();
        return
        [
            .. from ball in position.On
               let target = position.Places[ball]!.Value
               from run in table.RunsToPockets(target)
               let place = target - run.Direction.Rotated(SlightCut) * Behind
               where table.Shape.IsPlayable(place, PhysicConfig.BALL_RADIU) && table.FirstBallMet(place, target - place) == ball
               where others.TrueForAll(other => Vector2.Distance(other, place) > Diameter)
               orderby run.Length
               select place,
        ];
    }

    /// <summary>Strokes all round the cue ball, that many degrees apart.</summary>
    public static IEnumerable<Stroke> AllRound(float spacing, float power, float start = 0) =>
        Enumerable.Range(0, (int)(360 / spacing)).Select(step => Stroke.Rounded(start + step * spacing, power));

    private static Pot ToPot(Run run) =>
        new(run.Direction, Math.Min(BasePower + PowerPerUnit * run.Length, HardestPot), run.Margin);

    private static IEnumerable<Run> RunsToPockets(this TrialTable table, Vector2 from)
    {
        foreach (var pocket in table.Shape.Pockets)
        {
            var open = Enumerable.Range(1, MouthSamples - 1)
                .Select(step => (Vector2.Lerp(pocket.FirstTip, pocket.SecondTip, (float)step / MouthSamples) - from).Normalized())
                .Where(direction => table.PocketMet(from, direction) == pocket.Id).ToList();
            if (open.Count > 1)
            {
                var margin = MathF.Abs(Vectors.SignedAngle(open[0], open[^1])) / 2;
                yield return new((open[0] + open[^1]).Normalized(), Vector2.Distance(from, pocket.Position), margin);
            }
        }
    }

    /// <summary>The run that a striker must take to send a ball on its own run, if the way is clear.</summary>
    private static Run? Onto(this TrialTable table, int ball, Vector2?[] places, Run run, int striker)
    {
        var from = places[striker]!.Value;
        var way = places[ball]!.Value - run.Direction * Diameter - from;
        var (direction, length) = (way.Normalized(), way.Length());
        var fullness = Vector2.Dot(direction, run.Direction);
        return fullness > ThinnestCut && table.FirstBallMet(from, direction) == ball
            ? new(direction, length + run.Length / fullness, run.Margin * fullness * Diameter / Math.Max(length, Diameter))
            : null;
    }

    /// <summary>A ball's straight run: its length is as far as its speed would carry it, and its margin is in degrees.</summary>
    private readonly record struct Run(Vector2 Direction, float Length, float Margin);
}
