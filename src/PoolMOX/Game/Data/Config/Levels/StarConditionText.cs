using System.Text.Json.Nodes;
using PoolMOX.Game.Battle;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Data;

/// <summary>Reads a level row's star conditions, which it must have: a string that holds a JSON array of them.</summary>
internal static class StarConditionText
{
    private const string Key = "StarCondition";

    public static IEnumerable<BattleConditionConfig> Read(JsonObject row) =>
        JsonUtil.ToObject<List<JsonObject?>>(row.GetString(Key), false) is { } conditions && !conditions.Contains(null)
            ? conditions.Select(condition => new BattleConditionConfig(condition!))
            : throw new FormatException($"\"{Key}\" must hold the text of a JSON array of objects.");
}
