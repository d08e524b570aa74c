/*
 * Turns a level into a Verdict, and plays it only if its layout has no faults. Normal levels are
 * then replayed from the stored runs and bosses from their own record, with the faults of
 * StartCheck put in front; other types need only the layout.
 */
using PoolMOX.Game.Data;

namespace PoolMOX.Tools.Levels;

/// <summary>Checks one level: its layout, and then that it can be won with every star.</summary>
/// <param name="newGame">Starts a game on the content to check. Each battle gets a game of its own.</param>
/// <param name="proofs">The stored runs by level id.</param>
public sealed class LevelCheck(Func<HeadlessGame> newGame, ILookup<string, List<Stroke>> proofs)
{
    public static HeadlessGame ShippedGame() => HeadlessGame.WithStage();

    public Verdict Of(Level level)
    {
        try
        {
            return LayoutFaults(level) is [_, ..] faults ? new($"{level}", "", faults) : level.Type switch
            {
                BattleType.Normal => WithStart(level, ReplayProofs(level)),
                BattleType.Boss => WithStart(level, ReplayRecord(level)),
                _ => new($"{level}", "laid out", []),
            };
        }
        catch (Exception error)
        {
            // An error in loading or playing becomes a fault of this level instead of ending the
            // caller's run. InvalidDataException gives just its message, other errors their type
            // and stack trace too.
            return new($"{level}", "", [error is InvalidDataException ? error.Message : $"{error}"]);
        }
    }

    private List<string> LayoutFaults(Level level)
    {
        using var game = newGame();
        return [.. LayoutCheck.Faults(level.Load(game))];
    }

    private Verdict WithStart(Level level, Verdict verdict) =>
        verdict with { Faults = [.. StartCheck.Faults(level, newGame), .. verdict.Faults] };

    private Verdict ReplayRecord(Level level)
    {
        using var game = newGame();
        var faults = RecordCheck.Faults(level, game).ConvertAll(fault => $"{fault}; run `record-shots`");
        return new($"{level}", "its record clears the table, forced and freely, for every star", faults);
    }

    private Verdict ReplayProofs(Level level)
    {
        const string Advice = "run `levels --prove`";
        // The lookup gives an empty sequence for an id without runs, which ends in the fault
        // below.
        var wins = proofs[level.Id].Select(run => Replay.Of(level, run, newGame)).Where(replay => replay.IsWon).ToList();
        if (wins.Count == 0)
            return new($"{level}", "", [$"no stored run wins it; {Advice}"]);

        // Stars are positions in level.Conditions, and different wins may earn them: one win with
        // stars 0 and 1 and another with 0 and 2 cover three conditions.
        var unearned = level.Conditions.Where((_, star) => !wins.Exists(win => win.Stars.Contains(star)));
        return new(
            $"{level}",
            $"every star in {wins.Count} run(s), losing at most {wins.Max(win => win.HpLost)} of {level.Hp} HP",
            [.. unearned.Select(condition => $"no stored run earns {condition.ConditionType}; {Advice}")]);
    }
}
