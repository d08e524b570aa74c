using PoolMOX.Framework.Services;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Data;

/// <summary>The player's progress on the league map: the saved levels, what is unlocked, and what a win changes.</summary>
public sealed partial class BattleTable : GameTable<BattleRecord>
{
    public BattleTable() : base(Tables.Battle) => UserTable.ON_VERSION_CHANGE += DoVersionCheck;

    public int MaxUnlockLevelIndex
    {
        get => Record.MaxUnlockLevelIndex;
        set
        {
            Edit().MaxUnlockLevelIndex = value;

            // A league's first level is unlocked by the league's own animation, so the map has no level animation to play.
            if (value > 1 && value % GameConstant.ONE_LENGUE_LEVEL_COUNT == 1)
                (LastSettlementLevelIndex, MaxUnlockAnimPlayLevelIndex) = (0, value);

            // The map is built before it unlocks the league, and must have a page for the front. The developer panel's
            // unlock shows just the leagues unlocked, so their last win would otherwise lead off the last page.
            if (MaxShowLeagueIndex < MapLevelModel.LeagueOf(value))
                MaxShowLeagueIndex = MapLevelModel.LeagueOf(value);
        }
    }

    /// <summary>Setting it also shows one more league.</summary>
    public int MaxUnlockLeagueIndex
    {
        get => Record.MaxUnlockLeagueIndex;
        set
        {
            Edit().MaxUnlockLeagueIndex = value;
            MaxShowLeagueIndex++;
        }
    }

    /// <summary>The number of leagues that the map shows.</summary>
    public int MaxShowLeagueIndex { get => Record.MaxShowLeagueIndex; set => Edit().MaxShowLeagueIndex = value; }

    /// <summary>The highest league whose unlock animation has played.</summary>
    public int MaxUnlockAnimPlayLeagueIndex
    {
        get => Record.MaxUnlockAnimPlayLeagueIndex;
        set => Edit().MaxUnlockAnimPlayLeagueIndex = value;
    }

    /// <summary>The highest level whose unlock animation has played.</summary>
    public int MaxUnlockAnimPlayLevelIndex
    {
        get => Record.MaxUnlockAnimPlayLevelIndex;
        set => Edit().MaxUnlockAnimPlayLevelIndex = value;
    }

    public int CurrentPlayLevelIndex { get => Record.CurrentPlayLevelIndex; set => Edit().CurrentPlayLevelIndex = value; }

    /// <summary>The last normal level won, until the map has celebrated it; then 0.</summary>
    public int LastSettlementLevelIndex
    {
        get => Record.LastSettlementLevelIndex;
        set => Edit().LastSettlementLevelIndex = value;
    }

    /// <summary>The last boss level won, until the map has celebrated it; then 0.</summary>
    public int LastSettlementBossLevelIndex
    {
        get => Record.LastSettlementBossLevelIndex;
        set => Edit().LastSettlementBossLevelIndex = value;
    }

    public bool GuideLevelPass { get => Record.GuideLevelPass; set => Edit().GuideLevelPass = value; }

    public MapLevelModel? GetMapLevelRecordByLevelIndex(int levelIndex) => Record.LevelRecord.GetValueOrDefault(levelIndex);

    public MapLevelModel? GetBossLevelRecordByLevelIndex(int levelIndex) => Record.BossLevelRecord.GetValueOrDefault(levelIndex);

    public MapLevelModel? GetRwLevelRecordByLevelIndex(int levelIndex) => Record.RwLevelRecord.GetValueOrDefault(levelIndex);

    public int GetLevelWinTime(int levelIndex) => GetMapLevelRecordByLevelIndex(levelIndex)?.PlayTimes ?? 0;

    public int GetBattleCount() => Record.totalBattleTime;

    public bool IsFirstTimeBattle() => GetBattleCount() == 1;

    public bool IsFirstTimePlay(MapInfo mapInfo)
    {
        var level = mapInfo.type switch
        {
            BattleType.Normal => GetMapLevelRecordByLevelIndex(mapInfo.index),
            BattleType.Boss => GetBossLevelRecordByLevelIndex(mapInfo.index),
            BattleType.Reward => GetRwLevelRecordByLevelIndex(mapInfo.index),
            _ => null,
        };
        return level is null or { EnterTimes: 1 };
    }

    public LastEnterDungeonDataModel GetLastEnterDungeonData() => Record.lastEnterDungeonData;

    /// <summary>The offset that the league map adds when it picks a boss's row.</summary>
    public int GetBossFixVersionIndex() => Record.bossLevelUpgradeVersionIndex;

    public void UpdateMapLevelRecord(int levelIndex, MapLevelModel levelModel) => Edit().LevelRecord[levelIndex] = levelModel;

    public void UpdateBossLevelRecord(int levelIndex, MapLevelModel levelModel) =>
        Edit().BossLevelRecord[levelIndex] = levelModel;

    public void UpdateRwLevelRecord(MapLevelModel levelModel) => Edit().RwLevelRecord[levelModel.LevelIndex] = levelModel;

    public void UpdateMapLevelTypeByLevelIndex(int levelIndex, LevelUnlockType type) =>
        SetType(GetMapLevelRecordByLevelIndex(levelIndex), type);

    public void UpdateMapBossLevelTypeByLevelIndex(int levelIndex, LevelUnlockType type) =>
        SetType(GetBossLevelRecordByLevelIndex(levelIndex), type);

    public void UpdateRwLevelTypeByLevelIndex(int levelIndex, LevelUnlockType type) =>
        SetType(GetRwLevelRecordByLevelIndex(levelIndex), type);

    /// <summary>Opens the highest unlocked level, once the map has played its unlock animation.</summary>
    public void UpdateUnlockData()
    {
        LastSettlementLevelIndex = 0;
        MaxUnlockAnimPlayLevelIndex = MaxUnlockLevelIndex;
        UpdateMapLevelTypeByLevelIndex(MaxUnlockLevelIndex, LevelUnlockType.None);
    }

    /// <summary>Counts the start of a battle.</summary>
    public void UpdateLastEnterDungeon(MapInfo mapInfo)
    {
        var record = Edit();
        record.lastEnterDungeonData.levelId = mapInfo.index;
        record.lastEnterDungeonData.mapName = mapInfo.name;
        record.totalBattleTime = Plus(record.totalBattleTime, 1);
        if (GetMapLevelRecordByLevelIndex(mapInfo.index) is { } level)
            level.EnterTimes = Plus(level.EnterTimes, 1);
        EventManager.INSTANCE.LogBattleCountAdd(1);
    }

    public void UpdateRwLevelRecordAfterSettlement(MapInfo mapInfo, int comboCount)
    {
        if (GetRwLevelRecordByLevelIndex(mapInfo.index) is not { } level)
            return;
        level.ComboCount = comboCount;
        level.PlayTimes = Plus(level.PlayTimes, 1);
        SetType(level, LevelUnlockType.Record);
    }

    /// <summary>Records a won normal or boss battle, and makes the levels that follow it.</summary>
    public void UpdateMapLevelRecordAfterSettlement(BattleNormalBase battle) =>
        UpdateMapLevelRecordAfterSettlement(battle.Outcome());

    /// <inheritdoc cref="UpdateMapLevelRecordAfterSettlement(BattleNormalBase)"/>
    public void UpdateMapLevelRecordAfterSettlement(BattleOutcome win)
    {
        var index = win.Map.index;
        Logger.Debug($">>> UpdateMapLevelRecordAfterSettlement >> index:{index}");
        GlobalVariate.GameTimesOfThisStartUp++;
        var level = win.Map.type == BattleType.Boss
            ? GetBossLevelRecordByLevelIndex(index)
            : GetMapLevelRecordByLevelIndex(index);
        if (level is not null)
            RecordWin(level, win);

        Logger.Debug(">>> UpdateMapLevelRecordAfterSettlement >> Will Generate Next Level Data...");
        if (GameManager.IsMapEditorSceneActive())
            return;
        GenerateLevelAfter(index);
        GenerateBossLevelModel(index);
    }

    private void RecordWin(MapLevelModel level, BattleOutcome win)
    {
        var newStars = win.Stars - level.Stars;
        level.PlayTimes = Plus(level.PlayTimes, 1);
        level.ComboCount = win.LongestCombo;
        level.Stars = Math.Max(level.Stars, win.Stars);
        SetType(level, level.Type switch
        {
            not LevelUnlockType.GetAll when win.Stars > 0 => LevelUnlockType.Stars,
            LevelUnlockType.None => LevelUnlockType.Record,
            var unchanged => unchanged,
        });
        if (newStars > 0)
            DataBase.User.IncreaseStars(newStars);

        if (level.BattleType == BattleType.Boss)
            LastSettlementBossLevelIndex = level.LevelIndex;
        else if (level.BattleType == BattleType.Normal)
            RecordNormalWin(level, win);
    }

    private void RecordNormalWin(MapLevelModel level, BattleOutcome win)
    {
        foreach (var (position, fulfilled) in win.Conditions.Index())
        {
            if (fulfilled && !level.finishConditionList.Contains(position))
                level.finishConditionList.Add(position);
        }

        LastSettlementLevelIndex = level.LevelIndex;
        Logger.Debug($">>> UpdateMapLevelRecordAfterSettlement >> LastSettlementLevelIndex:{LastSettlementLevelIndex}");
        if (win.Stars > 0 && CurrentPlayLevelIndex == MaxUnlockLevelIndex)
            MaxUnlockLevelIndex++;
    }

    private void SetType(MapLevelModel? level, LevelUnlockType type)
    {
        if (level is null)
            return;
        level.Type = type;
        IsDirty = true;
    }

    private void DoVersionCheck()
    {
        if (UserTable.versionChange && UserTable.lastVersion < GameConstant.BATTLE_BOSS_MORE_VERSION)
            DoVersionUpgrade_MoreBossLevel();
    }

    private void DoVersionUpgrade_MoreBossLevel() =>
        Edit().bossLevelUpgradeVersionIndex = MaxUnlockLevelIndex / BattleRecord.LevelsPerBossBeforeUpgrade;
}
