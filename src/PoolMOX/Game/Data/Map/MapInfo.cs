using PoolMOX.Game.Battle;

namespace PoolMOX.Game.Data;

/// <summary>
/// A level's table set-up, as read from its map file and then completed from the saved level. Copies are independent,
/// but share their lists and their default shot.
/// </summary>
public struct MapInfo
{
    /// <summary>The level's place on the league map.</summary>
    public int index;

    /// <summary>The level id.</summary>
    public string name;

    /// <summary>The difficulty tier, 1 to 4.</summary>
    public int mapLv;

    /// <summary>The level's place in its tier.</summary>
    public int orderIndex;

    /// <summary>1 when the difficulty went up with this level, -1 when it went down.</summary>
    public int levelUpOrDown;

    public int LeagueIndex;
    public BattleType type;
    public BattleMode battleMode;

    /// <summary>The targets are played one at a time, in the order in which they stand in <see cref="ball"/>.</summary>
    public bool shotOrderEnabled;

    /// <summary>The first ball hit must be a valid target.</summary>
    public bool firstHitBallLimit;

    /// <summary>The level opens with a break.</summary>
    public bool freeFirstShoot;

    /// <summary>The player's group; with none, the first pot chooses.</summary>
    public BallEnum ballEnumSelected;

    public CallPocketType callPocketType;
    public int hp;

    /// <summary>The cue's aim when the battle starts.</summary>
    public ShotInfo defaultShot;

    public bool timeLimitEnabled;

    /// <summary>In seconds.</summary>
    public int timeLimit;

    public bool shootLimitEnabled;
    public int shootLimit;

    /// <summary>The coins for each pot of a reward level.</summary>
    public int ballCoins;

    public int tableId;

    /// <summary>Every ball on the table, the cue ball first.</summary>
    public List<BallInfo> ball;

    /// <summary>The targets, as indexes into <see cref="ball"/>.</summary>
    public List<int> targetBall;

    /// <summary>The share of the total score that potting every target earns.</summary>
    public float ballScoreRatio;

    /// <summary>The fraction of <see cref="hp"/> over which the rest of the score is spread.</summary>
    public float hpScoreRatio;

    public int totalStar;
    public int tableStyle;
    public int autoAimCueCount;
    public List<PoolCoinItemInfo>? poolCoinItemList;

    /// <summary>The coins charged to start the level.</summary>
    public int fee;

    public List<BattleConditionConfig>? StarCondition;
}
