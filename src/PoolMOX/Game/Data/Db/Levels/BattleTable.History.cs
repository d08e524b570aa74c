using PoolMOX.Game.Battle;

namespace PoolMOX.Game.Data;

// What the choice of the next level's difficulty reads, and the goals that the player has had explained.
public sealed partial class BattleTable
{
    private const int HistoryLimit = BattleRecord.HistoryLimit;
    private const int PerCent = 100;

    /// <summary>Adds a won or abandoned battle to the history.</summary>
    public void SaveBattleRecord(BattleNormalBase battle, bool isWin) => SaveBattleRecord(battle.Outcome(), isWin);

    /// <inheritdoc cref="SaveBattleRecord(BattleNormalBase, bool)"/>
    public void SaveBattleRecord(BattleOutcome outcome, bool isWin)
    {
        Logger.Debug($">>> SaveBattleRecord >> ballLeftCount:{outcome.BallsLeft}");
        var ballIn = outcome.Map.targetBall.Count - outcome.BallsLeft - outcome.PropBalls;

        var entry = new HistoryPlayDataModel
        {
            LevelIndex = outcome.Map.index,
            LevelLv = outcome.Map.mapLv,
            ScoreRate = PotsPerShot(ballIn, outcome.Shots, isWin) * PerCent,
            DeadTimes = isWin ? 0 : 1,
            IsAllCombo = outcome.IsAllCombo,
        };
        Logger.Debug($">>> SaveBattleRecord GameOver >> ballIn:{ballIn}, shootAmount:{outcome.Shots}, "
            + $"ScoreRate:{entry.ScoreRate}, isWin:{isWin}");
        UpdateLastPlayData(entry);
        UpdateHistoryPlayRecord(entry);
    }

    public void UpdateHistoryPlayRecord(HistoryPlayDataModel model)
    {
        var history = Edit().HistoryPlayRecord;
        if (history.Count == HistoryLimit)
            history.RemoveAt(0);
        history.Add(model);
    }

    public List<HistoryPlayDataModel> GetAllHistoryRecord() => Record.HistoryPlayRecord;

    public List<HistoryPlayDataModel> GetRecentHistoryPlayRecord(int amount) => [.. GetAllHistoryRecord().TakeLast(amount)];

    public int GetHistoryRecordAmountByLv(int lv) => GetAllHistoryRecord().Count(entry => entry.LevelLv == lv);

    /// <summary>The mean score rate of the latest battles, to two decimals; not a number when there are none.</summary>
    public double GetMeanScoreRate(int amount)
    {
        var recent = GetRecentHistoryPlayRecord(amount);
        return Math.Round(recent.Sum(entry => entry.ScoreRate) / recent.Count, 2);
    }

    /// <summary>Whether that many battles have been played, at a mean score rate of at least the target.</summary>
    public bool IsHistoryScoreRateEnable(int amount, float targetRate) =>
        GetAllHistoryRecord().Count >= amount && GetMeanScoreRate(amount) >= targetRate;

    /// <summary>Forgets the history; this is saved with the level that is stored next.</summary>
    public void ClearAllHistoryPlayRecord() => Record.HistoryPlayRecord.Clear();

    /// <summary>The normal levels just below the highest unlocked one.</summary>
    public List<MapLevelModel> GetRecentLevelRecord(int amount) =>
    [
        .. Record.LevelRecord
            .Where(level => level.Key >= MaxUnlockLevelIndex - amount && level.Key < MaxUnlockLevelIndex)
            .Select(level => level.Value),
    ];

    public HistoryPlayDataModel GetLastPlayData() => Record.LastPlayDataModel;

    public void UpdateLastPlayData(HistoryPlayDataModel model) => Edit().LastPlayDataModel = model;

    public int GetMaxOrderByLevelLv(int levelLv) => Record.LvMaxOrderRecord.GetValueOrDefault(levelLv);

    public int GetBossMaxOrderByLevelLv(int levelLv) => Record.BossLvMaxOrderRecord.GetValueOrDefault(levelLv);

    public void UpdateMaxLvOrder(int levelLv, int orderId) => Edit().LvMaxOrderRecord[levelLv] = orderId;

    public void UpdateBossMaxLvOrder(int levelLv, int orderId) => Edit().BossLvMaxOrderRecord[levelLv] = orderId;

    /// <summary>Whether these goals have been explained to the player, all at one time.</summary>
    public bool CheckHadShowCondition(List<LevelPassType>? checkList) =>
        checkList is not { Count: > 0 } || Record.ignorePassTypeList.Exists(shown => checkList.TrueForAll(shown.Contains));

    public void AddHadShowCondition(List<LevelPassType> passType) => Edit().ignorePassTypeList.Add(passType);

    private static double PotsPerShot(int pots, int shots, bool isWin)
    {
        // A win by props alone says nothing against the player; a loss without a pot does. An 8-ball battle that is lost
        // before a group is chosen has both groups left, and so comes to fewer pots than none.
        if (pots <= 0)
            return isWin ? 1 : 0;
        return Math.Round((double)((float)pots / shots), 2);
    }
}
