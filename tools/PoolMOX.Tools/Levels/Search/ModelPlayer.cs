using PoolMOX.Game.Data;

namespace PoolMOX.Tools.Levels;

/// <summary>
/// A fair player on the <see cref="TrialTable"/>: takes the easiest pot, plans no position, uses no spin, prop or table item,
/// and plays every stroke with the same unsteady hand.
/// </summary>
public sealed class ModelPlayer(TrialTable table, int seed)
{
    /// <summary>The standard deviations of the aim, in degrees, and of the power, as a share of it.</summary>
    public const float AimError = 0.7f, PowerError = 0.1f;

    private const int PotsSeen = 3;
    private const float HopefulSpacing = 10, HopefulPower = 0.35f;

    private readonly Random random = new(seed);

    /// <summary>Plays a level to its end.</summary>
    public Position Play(MapInfo map)
    {
        var position = Position.StartOf(map);
        while (!position.IsOver)
        {
            if (position.Places[0] is null)
                position = position.WithCueBallAt(table.PlacesInHand(position).FirstOrDefault());
            var stroke = Intend(position).Off(AimError * Normal(), PowerError * Normal());
            position = position.After(stroke, table.Play(position.Places, stroke));
        }
        return position;
    }

    /// <summary>The stroke that the player means to play, with its call.</summary>
    public Stroke Intend(Position position)
    {
        var pots = table.Pots(position).Take(PotsSeen).SelectMany(pot => pot.Strokes);
        var hopes = PotFinder.AllRound(HopefulSpacing, HopefulPower, HopefulSpacing * random.NextSingle());
        var fullHits = position.On
            .Select(ball => Stroke.Along(position.Places[ball]!.Value - position.Places[0]!.Value, HopefulPower));
        Stroke? safe = null;
        foreach (var stroke in pots.Concat(fullHits).Concat(hopes))
        {
            var outcome = table.Play(position.Places, stroke);
            var called = position.Calling(stroke, outcome);
            var after = position.After(called, outcome);
            if (after.IsForfeit || outcome.IsScratch)
                continue;
            if (after.HpLost == position.HpLost)
                return called;
            if (position.On.Contains(outcome.FirstHit ?? 0))
                safe ??= called;
        }
        return safe ?? fullHits.First();
    }

    private float Normal() => MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(MathF.Tau * random.NextSingle());
}
