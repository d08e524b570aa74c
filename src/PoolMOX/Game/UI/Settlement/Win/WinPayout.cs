using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>
/// What a saved win is owed: its coins and its stars for the chest. Each is credited once, at the latest on quitting.
/// </summary>
public sealed class WinPayout
{
    public const int NormalStars = 3, BossStars = 5;

    private readonly SettlementViewModel win;
    private bool isCredited, isChestUpdated;

    public WinPayout(SettlementViewModel win)
    {
        this.win = win;
        App.Quitting += Credit;
    }

    /// <summary>The sum that the win screen has shown, once it has shown one.</summary>
    public int? ShownCoins { get; set; }

    public bool IsFirstClear => win.lastModel.PlayTimes <= 0;

    public int Stars => Math.Min(win.model.Stars, MaxStars);

    /// <summary>The clear's row, and one for each star. No win reaches the full combo's.</summary>
    public int ReachedRows => win.model.Type == LevelUnlockType.Record ? 1 : 1 + Stars;

    /// <summary>The coins for beating a boss with the first shot.</summary>
    public int Bonus => IsBoss && win.battle.currentShootId == 1 ? DefaultConfigAccessor.INSTANCE.GetOneShotCoin() : 0;

    private bool IsBoss => win.mapInfo.type == BattleType.Boss;

    private int MaxStars => IsBoss ? BossStars : NormalStars;

    /// <summary>The coins of each reward row: the first clear, each of that many stars, and the full combo.</summary>
    public static List<int> RowCoins(int maxStars)
    {
        var config = Config.GetDefConfModel();
        int[] stars =
        [
            config.RewardGoldStar1, config.RewardGoldStar2, config.RewardGoldStar3,
            config.RewardGoldStar4, config.RewardGoldStar5,
        ];
        return [config.RewardFirstPass, .. stars[..maxStars], config.RewardGoldAllCombo];
    }

    /// <summary>Whether an earlier win has had that row's coins.</summary>
    public bool WasObtained(int row) =>
        !IsFirstClear && (win.lastModel.Type == LevelUnlockType.GetAll || row <= win.lastModel.Stars);

    public void UpdateChestProgress()
    {
        if (isChestUpdated || GameManager.IsMapEditorSceneActive())
            return;
        isChestUpdated = true;
        var isNewCrown = win.model.Type == LevelUnlockType.GetAll && win.lastModel.Type != LevelUnlockType.GetAll;
        ChestSystem.Instance.UpdateProgressData(win.model.Stars - win.lastModel.Stars, isNewCrown ? 1 : 0, win.mapInfo);
    }

    /// <summary>Pays the sum shown, or the one that would have been, and reports the battle's end with it.</summary>
    public void Credit()
    {
        if (isCredited)
            return;
        isCredited = true;
        App.Quitting -= Credit;
        UpdateChestProgress();
        var coins = ShownCoins ?? NewRowCoins() + Bonus;
        DataBase.Item.IncreaseCoin(coins);
        GlobalVariate.CurrentLevelTotalOutPut += coins;
        EventManager.INSTANCE.LogBattleFinishedEvent(win.battle, RoundCompleteState.Win);
    }

    private int NewRowCoins() => GameManager.IsMapEditorSceneActive()
        ? 0
        : RowCoins(MaxStars).Take(ReachedRows).Where((_, row) => !WasObtained(row)).Sum();
}
