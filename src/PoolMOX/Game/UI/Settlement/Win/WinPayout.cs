using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>
/// What a saved win is owed: its coins, raised once by the ad, and its stars for the chest. Each is credited once, at the
/// latest on quitting; the win screen only shows the sum.
/// </summary>
public sealed class WinPayout
{
    public const int NormalStars = MapLevelModel.NormalStars, BossStars = MapLevelModel.BossStars;

    /// <summary>A first clear's ad doubles the coins; a replay's adds a fixed sum instead.</summary>
    private const int FirstClearAdFactor = 2;

    private readonly SettlementViewModel win;
    private int? earned;
    private bool isCredited, isChestUpdated;

    public WinPayout(SettlementViewModel win)
    {
        this.win = win;
        App.Quitting += Credit;
    }

    /// <summary>The coins that a replay's ad adds.</summary>
    public static int ReplayAdCoins => Config.GetDefConfModel().ResultAdRewardGold;

    /// <summary>Whether the win screen has shown the sum. Until then there is nothing for an ad to raise.</summary>
    public bool IsShown { get; private set; }

    public bool IsAdTaken { get; private set; }

    public bool IsFirstClear => win.lastModel.PlayTimes <= 0;

    public int Stars => Math.Min(win.model.Stars, MaxStars);

    /// <summary>The clear's row, and one for each star. No win reaches the full combo's.</summary>
    public int ReachedRows => win.model.Type == LevelUnlockType.Record ? 1 : 1 + Stars;

    /// <summary>The coins of the rows this win reaches for the first time, and a boss's for winning with the first shot.</summary>
    public int Earned => earned ??= NewRowCoins() + Bonus;

    /// <summary>What the win pays: what it earned, raised by the ad once that is taken.</summary>
    public int Coins => !IsAdTaken ? Earned : IsFirstClear ? Earned * FirstClearAdFactor : Earned + ReplayAdCoins;

    /// <summary>The total that the screen writes: the payment, and the pocket's coins that someone else pays.</summary>
    public int ShownTotal => Coins + win.pocketCoins;

    private int Bonus => IsBoss && win.battle.currentShootId == 1 ? DefaultConfigAccessor.INSTANCE.GetOneShotCoin() : 0;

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

    public void MarkShown() => IsShown = true;

    /// <summary>Raises the payment for a watched ad: once, and only once the sum is shown.</summary>
    public bool TakeAd()
    {
        if (!IsShown || IsAdTaken)
            return false;
        IsAdTaken = true;
        return true;
    }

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
        var coins = Coins;
        DataBase.Item.IncreaseCoin(coins);
        GlobalVariate.CurrentLevelTotalOutPut += coins;
        EventManager.INSTANCE.LogBattleFinishedEvent(win.battle, RoundCompleteState.Win);
    }

    // The map editor sets up no rows.
    private int NewRowCoins() => GameManager.IsMapEditorSceneActive()
        ? 0
        : RowCoins(MaxStars).Take(ReachedRows).Where((_, row) => !WasObtained(row)).Sum();
}
