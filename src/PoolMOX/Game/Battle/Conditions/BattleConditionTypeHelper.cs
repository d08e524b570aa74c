/*
 * Turns star condition types into names and into the title and description keys built on them,
 * with DEFAULT standing in for NONE and for undefined values.
 */
namespace PoolMOX.Game.Battle;

/// <summary>The names of the star conditions, which are also the terms of their short titles.</summary>
public static class BattleConditionTypeHelper
{
    public static string GetName(BattleConditionType type) =>
        type != BattleConditionType.NONE && Enum.IsDefined(type) ? type.ToString() : "DEFAULT";

    public static string GetTitleLocalKey(BattleConditionType type) => "TITLE_" + GetName(type);

    public static string GetDesLocalKey(BattleConditionType type) => "DES_" + GetName(type);

    public static List<string> GetNameList(List<BattleConditionType>? types) => types?.ConvertAll(GetName) ?? [];

    public static List<string> GetNameList(List<BattleConditionConfig>? conditions) =>
        GetNameList(conditions?.ConvertAll(condition => condition.ConditionType));

    /// <summary>
    /// Entries without a config are dropped, so the result can be shorter than the input and its
    /// positions need not match; null gives an empty list.
    /// </summary>
    public static List<string> GetNameList(List<BattleConditionData>? conditions) =>
        GetNameList(conditions?.Select(data => data.config).OfType<BattleConditionConfig>().ToList());
}
