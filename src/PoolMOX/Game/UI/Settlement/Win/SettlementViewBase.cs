/*
 * Runs a win screen from opening to leaving. OnOpen unpacks the result, obtains the payout, fills
 * in the labels and starts the reveal, which marks the payout as shown and uncovers the buttons.
 * Ad results come in through listeners and can raise the sum while the screen is still usable.
 * Leaving or an accepted replay locks the screen through clickable, and the coins are credited
 * during teardown, not when they are displayed.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>
/// What the two win screens share: the coins that they pay on leaving, the ad that raises them, and the ways out.
/// </summary>
public abstract partial class SettlementViewBase : ViewComp
{
    private const string InterAd = AdPlace.INTER_AD_BATTLE_RESULT;

    public Label AdText = null!, RewardCoinsText = null!;
    public SceneObject AdBtn = null!, adBtnGroup = null!, GetRewardByAdPs = null!, RewardDesc = null!;
    public SceneObject DefaultStars = null!, ProgressStars = null!;

    protected MapLevelModel _model = null!;

    /// <summary>The coins of each reward row.</summary>
    protected List<int> rewardConfigList = [];

    private MapLevelModel _lastModel = null!;
    private BattleLogicBase _battle = null!;
    private MapInfo _mapInfo;
    private Image[] _defaultStars = [], _progressStars = [];
    private ViewId _viewId;
    /// <summary>
    /// Gates the exits, the ad button and the reward callback. Leave clears it at once, Replay only
    /// once the replay is accepted.
    /// </summary>
    private bool clickable = true;
    /// <summary>
    /// Null until OnOpen has run, which is why the teardown methods use "?." while the rest goes
    /// through Payout.
    /// </summary>
    private WinPayout? payout;

    /// <summary>What the screen pays when it goes; 0 until the reveal has shown it.</summary>
    public int rewardCoin => payout is { IsShown: true } ? payout.Coins : 0;

    private WinPayout Payout => payout!;

    /// <summary>Hands this battle's new stars and crown to the chests, once.</summary>
    public void UpdateChestProgress() => Payout.UpdateChestProgress();

    /// <summary>Counts a chance for the interstitial, and shows it when it is due.</summary>
    public void TryShowInterAd()
    {
        // The chance is recorded before the check, so this win already counts when the check is
        // made.
        DataBase.Ad.AddAdPlaceRequireRecord(InterAd);
        if (!DataBase.Ad.ShowIntervalAdOrNot(InterAd) || !AdMgr.INSTANCE.CheckShowHighGroupBtn(InterAd))
            return;
        Logger.Debug($">>> SettlementViewBase >> TryShowInterAd > place:{InterAd}");
        AdMgr.INSTANCE.ShowInterAd(InterAd);
    }

    public void OnAdBtnClick()
    {
        if (!clickable)
            return;
        LogClick(ButtonName.settlement_ad_button);
        // The result arrives later in OnRewardAdCallBack. The exits stay usable meanwhile, as
        // clickable is left alone.
        AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_RESULT_DOUBLE);
    }

    public void OnNextBtnClick()
    {
        // In the map editor, next plays the same level again.
        if (GameManager.IsMapEditorSceneActive())
            OnReplayBtnClick();
        else
            Leave(ButtonName.settlement_next_button, openNextLevel: true).Forget();
    }

    public void GoHome() => Leave(ButtonName.settlement_home_button, openNextLevel: false).Forget();

    public void OnReplayBtnClick() => Replay().Forget();

    /// <summary>Starts that level without going home first.</summary>
    public async Flow GoNextLevel(MapLevelModel model)
    {
        // Loading comes before the disposal, so a load that throws leaves the current battle and
        // this screen in place.
        var mapInfo = await MapLoader.LoadMapInfo(model.LevelId);
        CommonUtil.InitExtraData(ref mapInfo, model);
        await _battle.Dispose();
        await GameManager.Instance.GoBattle(mapInfo);
        Close();
    }

    protected abstract void InitRewardConfig();

    protected override void OnOpen()
    {
        EventBus.Dispatch(EventBusConstant.Audio_OpenSettlementView);
        var result = (SettlementViewModel)ViewModel!;
        (_model, _lastModel, _mapInfo) = (result.model, result.lastModel, result.mapInfo);
        _battle = result.battle;
        // The reveal indexes both arrays: star 0 is the first default star, while entry 0 of the
        // progress marks is the cup and its stars start at 1.
        _defaultStars = [.. DefaultStars.FindAll<Image>()];
        _progressStars = [.. ProgressStars.FindAll<Image>()];
        // InitView reads the payout, and StartReveal needs the payout, the arrays and the row
        // coins, so the reveal comes last.
        payout = result.Promise();
        InitView();
        if (!GameManager.IsMapEditorSceneActive())
            InitRewardConfig();
        // Switches the holder and not the button. The reveal later activates AdBtn, which still
        // stays out of sight under an inactive holder.
        adBtnGroup.Active = AdMgr.INSTANCE.CheckShowHighGroupBtn(AdPlace.REWARD_AD_RESULT_DOUBLE);
        StartReveal();
    }

    protected override void OnFirstFrame()
    {
        AdMgr.AddListener(AdType.INTER, OnInterAdCallBack);
        AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);
    }

    // A replay resets the battle before this object is destroyed, so the win is credited and reported while it still stands.
    protected override void OnUnInit()
    {
        // Stops the reveal first, so that it cannot go on to mark the payout or touch the battle
        // during teardown.
        StopFlows();
        payout?.Credit();
    }

    protected override void OnDestroy()
    {
        // Reached as well as the call in OnUnInit, so Credit has to cope with being called twice
        // for one win.
        payout?.Credit();
        AdMgr.RemoveListener(AdType.INTER, OnInterAdCallBack);
        AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);
    }

    private void InitView()
    {
        clickable = true;
        if (!Payout.IsFirstClear)
        {
            // The term goes first, since setting it after the text could overwrite the amount.
            AdText.Object.Get<LocalisedText>()?.Term = "";
            AdText.Text = $"+ {WinPayout.ReplayAdCoins}";
        }
        feeText.Text = $"{_mapInfo.fee}";
        _viewId = _lastModel.BattleType == BattleType.Normal ? ViewId.SettlementView : ViewId.BossSettlementView;
        Pulse.Start(AdBtn);
    }

    private async Flow Leave(ButtonName button, bool openNextLevel)
    {
        if (!clickable)
            return;
        // Set before the await, so a second tap during the trip home is refused.
        clickable = false;
        LogClick(button);
        Logger.Guard(TryShowInterAd);
        await GameManager.Instance.GoHome(openNextLevel);
        Close();
    }

    private async Flow Replay()
    {
        if (!clickable)
            return;
        LogClick(ButtonName.settlement_replay_button);
        // Locks the screen only if the replay goes ahead; after a refusal the player can still use
        // every exit.
        if (await GameManager.Instance.OnReplayBtnClick(_battle, Close))
            clickable = false;
    }

    private void ShowRewardCoin()
    {
        RewardDesc.Active = true;
        RewardCoinsText.SetActive(true);
        // Runs once in the reveal and again after a rewarded ad, when the total is read afresh.
        RewardCoinsText.Text = $"+{Payout.ShownTotal}";
    }

    private void LogClick(ButtonName button) =>
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.GetButtonName(button), _viewId, $"Level_{_lastModel.LevelIndex}");

    private void OnRewardAdCallBack(RyxAdCallBack callBack)
    {
        // Once the player has left, a failure's word of compensation would open among the next screen's dialogs.
        if (!clickable)
            return;
        if (callBack.eventType == AdEventType.ON_AD_SHOW_FAILED)
            CommonUtil.AdFailReward(isCompensation: true);
        // TakeAd is called only for a rewarded event. If it returns false, the sum and the button
        // stay as they are.
        if (callBack.eventType != AdEventType.ON_AD_REWARDED || !Payout.TakeAd())
            return;
        ShowRewardCoin();
        AdBtn.Active = false;
        GetRewardByAdPs.Active = true;
    }

    private void OnInterAdCallBack(RyxAdCallBack callBack)
    {
        Logger.Debug($">>> SettlementViewBase >> OnInterAdCallBack > eventType:{callBack.eventType}");
        // Only an ad that really appeared resets the count of its place; after other events the
        // recorded chances remain.
        if (callBack.eventType == AdEventType.ON_AD_SHOWED)
            DataBase.Ad.ClearAdPlaceRequireRecord(callBack.adPlaceId);
    }
}
