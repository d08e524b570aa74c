/*
 * Collects the localisation terms of the battle's toasts and labels. The values are written out
 * because they differ from their identifiers, and their spacing and capitals are not uniform, so
 * each must be kept letter for letter.
 */
namespace PoolMOX.Game.Data;

/// <summary>The terms of toasts and labels that the battle rules and screens share.</summary>
public static class LocalizeConstant
{
    public const string prop_is_lock = "PropIsLock";
    public const string pocket_white_ball = "Pocket WhiteBall";
    public const string wrong_first_hit_ball = "Wrong FirstHitBall";
    public const string wrong_call_pocket = "Wrong CallPocket";
    public const string you_are_solids = "You Are Solids";
    public const string you_are_stripes = "You Are Stripes";
    public const string is_using = "IsUsing";
    public const string can_not_use = "CanNotUse";
    public const string please_call_pocket = "PleaseCallPocket";
    /// <summary>
    /// The colon belongs to the term, and no space follows it.
    /// </summary>
    public const string call_pocket_goals_count = "call pocket goals count:";
    public const string goals_count = "goals count:";
    public const string ad_fail_des2 = "Ad_Fail_Des_2";
}
