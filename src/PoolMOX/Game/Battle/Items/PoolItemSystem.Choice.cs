/*
 * Decides which item, if any, the coming round gets. DoConditionCheck must run first: it leaves at
 * most one reason in conditionTypeList, which GetPoolItemType then turns into an item type through
 * the level's rows. The streaks and the marks of when they last earned an item live in the
 * battle's BattleFilterData, which resets them on a hit or a miss.
 */
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

public sealed partial class PoolItemSystem
{
    /// <summary>Why the coming round gets an item, if it does.</summary>
    private readonly List<PoolItemConditionType> conditionTypeList = [];

    private static DynamicLevelConfigAccessor Rows => DynamicLevelConfigAccessor.INSTANCE;

    private BattleFilterData Counters => battle.filterData;

    /// <summary>Of several candidates, the one with the lowest number is placed.</summary>
    public static int GetSortIndex(PoolItemType type) => type switch
    {
        PoolItemType.HAND => 1,
        PoolItemType.HP => 6,
        PoolItemType.AIM_LINE => 11,
        PoolItemType.FREE_BALL => 21,
        PoolItemType.ROLL_BACK => 31,
        PoolItemType.COIN => 51,
        _ => 9999,
    };

    /// <summary>A streak earns an item when it reaches the needed length, and once more at twice that.</summary>
    private static bool EarnsItem(int streak, int need, ref int lastRewardedAt)
    {
        // With a need of 3, a streak of 3 earns an item and sets the mark to 3; a streak of 6
        // earns another and sets it to 6, and from then on 3 < 6 refuses more. A combo that jumps
        // from 2 to 5 within one shot sets the mark to 5, which rules out the second item.
        if (need < lastRewardedAt || streak < lastRewardedAt + need)
            return false;
        lastRewardedAt = streak;
        return true;
    }

    private void DoConditionCheck()
    {
        // The order is the priority, and later checks do not run once one has matched. That
        // matters because CheckBallMiss and CheckCombo move their mark when they succeed: a streak
        // passed over for low HP keeps its claim for the next round, if it lasts.
        var condition = battle.currentShootId == 1 ? PoolItemConditionType.ON_BATTLE_START
            : CheckBallCount() ? PoolItemConditionType.ON_LAST_BALL
            : CheckHpCount() ? PoolItemConditionType.ON_HP_NOT_ENOUGH
            : CheckBallMiss() ? PoolItemConditionType.ON_BALL_MISS
            : CheckCombo() ? PoolItemConditionType.ON_COMBO
            : PoolItemConditionType.UNKNOWN;
        conditionTypeList.Clear();
        if (condition != PoolItemConditionType.UNKNOWN)
            conditionTypeList.Add(condition);
    }

    private bool CheckBallCount() => battle.ballLeft.Count == 1;

    private bool CheckHpCount() => battle.hp <= Rows.GetDrHpCount(battle.currentMapInfo);

    private bool CheckBallMiss() =>
        EarnsItem(Counters.missCount, Rows.GetDrBallMiss(battle.currentMapInfo), ref Counters.dynamicRewardMiss);

    private bool CheckCombo() =>
        EarnsItem(Counters.comboCount, Rows.GetDrBallCombo(battle.currentMapInfo), ref Counters.dynamicRewardCombo);

    /// <summary>
    /// With no candidate left this gives the enum's zero value, and RefreshPoolItem places nothing
    /// only if that is NONE.
    /// </summary>
    private PoolItemType GetPoolItemType() =>
        conditionTypeList.Select(CandidateFor).Where(type => type != PoolItemType.NONE).OrderBy(GetSortIndex).FirstOrDefault();

    private PoolItemType CandidateFor(PoolItemConditionType condition) => condition switch
    {
        PoolItemConditionType.ON_BATTLE_START => Rows.GetPoolItemWithBattleStart(battle.currentMapInfo),
        PoolItemConditionType.ON_BALL_MISS => Rows.GetPoolItemWithMiss(battle.currentMapInfo),
        PoolItemConditionType.ON_HP_NOT_ENOUGH => Rows.GetPoolItemWithLackOfHp(battle.currentMapInfo),
        PoolItemConditionType.ON_COMBO => Rows.GetPoolItemWithCombo(battle.currentMapInfo),
        PoolItemConditionType.ON_LAST_BALL => Rows.GetPoolItemWithLastBall(battle.currentMapInfo),
        _ => PoolItemType.NONE,
    };
}
