/*
 * Picks the level for a place on the map by moving the player between difficulty tiers.
 * GetNextNormalMapLevel reads the play history through Progress, steps the tier down or up by the
 * limits in Tuning, then takes that tier's next row and records its order. Bosses take a separate
 * path: their tier comes straight from the mean score rate, with an order count of their own and
 * no change to the history. Both paths write progress, so a call made just to look ahead can skip
 * a row.
 */
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Game.Data;

/// <summary>Chooses each new level from the pool, at a difficulty tier that follows how the player has been doing.</summary>
public static partial class DynamicLevelUtil
{
    public const int LowestTier = 1;
    public const int HighestTier = 4;

    private const int MinGamesToStepUp = 4;
    /// <summary>
    /// Stands in for the mean while the history is too short, so that a few bad games alone don't
    /// fail the score test; this holds as long as MapPoolDownGoalBRate is at most 100.
    /// </summary>
    private const double RateOfTooFewGames = 100;

    private static BattleTable Progress => DataBase.Battle;

    private static DefaultConfigModel Tuning => Config.GetDefConfModel();

    /// <summary>
    /// The level for a place on the map, not yet stored; null when the pool is empty. A tier hands out its rows in order and
    /// then repeats its last, and each move between tiers needs a fresh history.
    /// </summary>
    public static MapLevelModel? GetNextNormalMapLevel(int levelIndex)
    {
        var last = Progress.GetLastPlayData();
        // Struggling is tested first, so a player who meets both tests goes down. Either step may
        // clear the history, so last must be read before it.
        var (wanted, direction) = IsStruggling(last, levelIndex) ? StepDown(last.LevelLv) : StepUpIfEarned(last.LevelLv);
        if (NearestTierWithRows(wanted) is not { } tier)
        {
            Logger.Error($"The table {DynamicLevelConfigAccessor.NORMAL_LEVEL_LIST.AssetId} has no row for level {levelIndex}.");
            return null;
        }

        // If only tiers 2 and 4 have rows, a step up from 2 wants 3, but the tie goes to 2; the
        // tier is unchanged, so no move is reported.
        if (tier != wanted && tier == last.LevelLv)
            direction = 0;
        var order = CheckOrderId(tier, Progress.GetMaxOrderByLevelLv(tier) + 1);
        Trace($"levelLv:{tier}, orderId:{order}, upOrDown:{direction}");
        var rows = Config.GetNormalLevelList().FindAll(row => row.LevelLv == tier);
        // Where no row carries this order id, the row at that position serves. The index is in
        // range because the tier has at least one row, which keeps order between 1 and the row
        // count.
        var row = rows.Find(row => row.OrderId == order) ?? rows[order - 1];
        Progress.UpdateMaxLvOrder(tier, order);
        var level = row.ToLevel(levelIndex);
        (level.LevelLv, level.OrderIndex, level.LevelUpOrDown) = (tier, order, direction);
        return level;
    }

    /// <summary>The nearest tier that exists, and whether the one asked for was above the highest.</summary>
    public static (int Tier, bool Capped) CheckLevelLv(int levelLv) =>
        (Math.Clamp(levelLv, LowestTier, HighestTier), levelLv > HighestTier);

    /// <summary>
    /// The upper limit is applied last: with 10 rows, 11 becomes 10, but a tier without rows gives
    /// 0, which is no valid position.
    /// </summary>
    public static int CheckOrderId(int levelLv, int orderId) => Math.Min(Math.Max(orderId, 1), GetLevelAmountByLv(levelLv));

    public static int GetLevelAmountByLv(int levelLv) => Config.GetNormalLevelList().Count(row => row.LevelLv == levelLv);

    /// <summary>A boss at the tier of the player's recent play, not yet stored; null when that tier has no row.</summary>
    public static MapLevelModel? GetBossMapLevel(int levelIndex)
    {
        var tier = GetDiffByHistoryRecord(Tuning.BossGameCount, Tuning.BossLevelCRate, Tuning.BossLevelABRate);
        var rows = Config.GetBossLevelList().FindAll(row => row.LevelLv == tier);
        var order = Math.Min(Math.Max(Progress.GetBossMaxOrderByLevelLv(tier) + 1, 1), rows.Count);
        Logger.Debug($">>> GetBossMapLevel >> levelLv:{tier}, orderId:{order}");
        // A tier without rows makes order 0, and the lookup at -1 then gives null instead of
        // throwing.
        if ((rows.Find(row => row.OrderId == order) ?? rows.ElementAtOrDefault(order - 1)) is not { } row)
        {
            Logger.Error($"The table {Config.BossDynamicLevelList.AssetId} has no row of tier {tier}.");
            return null;
        }

        Progress.UpdateBossMaxLvOrder(tier, order);
        return new(levelIndex, LevelUnlockType.Lock, 0) { LevelId = row.LevelId, Hp = row.Hp, LevelLv = tier };
    }

    /// <summary>Tier 3 when the latest battles' mean score rate is above the first rate, 2 above the second, else 1.</summary>
    public static int GetDiffByHistoryRecord(int recordNumber, float rate1, float rate2)
    {
        var mean = Progress.GetMeanScoreRate(recordNumber);
        // Both comparisons are strict: with rates 0.75 and 0.5, a mean of exactly 0.75 gives tier
        // 2. Tier 4 is never returned.
        return mean > rate1 ? 3 : mean > rate2 ? 2 : 1;
    }

    private static bool IsStruggling(HistoryPlayDataModel last, int levelIndex)
    {
        Trace($"Other > lastData.ScoreRate:{last.ScoreRate}, lastData.DeadTimes:{last.DeadTimes}");
        Trace($"MapPoolDownGoalBRate:{Tuning.MapPoolDownGoalBRate}, MapPoolDownLoseGame:{Tuning.MapPoolDownLoseGame}");
        var history = Progress.GetAllHistoryRecord();
        // Counts entries, not deaths: one entry for the last level with DeadTimes 3 adds 1.
        var losses = history.Count(entry => entry.LevelIndex == last.LevelIndex && entry.DeadTimes >= 1);
        var games = Tuning.MapPoolDownGoalBGame;
        var average = history.Count < games ? RateOfTooFewGames : Progress.GetMeanScoreRate(games);
        Trace($"totalDeadTimes:{losses}, levelIndex:{levelIndex}, aveRate:{average}");
        return average < Tuning.MapPoolDownGoalBRate || losses >= Tuning.MapPoolDownLoseGame;
    }

    private static (int Tier, int Direction) StepDown(int tier)
    {
        var handedOut = Progress.GetMaxOrderByLevelLv(HighestTier);
        // Once enough top-tier rows have been handed out, the player stays in that tier and the
        // history is kept.
        if (tier == HighestTier && handedOut > Tuning.DLevelMinOrderIndex)
        {
            CLog.LogDebug($">>> GetNextNormalMapLevel >> 等级锁定不再降级 > maxLevelLvOrderId:{handedOut}");
            return (tier, 0);
        }

        Trace("直接降级 ...");
        Progress.ClearAllHistoryPlayRecord();
        // At tier 1 the clamp gives 1 back and the direction is 0, although the history has been
        // cleared.
        return (CheckLevelLv(tier - 1).Tier, tier > LowestTier ? -1 : 0);
    }

    private static (int Tier, int Direction) StepUpIfEarned(int tier)
    {
        Trace("升级准备中 ...");
        var allCombo = HasAllComboRun();
        // An all-combo run bypasses both this minimum and the score test below.
        if (!allCombo && Progress.GetAllHistoryRecord().Count < MinGamesToStepUp)
            return (tier, 0);
        if (!allCombo && !HasStrongScoreRate())
        {
            Logger.Debug(">>> 继续当前等级....");
            return (tier, 0);
        }

        Logger.Debug(">>> 升级了....");
        Progress.ClearAllHistoryPlayRecord();
        var (higher, capped) = CheckLevelLv(tier + 1);
        return (higher, capped ? 0 : 1);
    }

    private static bool HasAllComboRun()
    {
        var history = Progress.GetAllHistoryRecord();
        var (found, run) = (false, 0);
        // The run may lie anywhere in the history, not just at its end: with a goal of 3, the
        // entries true, true, true, false count 0, 1, 2, 3 from the back and pass.
        for (var i = history.Count - 1; i >= 0 && !found; i--)
        {
            run = history[i].IsAllCombo ? run + 1 : 0;
            found = run >= Tuning.MapPoolUpGoalAllComboWin;
        }

        Trace($"isAllConnect:{found}, connectTimes:{run}");
        Trace($"MapPoolUpGoalAllComboWin:{Tuning.MapPoolUpGoalAllComboWin}, allHistoryRecord.Count:{history.Count}");
        return found;
    }

    private static bool HasStrongScoreRate() =>
        Progress.IsHistoryScoreRateEnable(Tuning.MapPoolUpGoalAGame, Tuning.MapPoolUpGoalXRate)
        || Progress.IsHistoryScoreRateEnable(Tuning.MapPoolUpGoalBGame, Tuning.MapPoolUpGoalYRate)
        || Progress.IsHistoryScoreRateEnable(Tuning.MapPoolUpGoalCGame, Tuning.MapPoolUpGoalZRate);

    // Of two tiers equally near, the easier.
    private static int? NearestTierWithRows(int wanted) =>
        Config.GetNormalLevelList().MinBy(row => (Math.Abs(row.LevelLv - wanted), row.LevelLv))?.LevelLv;

    private static void Trace(string text) => Logger.Debug($">>> GetNextNormalMapLevel >> {text}");
}
