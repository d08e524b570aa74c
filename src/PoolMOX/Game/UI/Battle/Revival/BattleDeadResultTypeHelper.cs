namespace PoolMOX.Game.UI.Battle;

/// <summary>Gives each reason for a loss the term of its offer.</summary>
public static class BattleDeadResultTypeHelper
{
    public static string GetDescription(BattleDeadResultTypeEnum type) => type switch
    {
        BattleDeadResultTypeEnum.NEED_HP => "Get more hp or not?",
        BattleDeadResultTypeEnum.POCKET_WRONG_BALL8 => "Take a step back or not?",
        _ => "",
    };
}
