using PoolMOX.Game.Battle;

namespace PoolMOX.Game.Data;

/// <summary>The saved state of one level.</summary>
public sealed class MapLevelModel(int levelIndex, LevelUnlockType type, int stars)
{
    /// <summary>The prop configuration of every level that names no other.</summary>
    public const int DefaultPropConfigId = 9;

    /// <summary>The most stars that a level can win; a boss has more.</summary>
    public const int NormalStars = 3, BossStars = 5;

    /// <summary>The level's place on the league map, from 1.</summary>
    public int LevelIndex = levelIndex;

    public int LeagueIndex = LeagueOf(levelIndex);
    public LevelUnlockType Type = type;

    /// <summary>The most stars won on it.</summary>
    public int Stars = stars;

    /// <summary>The name of its map.</summary>
    public string LevelId = null!;

    /// <summary>The difficulty tier.</summary>
    public int LevelLv;

    public int OrderIndex;

    /// <summary>1 when it is harder than the level before, -1 when easier.</summary>
    public int LevelUpOrDown;

    public int Hp;
    public int ShootLimit;
    public int TimeLimit;
    public int BallCoins;
    public BattleType BattleType;

    /// <summary>Battles won on it.</summary>
    public int PlayTimes;

    /// <summary>Battles started on it.</summary>
    public int EnterTimes;

    /// <summary>The longest combo of the last win.</summary>
    public int ComboCount;

    public int PropConfigId = DefaultPropConfigId;
    public int TableStyle;
    public int AutoAimCueCount;
    public int Fee;
    public List<BattleConditionConfig> StarCondition = [];

    /// <summary>The positions in <see cref="StarCondition"/> of every condition ever fulfilled.</summary>
    public List<int> finishConditionList = [];

    /// <summary>The league, from 1, that a level belongs to.</summary>
    public static int LeagueOf(int levelIndex) => (levelIndex - 1) / GameConstant.ONE_LENGUE_LEVEL_COUNT + 1;

    public static int MostStars(BattleType kind) => kind == BattleType.Boss ? BossStars : NormalStars;

    /// <summary>A copy that shares this level's two lists.</summary>
    public MapLevelModel Clone() => (MapLevelModel)MemberwiseClone();
}
