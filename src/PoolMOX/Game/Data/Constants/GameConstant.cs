namespace PoolMOX.Game.Data;

/// <summary>The fixed numbers of the game: its save version, its screen and the shape of its map.</summary>
public static class GameConstant
{
    public const string MapConfigFile = "Dungeon_ABDifficult_MapPool";
    public const string MapNormalLevelConfig = "Dungeon_MapPool";

    /// <summary>The current save version.</summary>
    public const int VERSION_CODE = 39;

    public const string BUILDDATE = "20210803";
    public const float DESIGN_WIDTH = 750;
    public const float DESIGN_HEIGHT = 1334;

    /// <summary>The last save version before star conditions.</summary>
    public const int BATTLE_CONDITION_VERSION = 36;

    /// <summary>The save version that added more boss levels.</summary>
    public const int BATTLE_BOSS_MORE_VERSION = 37;

    public const int BOSS_LEVEL_INTERVAL = 5;
    public const int ONE_LENGUE_LEVEL_COUNT = 20;

    /// <summary>A battle whose stars come from its score.</summary>
    public const int BATTLE_WITH_CLASSIC = 1;

    /// <summary>A battle whose stars come from its star conditions.</summary>
    public const int BATTLE_WITH_CONDITION = 2;
}
