using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Framework.Utilities;

public static partial class CommonUtil
{
    /// <summary>What a player who is short of coins gets for an ad that failed.</summary>
    public const int CompensationCoins = 500;

    private const int CompensatedBelowCoins = 500;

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

    /// <summary>Tells the player that an ad failed. If allowed, one who is online and short of coins still gets some.</summary>
    public static void AdFailReward(bool isCompensation)
    {
        var isCompensated = isCompensation && TryCompensate();
        GameTipsManager.INSTANCE.ShowAdFailedTips(isCompensated);
    }

    private static bool TryCompensate()
    {
        var countToday = DataBase.Common.TodayAdFailedRewardCount;
        CLog.LogDebug($">>> AdFailReward >> isNetAvailable:{App.IsOnline}, TodayAdFailedRewardCount:{countToday}");
        if (!App.IsOnline || DataBase.Item.GetCoinCount() >= CompensatedBelowCoins)
            return false;
        DataBase.Item.IncreaseCoin(CompensationCoins);
        DataBase.Common.UpdateTodayAdFailedTimes(reset: false);
        return true;
    }
}
