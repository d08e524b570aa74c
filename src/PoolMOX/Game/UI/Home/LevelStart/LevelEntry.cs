using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Home;

/// <summary>The steps into a level that the start pop-ups have in common.</summary>
public static class LevelEntry
{
    /// <summary>Puts a normal level's number into its title; other levels keep the title of their template.</summary>
    public static void ShowNumber(LocalisedText title, MapLevelModel level)
    {
        if (level.BattleType == BattleType.Normal)
            title.SetParameter("value", level.LevelIndex);
    }

    /// <summary>Gives a level that was saved without a fee the configured one.</summary>
    public static void EnsureFee(MapLevelModel level)
    {
        if (level.Fee != 0)
            return;
        if (level.BattleType == BattleType.Normal)
        {
            level.Fee = Config.GetDefConfModel().NormalLevelFee;
            DataBase.Battle.UpdateMapLevelRecord(level.LevelIndex, level);
        }
        else
        {
            level.Fee = Config.GetDefConfModel().BossLevelFee;
            DataBase.Battle.UpdateBossLevelRecord(level.LevelIndex, level);
        }
    }

    /// <summary>Takes the coins, or offers free ones to a player who has too few.</summary>
    public static bool TryPay(int coins)
    {
        var isPaid = DataBase.Item.DecreaseCoin(coins);
        if (!isPaid)
            ResCoinUI.OpenNormalGoldView().Forget();
        return isPaid;
    }

    public static Flow GoBattle(MapLevelModel level, MapInfo mapInfo)
    {
        DataBase.Battle.CurrentPlayLevelIndex = level.LevelIndex;
        return GameManager.Instance.GoBattle(mapInfo);
    }

    public static string PayButtonName(bool byCoins) =>
        byCoins ? ButtonPlace.startpop_get_prop_bycoin_button : ButtonPlace.startpop_get_prop_byad_button;

    /// <summary>Reports a click on a normal or boss level's pop-up. All its versions share one name in analytics.</summary>
    public static void LogButton(string btnName, BattleType type, int? levelIndex)
    {
        if (type == BattleType.Boss)
            EventManager.INSTANCE.LogButtonClick(btnName, ViewId.BossLevelStartPopView, $"Boss_{levelIndex}");
        else if (type == BattleType.Normal)
            EventManager.INSTANCE.LogButtonClick(btnName, ViewId.LevelStartPopView, $"Level_{levelIndex}");
    }
}
