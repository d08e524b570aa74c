/*
 * Checks the level, league and prop tables as a whole and gathers every complaint into one
 * verdict. The rows are read once and shared by the checks of order, tier ends and copies, while
 * the link check reads the current configuration directly. Maps are loaded on demand from the same
 * game, and one that fails to load is passed over here.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Tools.Levels;

/// <summary>Finds gaps in the tables that would leave a player with no next level, and maps that are copies.</summary>
public static class RowCheck
{
    private const int Tiers = 4;

    /// <summary>Two layouts are the same to the eye when every ball of one has a ball of the other this near.</summary>
    private const float SamePlace = 1;

    /// <summary>
    /// Factors for x and y about the table's origin: unchanged, flipped along one axis or the
    /// other, and flipped along both, which is a half turn.
    /// </summary>
    private static readonly Vector2[] Mirrors = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    public static Verdict Of(HeadlessGame game)
    {
        // This also makes the game current, so it must come before the direct reads of Config
        // below.
        var levels = Level.AllOf(game);
        return new("rows", $"{levels.Count} levels, {Config.GetLeagueUnlockList().Count} leagues",
            [.. OrderFaults(levels), .. TierEndFaults(game, levels), .. LinkFaults(), .. Copies(game, levels)]);
    }

    private static IEnumerable<string> OrderFaults(List<Level> levels)
    {
        // A lookup gives an empty sequence for an absent group, so a group without rows still
        // fails its minimum below.
        var orders = levels.ToLookup(level => level.Group, level => level.Order);
        (string Group, int Step, int Fewest)[] rules =
        [
            (Level.Opening, 1, Config.GetDefConfModel().FixLevelAmount),
            .. Enumerable.Range(1, Tiers).Select(tier => (Level.Tier(tier), 1, 1)),
            (Level.Boss, GameConstant.BOSS_LEVEL_INTERVAL, 1),
            (Level.Reward, 1, 1),
        ];
        // As many numbers are tried as the group has rows, so both gaps and duplicates show up:
        // orders 1, 2, 4 and orders 1, 2, 2 each lack 3. Boss numbers are first multiplied by
        // their interval.
        return from rule in rules
               from number in Enumerable.Range(1, Math.Max(rule.Fewest, orders[rule.Group].Count()))
               where !orders[rule.Group].Contains(number * rule.Step)
               select $"there is no {rule.Group} row with OrderId {number * rule.Step}";
    }

    // A player who stays in a tier is dealt its last row again and again, and only a break never plays the same way twice.
    private static IEnumerable<string> TierEndFaults(HeadlessGame game, List<Level> levels) =>
        from tier in Enumerable.Range(1, Tiers)
        let last = levels.Where(level => level.Group == Level.Tier(tier)).MaxBy(level => level.Order)
        where last is not null && MapOf(game, last) is { freeFirstShoot: false }
        select $"{Level.Tier(tier)} ends on {last.Id}, which is dealt again and again, and is not a break";

    private static IEnumerable<string> LinkFaults()
    {
        foreach (var row in Config.GetLevelOrderList())
        {
            if (PropConfigAccessor.INSTANCE.GetRemoteConfig(row.PropConfigId) is null)
                yield return $"level {row.OrderId} names the missing PropConfig row {row.PropConfigId}";
        }
        var styles = new ScriptConfigData().TableStyles.Select(style => style.id).ToList();
        foreach (var (index, row) in Config.GetLeagueUnlockList().Index())
        {
            // The index counts from 0, so the third row in the table must have OrderId 3.
            if (row.OrderId != index + 1 || !styles.Contains(row.StyleId))
                yield return $"league row {row.Id} needs OrderId {index + 1} and an existing table style";
        }
    }

    private static IEnumerable<string> Copies(HeadlessGame game, List<Level> levels)
    {
        // Empty layouts must go, because two of them would cover each other trivially and count as
        // copies.
        var layouts = levels.Select(level => (level.Id, Balls: Layout(game, level)))
            .Where(layout => layout.Balls.Count > 0).ToList();
        return from layout in layouts.Index()
               from earlier in layouts.Take(layout.Index)
               where Mirrors.Any(mirror => IsSame([.. layout.Item.Balls.Select(place => place * mirror)], earlier.Balls))
               select $"{layout.Item.Id} is a copy or a mirror image of {earlier.Id}";
    }

    /// <summary>
    /// One direction is not enough, since two balls may lie near the same one: x = 0 and 0.5 are
    /// covered by 0 and 50, but 50 is not covered in return.
    /// </summary>
    private static bool IsSame(List<Vector2> these, List<Vector2> those) =>
        these.Count == those.Count && Covers(these, those) && Covers(those, these);

    private static bool Covers(List<Vector2> these, List<Vector2> those) =>
        these.TrueForAll(place => those.Exists(other => Vector2.Distance(place, other) < SamePlace));

    /// <summary>
    /// The cue ball comes first in a map and is left out, so maps that differ only in its place
    /// count as copies. Only places are compared, not ball ids.
    /// </summary>
    private static List<Vector2> Layout(HeadlessGame game, Level level) =>
        [.. (MapOf(game, level)?.ball ?? []).Skip(1).Select(ball => ball.Pos.XY())];

    private static MapInfo? MapOf(HeadlessGame game, Level level)
    {
        try
        {
            return level.Load(game);
        }
        catch (InvalidDataException)
        {
            // The level's own line reports it.
            return null;
        }
    }
}
