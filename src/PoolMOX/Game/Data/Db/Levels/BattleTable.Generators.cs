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

    private static MapLevelModel? OpeningLevel(int levelIndex)
    {
        if (Config.GetLevelOrderList().Find(row => row.OrderId == levelIndex) is not { } row)
            return NoRow(Config.LevelOrderList.AssetId, levelIndex);
        return new(levelIndex, LevelUnlockType.Lock, 0)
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
    }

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
