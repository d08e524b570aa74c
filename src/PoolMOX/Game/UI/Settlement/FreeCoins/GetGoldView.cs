/*
 * Pays out coins once a rewarded ad reports its reward. OnOpen takes the amount from the model,
 * the button asks for the ad, and the ad callback decides between paying, handling a failed ad and
 * merely making the button usable again.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>Offers coins for an ad.</summary>
public sealed class GetGoldView : AdOfferView
{
    private GetGoldViewModel model = null!;
    private int adRewardCoin;

    public static SceneObject Template() => Popup<GetGoldView>(view =>
        Dialog(Term("Coins_OfferTitle"), Theme.Ad, view.Close,
            view.Prize("coins_large"),
            Term("Coins_OfferDes").Wrapped(),
            AdButton(Term("Coins_Watch"), view.OnBtnAd).Shining()
                .Reported(ButtonName.get_coins_pop_get_button, ViewId.GetGoldView))
        .CloseReported(ViewId.GetGoldView));

    public void OnBtnAd()
    {
        if (clickable)
            AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_GOLD_VIEW);
    }

    protected override void OnOpen()
    {
        model = (GetGoldViewModel)ViewModel!;
        ShowOffer(adRewardCoin = model.coin);
    }

    protected override void OnClose()
    {
        base.OnClose();
        clickable = false;
    }

    protected override void OnRewardAdCallBack(RyxAdCallBack callback)
    {
        // Every event but the reward leaves the button usable, so the player can try again after
        // an ad that failed to show.
        clickable = callback.eventType != AdEventType.ON_AD_REWARDED;
        if (callback.eventType == AdEventType.ON_AD_REWARDED)
            GetAward();
        else if (callback.eventType == AdEventType.ON_AD_SHOW_FAILED)
            CommonUtil.AdFailReward(isCompensation: false);
    }

    private void GetAward()
    {
        DataBase.Common.GetNormalGold();
        DataBase.Item.IncreaseCoin(adRewardCoin);
        // The flight is skipped when no main coin counter exists. It starts before Close because
        // PlayFx takes its starting point from this pop-up's label.
        if (ResCoinUI.mainUI is { } counter)
            PlayFx(EffectTemplates.CoinFly, counter, CoinsFlown).Forget();
        Close();
    }
}
