using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Offers, against a countdown, to go on with a lost battle for coins or an ad.</summary>
public sealed partial class RevivalView : ViewComp
{
    /// <summary>The picture of the offer for each <see cref="BattleDeadResultTypeEnum"/>.</summary>
    public List<Sprite> iconSpriteList = [];

    public Image iconImage = null!, timeSliderImage = null!;
    public LocalisedText descriptionText = null!;
    public Label hpValueText = null!, continueBtnText = null!;

    /// <summary>The two faces of the continue button, of which one shows.</summary>
    public Button continueBtnCoinsImage = null!, continueBtnAdImage = null!;

    public Button replayButton = null!, giveUpButton = null!;

    private RevivalViewModel model = null!;
    private Tween? countDownTweener;
    private bool payCoins;
    private bool isWaitingForAd;

    public BattleLogicBase battle => model.battle;

    public BattleDeadResultTypeEnum deadResultType => model.deadResultType;

    private int costCoins => model.costCoins;

    private bool NeedsHp => deadResultType == BattleDeadResultTypeEnum.NEED_HP;

    public void StartCountDown() => CountDownFrom(1);

    public void StopCountDown() => countDownTweener?.Kill();

    public void OnRevivalButtonClick()
    {
        if (payCoins)
        {
            Close();
            DataBase.Item.DecreaseCoin(costCoins);
            ReadyRevival();
        }
        else if (!isWaitingForAd)
        {
            isWaitingForAd = true;
            StopCountDown();
            AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_REVIVAL_REPLAY);
        }
    }

    public void OnGiveUpButtonClick() => GiveUp();

    public void OnReplayButtonClick()
    {
        Close();
        battle.RestartBattle().Forget();
    }

    protected override void OnOpen() => UIInit();

    protected override void OnClose()
    {
        StopCountDown();
        AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);
    }

    private void UIInit()
    {
        if (ViewModel is not RevivalViewModel offer)
        {
            Close();
            return;
        }
        model = offer;
        AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);
        iconImage.ImageSizeFit(iconSpriteList[(int)deadResultType]);
        StartCountDown();
        descriptionText.Term = BattleDeadResultTypeHelper.GetDescription(deadResultType);
        hpValueText.Text = NeedsHp ? $"+{model.hpValue}" : "";

        payCoins = NeedsHp && GlobalVariate.GameTimesOfThisStartUp == 0 && DataBase.Item.GetCoinCount() >= costCoins;
        continueBtnAdImage.SetActive(!payCoins);
        continueBtnCoinsImage.SetActive(payCoins);
        continueBtnText.Text = $"{costCoins}";
    }

    private void CountDownFrom(float share)
    {
        StopCountDown();
        countDownTweener = TweenerUtil.NumImageFillTweener(timeSliderImage, share, 0, model.countDown * share)
            .Eased(Ease.Linear).OnComplete(GiveUp);
    }

    private void OnRewardAdCallBack(RyxAdCallBack callBack)
    {
        if (callBack.eventType == AdEventType.ON_AD_REWARDED)
        {
            Close();
            ReadyRevival();
        }
        else if (isWaitingForAd && callBack.eventType is AdEventType.ON_AD_CLOSED or AdEventType.ON_AD_SHOW_FAILED)
        {
            isWaitingForAd = false;
            CountDownFrom(timeSliderImage.FillAmount);
        }
    }

    private void ReadyRevival()
    {
        if (NeedsHp && model.hpValue != 1)
            RollBackSystem.INSTANCE.ContinueBattle();
        else
            RollBackSystem.INSTANCE.RollBack().Forget();
    }

    private void GiveUp()
    {
        battle.GiveUpBattle(NeedsHp ? RoundCompleteState.LoseNeedMoreHp : RoundCompleteState.LoseNeedRollback).Forget();
        DataBase.Battle.SaveBattleRecord((BattleNormalBase)battle, isWin: false);
        Close();
    }
}
