/*
 * Holds a measured value with its verdict, which the factories decide by comparing the value with
 * the goal before the goal becomes text.
 */
namespace PoolMOX.Tools.Bench;

/// <summary>One measured value and the goal that it is held to.</summary>
public sealed record Figure(string Name, double Value, string Unit, string Goal, bool Met)
{
    public static Figure AtLeast(string name, double value, double goal, string unit) =>
        new(name, value, unit, $"at least {Text(goal)}", value >= goal);

    public static Figure AtMost(string name, double value, double goal, string unit) =>
        new(name, value, unit, $"at most {Text(goal)}", value <= goal);

    public override string ToString() => $"{Name,-60}{Text(Value),10} {Unit,-13} goal: {Goal,-16}{(Met ? "ok" : "MISSED")}";

    /// <summary>
    /// Only the printing rounds: 1.004 shows as 1 yet misses a goal of at most 1.
    /// </summary>
    private static string Text(double value) => value.ToString(value >= 100 ? "#,0" : "0.##");
}
