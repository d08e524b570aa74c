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
    /// The level that the game would make from the row that a saved level came from, so that what the game cannot play in the
    /// saved level can be mended from it; null when the configuration has no such row. The row is one of the level's kind
    /// that holds its map, since earlier tables, the pool and the developer's shortcuts deal a map at other places than
    /// today's opening; or else the row of its place (a normal level beyond the opening: the pool's row nearest to its tier
    /// and order; a boss: the row of its order, or of its place).
    /// </summary>
    public static MapLevelModel? MadeFor(MapLevelModel saved, BattleType kind)
    {
        var index = saved.LevelIndex;
        return kind switch
        {
            BattleType.Boss => BossRowOf(saved) is { } row ? AsBoss(new(index, LevelUnlockType.Lock, 0), row) : null,
            BattleType.Reward => (Config.GetRewardLevelList().Find(row => row.LevelId == saved.LevelId) ?? LevelRows.Reward(index))
                ?.ToLevel(index, LevelUnlockType.Lock),
            _ => NormalMadeFor(saved),
        };
    }

    private static MapLevelModel? NormalMadeFor(MapLevelModel saved)
    {
        var index = saved.LevelIndex;
        var (openings, pool) = (Config.GetLevelOrderList(), Config.GetNormalLevelList());
        var opening = index <= Config.GetDefConfModel().FixLevelAmount ? OpeningRow(index) : null;
        if ((opening?.LevelId == saved.LevelId ? opening : openings.Find(row => row.LevelId == saved.LevelId)) is { } sameMap)
            return FromOpening(index, sameMap);
        if (pool.Find(row => row.LevelId == saved.LevelId) is { } pooled)
            return pooled.ToLevel(index);
        if (opening is not null)
            return FromOpening(index, opening);
        return pool.MinBy(row => (Math.Abs((long)row.LevelLv - saved.LevelLv), Math.Abs((long)row.OrderId - saved.OrderIndex)))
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
