using PoolMOX.Game.Data;

namespace PoolMOX.Framework.Utilities;

public static partial class CommonUtil
{
    /// <summary>Completes a map, as read from its file, with the settings that were saved for its level.</summary>
    public static void InitExtraData(ref MapInfo mapInfo, MapLevelModel model) => mapInfo = mapInfo with
    {
        index = model.LevelIndex,
        name = model.LevelId,
        mapLv = model.LevelLv,
        orderIndex = model.OrderIndex,
        levelUpOrDown = model.LevelUpOrDown,
        LeagueIndex = model.LeagueIndex,
        type = model.BattleType,
        hp = model.Hp,
        timeLimit = model.TimeLimit,
        shootLimit = model.ShootLimit,
        ballCoins = model.BallCoins,
        tableStyle = model.TableStyle,
        autoAimCueCount = model.AutoAimCueCount,
        fee = model.Fee,
        StarCondition = model.StarCondition,
    };
}
