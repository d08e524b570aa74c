using PoolMOX.Game.Data;

namespace PoolMOX.Tools.Levels;

/// <summary>Looks for single strokes that pot every target of a map and keep the cue ball on the table.</summary>
public static class ClearSearch
{
    private const float AngleStep = 0.05f, PowerStep = 0.01f, SoftestPower = 0.2f;

    /// <summary>The clearing strokes, from that line outwards; on each line, the middling power first.</summary>
    public static IEnumerable<Stroke> Clears(TrialTable table, MapInfo map, Vector2 from)
    {
        var start = Position.StartOf(map);
        var aim = Stroke.Along(from, 1).Angle;
        var powers = Enumerable.InfiniteSequence(SoftestPower, PowerStep).TakeWhile(power => power < 1).ToList();
        for (var turn = 0; turn * AngleStep < 360; turn++)
        {
            var angle = aim + (turn + 1) / 2 * (turn % 2 == 0 ? AngleStep : -AngleStep);
            var clears = powers.Select(power => Stroke.Rounded(angle, power))
                .Where(stroke => start.After(stroke, table.Play(start.Places, stroke)) is { IsWon: true, HpLost: 0 }).ToList();
            foreach (var (_, stroke) in clears.Index().OrderBy(clear => Math.Abs(clear.Index - clears.Count / 2)))
                yield return stroke;
        }
    }
}
