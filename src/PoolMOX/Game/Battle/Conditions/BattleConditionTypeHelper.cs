namespace PoolMOX.Game.Battle;

/// <summary>The names of the star conditions.</summary>
public static class BattleConditionTypeHelper
{
    public static string GetName(BattleConditionType type) =>
        type != BattleConditionType.NONE && Enum.IsDefined(type) ? type.ToString() : "DEFAULT";

    public static List<string> GetNameList(List<BattleConditionConfig>? conditions) =>
        conditions?.ConvertAll(condition => GetName(condition.ConditionType)) ?? [];
}
