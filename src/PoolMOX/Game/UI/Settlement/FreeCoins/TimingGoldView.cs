/*
 * Offers the timed coins either plainly or at a higher rate for an ad. While the pop-up is open, a
 * task calls Refresh twice a second to switch the buttons between waiting and ready. Clicks go
 * through Accept, which lets one through at a time; a plain claim pays at once, while an ad claim
 * stores its rate in the model and is paid from the ad callback. Both ways end in GetAward, which
 * closes the pop-up.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>Pays the coins that come free every so often, doubled for an ad, and counts down to the next.</summary>
public sealed class TimingGoldView : AdOfferView
{
    private const string Placement = AdPlace.REWARD_AD_TIMING_GOLD_DOUBLE;
    private const int RefreshMilliseconds = 500;
    /// <summary>
    /// NotShown equals neither real state, so the first Refresh is sure to set up the buttons.
    /// </summary>
    private const int NotShown = -1, Ready = 0, Waiting = 1;

    public SceneObject doubleCoinsAdButton = null!, normalButton = null!;
    public Label timeLimitText = null!, normalBtnText = null!;

    /// <summary>The place for a button of the first claim alone; the template has none.</summary>
    public SceneObject? firstTimeButton;

    private TimingGoldViewModel model = null!;
    private int adRewardCoin;
    private int refreshTaskId;
    private int buttonState = NotShown;

    public static SceneObject Template() => Popup<TimingGoldView>(view =>
        Dialog(Term("Coins_TimedTitle"), Theme.Go, view.OnCloseBtnClick,
            view.Prize("coins_medium"),
            Term("Coins_TimedDes").Wrapped(),
            view.doubleCoinsAdButton = AdButton(Term("Coins_CollectDouble"), view.OnAdBtnClick).Shining().Having(new Pulse())
                .Reported(ButtonName.timing_gold_ad_button, ViewId.TimingGoldView).Object,
            view.normalButton = view.ClaimButton().Reported(ButtonName.timing_gold_free_button, ViewId.TimingGoldView).Object)
        .CloseReported(ViewId.TimingGoldView));

    public void OnCloseBtnClick() => Accept(Close);

    public void OnNormalBtnClick() => Accept(() => GetAward(1));

    /// <summary>
    /// Asks for an ad but pays the single amount.
    /// </summary>
    public void OnSingleBtnClick() => Accept(() => ShowAd(1));

    public void OnAdBtnClick() => Accept(() => ShowAd(TimingGoldViewModel.DoubleRate));

    protected override void OnOpen()
    {
        model = (TimingGoldViewModel)ViewModel!;
        ShowOffer(adRewardCoin = model.coin);
        Refresh();
        refreshTaskId = GameTaskMgr.instance.AddTimeTask(Refresh, RefreshMilliseconds, GameTaskMgr.Forever);
    }

    protected override void OnClose()
    {
        // The task repeats forever, so it has to be deleted here or it would go on refreshing a
        // closed pop-up.
        GameTaskMgr.DeleteTask(refreshTaskId);
        base.OnClose();
    }

    protected override void OnRewardAdCallBack(RyxAdCallBack callback)
    {
        // Other ad events make the buttons usable again. After a reward or a failed showing they
        // stay locked, since both of those close the pop-up.
        clickable = callback.eventType is not (AdEventType.ON_AD_REWARDED or AdEventType.ON_AD_SHOW_FAILED);
        if (callback.eventType == AdEventType.ON_AD_REWARDED)
        {
            GetAward(model.adRewardRate);
        }
        else if (callback.eventType == AdEventType.ON_AD_SHOW_FAILED)
        {
            CommonUtil.AdFailReward(isCompensation: true);
            Close();
        }
    }

    private Button ClaimButton()
    {
        var button = GoButton(normalBtnText = Term("Coins_Collect").Label, OnNormalBtnClick);
        // The countdown joins the caption inside the same button, and InitBtnsState shows one of
        // the two at a time.
        normalBtnText.Object.Parent!.With(timeLimitText = Text("", normalBtnText.Style));
        return button;
    }

    private void Accept(Action click)
    {
        if (!clickable)
            return;
        // The lock is set before the action runs, so a quick second tap on the claim button cannot
        // pay twice.
        clickable = false;
        click();
    }

    private void ShowAd(int rate)
    {
        // The rate must be stored before the ad starts, because the callback carries no rate and
        // reads it from the model.
        model.adRewardRate = rate;
        AdMgr.INSTANCE.ShowRewardAd(Placement);
    }

    private void Refresh()
    {
        var timeLeft = DataBase.Common.GetNextTimingGoldLessTime();
        InitBtnsState(timeLeft > 0 ? Waiting : Ready);
        if (timeLeft > 0)
        {
            timeLimitText.Text = TimeUtils.ConvertMs(timeLeft, withHour: true);
            return;
        }
        // Asked again on every run while the coins are ready, so the button follows whether an ad
        // can be offered.
        doubleCoinsAdButton.Active = AdMgr.INSTANCE.CheckShowHighGroupBtn(Placement);
        doubleCoinsAdButton.Require<Pulse>().ChangeScaleAniState(doubleCoinsAdButton.Active);
    }

    private void InitBtnsState(int state)
    {
        // Runs that change nothing stop here, so the labels and the button are touched only when
        // the state changes.
        if (state == buttonState)
            return;
        buttonState = state;
        var waiting = state == Waiting;
        normalBtnText.SetActive(!waiting);
        timeLimitText.SetActive(waiting);
        normalButton.Require<Button>().Interactable = !waiting;
        // Only the hiding happens here; Refresh decides whether the ad button comes back once the
        // wait is over.
        if (waiting)
            doubleCoinsAdButton.Active = false;
    }

    private void GetAward(int rate)
    {
        // With 50 coins on offer, a rate of 1 pays 50 and a rate of 2 pays 100.
        DataBase.Item.IncreaseCoin(rate * adRewardCoin);
        DataBase.Common.GetTimingGold();
        PlayFx(EffectTemplates.CoinFly, ResCoinUI.mainUI, CoinsFlown).Forget();
        Close();
    }
}
