using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Knows the template of each goal's row.</summary>
public static class LevelConditionHelper
{
    /// <summary>Empty for a value that is no goal.</summary>
    public static string GetConditionAddress(LevelPassType type) =>
        Enum.IsDefined(type) ? $"ConditionItem_{(type == LevelPassType.Ball8 ? LevelPassType.SpecifyBall : type)}" : "";
}
