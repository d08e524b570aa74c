namespace PoolMOX.Game.Data;

/// <summary>The player's saved progress on the league map.</summary>
public sealed class BattleRecord : GameRecord
{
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
}
