using PoolMOX.Game.Battle;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Data;

// Makes the levels that the player meets next. When a row is missing, a generator logs that and stores nothing.
public sealed partial class BattleTable
{
    /// <summary>Level 1, which is made on first use.</summary>
    public MapLevelModel? GenerateFirstLevelModel()
    {
        if (GetMapLevelRecordByLevelIndex(1) is { } saved)
            return saved;
        if (OpeningLevel(1) is not { } level)
            return null;
        level.Type = LevelUnlockType.None;
        level.AutoAimCueCount = 0; // Whatever the row says, every shot of the first level starts aimed.
        level.Fee = Config.GetDefConfModel().NormalLevelFee;
        UpdateMapLevelRecord(1, level);
        return Preload(level);
    }

    public void GenerateNextLevelModel(BattleLogicBase battle) => GenerateLevelAfter(battle.currentMapInfo.index);

    /// <summary>Makes the locked boss that follows a level; null when the level has none, or it has been made before.</summary>
    public MapLevelModel? GenerateBossLevelModel(int bossLevelIndex) =>
        LevelRows.HasBoss(bossLevelIndex) && GetBossLevelRecordByLevelIndex(bossLevelIndex) is null
            ? StoreBoss(new(bossLevelIndex, LevelUnlockType.Lock, 0), LevelRows.Boss(bossLevelIndex))
            : null;

    /// <summary>Makes a boss from the row at a position; a saved level that is no boss is replaced.</summary>
    public MapLevelModel? GenerateBossLevelModelWithIndex(int bossLevelIndex, int configId, LevelUnlockType type) =>
        LevelRows.HasBoss(bossLevelIndex) && GetBossLevelRecordByLevelIndex(bossLevelIndex)?.BattleType != BattleType.Boss
            ? StoreBoss(new(bossLevelIndex, type, 0), LevelRows.BossAt(configId))
            : null;

    public void GenerateRewardLevelModel(BattleLogicBase battle) => GenerateRewardLevelModel(battle.currentMapInfo.index);

    /// <summary>Makes the locked reward level beside a level; null when the level has none, or it has been made before.</summary>
    public MapLevelModel? GenerateRewardLevelModel(int levelIndex)
    {
        if (!LevelRows.HasReward(levelIndex) || GetRwLevelRecordByLevelIndex(levelIndex) is not null)
            return null;
        if (LevelRows.Reward(levelIndex) is not { } row)
            return NoRow(Config.RewardLevelList.AssetId, levelIndex);
        var level = row.ToLevel(levelIndex, LevelUnlockType.Lock);
        UpdateRwLevelRecord(level);
        return Preload(level);
    }

    private void GenerateLevelAfter(int levelIndex)
    {
        var next = levelIndex + 1;
        if (GetMapLevelRecordByLevelIndex(next) is not null)
            return;
        if (LevelRows.League(MapLevelModel.LeagueOf(next)) is not { } league)
        {
            NoRow(Config.LeagueUnlockList.AssetId, next);
            return;
        }

        var tuning = Config.GetDefConfModel();
        if ((next > tuning.FixLevelAmount ? DynamicLevelUtil.GetNextNormalMapLevel(next) : OpeningLevel(next)) is not { } level)
            return;
        level.TableStyle = league.StyleId;
        level.Fee = tuning.NormalLevelFee;
        UpdateMapLevelRecord(next, level);
        Preload(level);
        EventManager.INSTANCE.LogLevelUnlock(next);
    }

    /// <summary>
    /// The level that the game would store at a saved level's place, made from the row that the saved level came from, so
    /// that the saved level can be held against it; null when the configuration has no such row. A boss comes from the row
    /// that holds its map, or has its order, or else from the row of its place; a reward level from the row of its place.
    /// </summary>
    public static MapLevelModel? MadeFor(MapLevelModel saved, BattleType kind)
    {
        var (index, tuning) = (saved.LevelIndex, Config.GetDefConfModel());
        var made = kind switch
        {
            BattleType.Boss => BossRowOf(saved) is { } row ? AsBoss(new(index, LevelUnlockType.Lock, 0), row) : null,
            BattleType.Reward => LevelRows.Reward(index)?.ToLevel(index, LevelUnlockType.Lock),
            _ => NormalMadeFor(saved, tuning),
        };
        made?.Fee = kind switch
        {
            BattleType.Boss => tuning.BossLevelFee,
            BattleType.Reward => 0,
            _ => tuning.NormalLevelFee,
        };
        return made;
    }

    // The opening deals its rows by place, the pool by the player's play, and the developer's shortcut lays the pool along
    // the map. So a level whose map is not its place's opening row comes from the pool's row of that map, or else from the
    // row nearest to its tier and order.
    private static MapLevelModel? NormalMadeFor(MapLevelModel saved, DefaultConfigModel tuning)
    {
        var index = saved.LevelIndex;
        var pool = Config.GetNormalLevelList();
        var isOpening = index <= tuning.FixLevelAmount;
        var opening = isOpening ? OpeningRow(index) : null;
        if (opening?.LevelId != saved.LevelId && pool.Find(row => row.LevelId == saved.LevelId) is { } sameMap)
            return sameMap.ToLevel(index);
        if (opening is not null)
            return FromOpening(index, opening);
        return isOpening
            ? null
            : pool.MinBy(row => (Math.Abs((long)row.LevelLv - saved.LevelLv), Math.Abs((long)row.OrderId - saved.OrderIndex)))
                ?.ToLevel(index);
    }

    private static BossDynamicLevelModel? BossRowOf(MapLevelModel saved)
    {
        var rows = Config.GetBossLevelList();
        return rows.Find(row => row.LevelId == saved.LevelId)
            ?? rows.Find(row => row.OrderId == saved.OrderIndex)
            ?? LevelRows.Boss(saved.LevelIndex);
    }

    private static LevelOrderModel? OpeningRow(int levelIndex) =>
        Config.GetLevelOrderList().Find(row => row.OrderId == levelIndex);

    private static MapLevelModel? OpeningLevel(int levelIndex) => OpeningRow(levelIndex) is { } row
        ? FromOpening(levelIndex, row)
        : NoRow(Config.LevelOrderList.AssetId, levelIndex);

    private static MapLevelModel FromOpening(int levelIndex, LevelOrderModel row) =>
        new(levelIndex, LevelUnlockType.Lock, 0)
        {
            LevelId = row.LevelId,
            LevelLv = DynamicLevelUtil.LowestTier,
            OrderIndex = row.OrderId,
            Hp = row.Hp,
            BattleType = BattleType.Normal,
            PropConfigId = row.PropConfigId,
            AutoAimCueCount = row.autoAimCueCount,
            StarCondition = [.. row.StarCondition],
        };

    private MapLevelModel? StoreBoss(MapLevelModel level, BossDynamicLevelModel? row)
    {
        if (row is null)
            return NoRow(Config.BossDynamicLevelList.AssetId, level.LevelIndex);
        level.Fee = Config.GetDefConfModel().BossLevelFee;
        UpdateBossLevelRecord(level.LevelIndex, AsBoss(level, row));
        return Preload(level);
    }

    private static MapLevelModel AsBoss(MapLevelModel level, BossDynamicLevelModel row)
    {
        level.LevelId = row.LevelId;
        level.LevelLv = row.LevelLv;
        level.OrderIndex = row.OrderId;
        level.Hp = row.Hp;
        level.BattleType = BattleType.Boss;
        level.AutoAimCueCount = row.autoAimCueCount;
        return level;
    }

    // Fetches a newer copy of the map, if the server has one, before the player asks for it.
    private static MapLevelModel Preload(MapLevelModel level)
    {
        MapLoader.LoadMapInfo(level.LevelId).Forget();
        return level;
    }

    private static MapLevelModel? NoRow(string table, int levelIndex)
    {
        Logger.Error($"The table {table} has no row for level {levelIndex}.");
        return null;
    }
}
