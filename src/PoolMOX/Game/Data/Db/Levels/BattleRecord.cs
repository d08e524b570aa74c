namespace PoolMOX.Game.Data;

/// <summary>The player's saved progress on the league map.</summary>
public sealed class BattleRecord : GameRecord
{
    /// <summary>The battles that the history keeps.</summary>
    public const int HistoryLimit = 100;

    /// <summary>Saves from before the bosses grew in number had a boss every ten levels.</summary>
    public const int LevelsPerBossBeforeUpgrade = 10;

    // Normal, reward and boss levels, each by its place on the map.
    public Dictionary<int, MapLevelModel> LevelRecord = [];
    public Dictionary<int, MapLevelModel> RwLevelRecord = [];
    public Dictionary<int, MapLevelModel> BossLevelRecord = [];

    /// <summary>Oldest first.</summary>
    public List<HistoryPlayDataModel> HistoryPlayRecord = [];

    // By tier, the last row handed out of the normal pool and of the boss pool.
    public Dictionary<int, int> LvMaxOrderRecord = [];
    public Dictionary<int, int> BossLvMaxOrderRecord = [];

    public int MaxUnlockLeagueIndex = 1;
    public int MaxUnlockAnimPlayLeagueIndex = 1;
    public int MaxShowLeagueIndex = 2;
    public int MaxUnlockLevelIndex = 1;
    public int MaxUnlockAnimPlayLevelIndex = 1;
    public int CurrentPlayLevelIndex;
    public int LastSettlementLevelIndex;
    public int LastSettlementBossLevelIndex;
    public HistoryPlayDataModel LastPlayDataModel = new();

    /// <summary>The sets of goals that have been explained to the player.</summary>
    public List<List<LevelPassType>> ignorePassTypeList = [];

    public LastEnterDungeonDataModel lastEnterDungeonData = new();
    public bool HasUnUsedExtensionLineProp;
    public List<PropType> UnUsedPropList = [];

    /// <summary>Battles started in all.</summary>
    public int totalBattleTime;

    public bool GuideLevelPass;

    /// <summary>An offset into the boss rows, for saves from before there were so many.</summary>
    public int bossLevelUpgradeVersionIndex;

    public override void Mend(SavedValues values)
    {
        MendLevels(values, LevelRecord, nameof(LevelRecord), minHp: 1);
        MendLevels(values, RwLevelRecord, nameof(RwLevelRecord), minHp: 0);
        MendLevels(values, BossLevelRecord, nameof(BossLevelRecord), minHp: 1);
        MendPlaces(values, MendFront(values));
        totalBattleTime = values.Within(totalBattleTime, 0, int.MaxValue, nameof(totalBattleTime));
        // The next row handed out is the one after the order kept.
        MendOrders(values, LvMaxOrderRecord, nameof(LvMaxOrderRecord));
        MendOrders(values, BossLvMaxOrderRecord, nameof(BossLvMaxOrderRecord));
        MendRates(values);
    }

    /// <summary>The front lies from the highest level opened to the highest saved, or at 1 when none is.</summary>
    private int MendFront(SavedValues values)
    {
        var highest = LevelRecord.Keys.DefaultIfEmpty(1).Max();
        var opened = LevelRecord.Where(level => level.Value.Type != LevelUnlockType.Lock).Select(level => level.Key);
        return MaxUnlockLevelIndex =
            values.Within(MaxUnlockLevelIndex, opened.DefaultIfEmpty(1).Max(), highest, nameof(MaxUnlockLevelIndex));
    }

    // The league map builds a page for each league shown, and finds each of the levels marked here on one.
    private void MendPlaces(SavedValues values, int front)
    {
        var league = MapLevelModel.LeagueOf(front);
        MaxUnlockAnimPlayLevelIndex = values.Within(MaxUnlockAnimPlayLevelIndex, 1, front, nameof(MaxUnlockAnimPlayLevelIndex));
        MaxUnlockLeagueIndex = values.Within(MaxUnlockLeagueIndex, 1, league, nameof(MaxUnlockLeagueIndex));
        MaxUnlockAnimPlayLeagueIndex =
            values.Within(MaxUnlockAnimPlayLeagueIndex, 1, MaxUnlockLeagueIndex, nameof(MaxUnlockAnimPlayLeagueIndex));
        MaxShowLeagueIndex = values.Within(
            MaxShowLeagueIndex, Math.Max(league, MaxUnlockLeagueIndex + 1), league + 1, nameof(MaxShowLeagueIndex));
        CurrentPlayLevelIndex = values.Within(CurrentPlayLevelIndex, 0, front, nameof(CurrentPlayLevelIndex));
        LastSettlementLevelIndex = values.Within(LastSettlementLevelIndex, 0, front, nameof(LastSettlementLevelIndex));
        LastSettlementBossLevelIndex =
            values.Within(LastSettlementBossLevelIndex, 0, front, nameof(LastSettlementBossLevelIndex));
        bossLevelUpgradeVersionIndex = values.Within(
            bossLevelUpgradeVersionIndex, 0, front / LevelsPerBossBeforeUpgrade, nameof(bossLevelUpgradeVersionIndex));
    }

    // A rate that is no number would stop every change of difficulty.
    private void MendRates(SavedValues values)
    {
        var rated = HistoryPlayRecord.FindAll(entry => IsRate(entry.ScoreRate));
        if (rated.Count != HistoryPlayRecord.Count || rated.Count > HistoryLimit)
        {
            var kept = Math.Min(rated.Count, HistoryLimit);
            values.Told(nameof(HistoryPlayRecord), $"{HistoryPlayRecord.Count} battles", $"{kept}");
            HistoryPlayRecord = [.. rated.TakeLast(HistoryLimit)];
        }
        if (!IsRate(LastPlayDataModel.ScoreRate))
        {
            values.Told($"{nameof(LastPlayDataModel)}.{nameof(HistoryPlayDataModel.ScoreRate)}", LastPlayDataModel.ScoreRate, 0);
            LastPlayDataModel.ScoreRate = 0;
        }

        static bool IsRate(double rate) => double.IsFinite(rate) && rate >= 0;
    }

    // A battle that starts without hit points is lost before its first shot; a reward level counts shots instead.
    private static void MendLevels(SavedValues values, Dictionary<int, MapLevelModel> levels, string field, int minHp)
    {
        values.Drop(levels, (index, _) => index >= 1, field);
        foreach (var (index, level) in levels)
        {
            var name = $"{field}[{index}]";
            level.LevelIndex = values.Within(level.LevelIndex, index, index, $"{name}.{nameof(level.LevelIndex)}");
            level.LeagueIndex = values.Within(level.LeagueIndex, 0, int.MaxValue, $"{name}.{nameof(level.LeagueIndex)}");
            level.Hp = values.Within(level.Hp, minHp, int.MaxValue, $"{name}.{nameof(level.Hp)}");
            level.Stars = values.Within(level.Stars, 0, int.MaxValue, $"{name}.{nameof(level.Stars)}");
            level.PlayTimes = values.Within(level.PlayTimes, 0, int.MaxValue, $"{name}.{nameof(level.PlayTimes)}");
            level.EnterTimes = values.Within(level.EnterTimes, 0, int.MaxValue, $"{name}.{nameof(level.EnterTimes)}");
            level.Fee = values.Within(level.Fee, 0, int.MaxValue, $"{name}.{nameof(level.Fee)}");
            if (!Enum.IsDefined(level.Type))
            {
                values.Told($"{name}.{nameof(level.Type)}", level.Type, LevelUnlockType.None);
                level.Type = LevelUnlockType.None;
            }
        }
    }

    private static void MendOrders(SavedValues values, Dictionary<int, int> orders, string field)
    {
        foreach (var (tier, order) in orders.ToList())
            orders[tier] = values.Within(order, 0, int.MaxValue - 1, $"{field}[{tier}]");
    }
}
