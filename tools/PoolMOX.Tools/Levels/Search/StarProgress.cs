using PoolMOX.Game.Battle;
using static PoolMOX.Game.Battle.BattleConditionType;

namespace PoolMOX.Tools.Levels;

/// <summary>How far a run on the <see cref="TrialTable"/> has come with one star condition.</summary>
/// <param name="Condition">The condition.</param>
/// <param name="Missing">The feats or pots that it still takes; none for a condition that only forbids something.</param>
internal readonly record struct StarProgress(BattleConditionConfig Condition, int Missing)
{
    /// <summary>Whether it waits for a stroke that no simple pot is likely to be.</summary>
    public bool NeedsFeat => Missing > 0 && Condition.ConditionType
        is POCKET_MANY_BALL_IN_ONE_SHOT or POCKET_BALL_WITH_CRASH_OTHER_BALL or POCKET_BALL_WITH_CRASH_BORDER;

    public static StarProgress Begin(BattleConditionConfig condition) => new(condition, condition.ConditionType switch
    {
        POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT => condition.pocketBallCount,
        POCKET_ALL_BALL or POCKET_BALL_IN_ORDER or POCKET_BALL_WITHOUT_CRASH_BORDER or POCKET_BALL_WITHOUT_CRASH_TARGET_BALL => 0,
        _ => 1,
    });

    /// <summary>The progress after a stroke, or nothing if the stroke throws the star away.</summary>
    public StarProgress? After(Position before, Outcome outcome) =>
        IsSpoiltBy(before, outcome) ? null : this with { Missing = Math.Max(0, Missing - Gain(outcome)) };

    private bool IsSpoiltBy(Position before, Outcome outcome) => Condition.ConditionType switch
    {
        POCKET_TARGET_BALL_IN_FIRST_SHOOT when Missing > 0 =>
            !outcome.Drops.Select(drop => before.Map.ball[drop.Ball].id).Contains(Condition.pocketBallList![0]),
        POCKET_BALL_IN_ORDER => !outcome.Drops.Select(drop => drop.Ball)
            .SequenceEqual(before.Map.targetBall.Where(ball => before.Places[ball] is not null).Take(outcome.Drops.Count)),
        POCKET_BALL_WITHOUT_CRASH_BORDER => outcome.Drops.Any(drop => !drop.IsClean),
        POCKET_BALL_WITHOUT_CRASH_TARGET_BALL => outcome.TouchedBarrier,
        _ => false,
    };

    private int Gain(Outcome outcome) => Condition.ConditionType switch
    {
        POCKET_TARGET_BALL_IN_FIRST_SHOOT => 1,
        POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT =>
            outcome.Drops.Select(drop => drop.Pocket).ToArray().Count(Condition.pocketId),
        POCKET_MANY_BALL_IN_ONE_SHOT => outcome.Drops.Count >= Condition.pocketBallCount ? 1 : 0,
        POCKET_BALL_WITH_CRASH_OTHER_BALL => outcome.Drops.Count(drop => drop.IsPlant),
        POCKET_BALL_WITH_CRASH_BORDER => outcome.Drops.Count(drop => drop.IsBank),
        _ => 0,
    };
}
