/*
 * Collects the toast terms for fulfilled star conditions as string constants. Each value is the
 * constant's own identifier, taken through nameof, so renaming a constant also changes the term
 * that is looked up.
 */
namespace PoolMOX.Game.Data;

/// <summary>The terms of the toasts shown when a star condition is fulfilled.</summary>
public static class BattleConditionConstant
{
    public const string FIN_POCKET_ALL_BALL = nameof(FIN_POCKET_ALL_BALL);
    public const string FIN_POCKET_TARGET_BALL_IN_FIRST_SHOOT = nameof(FIN_POCKET_TARGET_BALL_IN_FIRST_SHOOT);
    public const string FIN_POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT =
        nameof(FIN_POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT);
    public const string FIN_POCKET_MANY_BALL_IN_ONE_SHOT = nameof(FIN_POCKET_MANY_BALL_IN_ONE_SHOT);
    public const string FIN_POCKET_BALL_IN_ORDER = nameof(FIN_POCKET_BALL_IN_ORDER);
    public const string FIN_POCKET_BALL_WITHOUT_CRASH_BORDER = nameof(FIN_POCKET_BALL_WITHOUT_CRASH_BORDER);
    public const string FIN_POCKET_BALL_WITH_CRASH_OTHER_BALL = nameof(FIN_POCKET_BALL_WITH_CRASH_OTHER_BALL);
    public const string FIN_POCKET_BALL_WITH_CRASH_BORDER = nameof(FIN_POCKET_BALL_WITH_CRASH_BORDER);
    public const string FIN_POCKET_BALL_WITHOUT_CRASH_TARGET_BALL = nameof(FIN_POCKET_BALL_WITHOUT_CRASH_TARGET_BALL);
    /// <summary>
    /// The mixed case is part of the term, so recasing this to match the FIN_ names would change
    /// the string.
    /// </summary>
    public const string Clean_Shot = nameof(Clean_Shot);
}
