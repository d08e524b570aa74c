/*
 * Plays a break to its end under two sets of rules, and reports how many times faster than real
 * time it runs and whether its steps allocate. Every measurement gets a newly struck table from
 * Break, since playing out moves the balls.
 */
using System.Numerics;
using PoolMOX.Game.Physics;

namespace PoolMOX.Tools.Bench;

/// <summary>Times a full-power break of sixteen balls, with the corrections that are made between steps.</summary>
public static class PhysicsBench
{
    private const double GoalSpeedUp = 2000;

    public static IEnumerable<Figure> Measure()
    {
        foreach (var (name, rules) in new[] { ("break", PhysicConfig.Default), ("reward break", PhysicConfig.Reward) })
        {
            var simulated = Break(rules).PlayOut() * PracticeTable.StepTime;
            var time = Timing.Median(() => Break(rules), table => table.PlayOut());
            var label = $"{name}: {simulated:0.0} s in {time.TotalMilliseconds:0.00} ms";
            // For example, 6 simulated seconds worked out in 2 ms give 3000.
            yield return Figure.AtLeast(label, simulated / time.TotalSeconds, GoalSpeedUp, "x real time");

            var allocated = Timing.AllocatedBytes(() => Break(rules), table => table.PlayOut());
            yield return Figure.AtMost($"{name}: allocated by all its steps", allocated, 0, "bytes");
        }
    }

    private static PracticeTable Break(PhysicConfigParms rules)
    {
        // From (0.3, -7) the aim (-0.2, 13) leads to (0.1, 6), slightly beside the apex ball's
        // centre at (0, 6).
        var table = new PracticeTable(rules, [new Vector2(0.3f, -7), .. PracticeTable.Rack()]);
        table.Strike(Vector2.Normalize(new Vector2(-0.2f, 13)) * rules.MaxPower);
        return table;
    }
}
