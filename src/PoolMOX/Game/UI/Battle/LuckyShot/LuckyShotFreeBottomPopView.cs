using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The offer of a lucky shot that stays under the table once the start pop-up has been closed.</summary>
public sealed class LuckyShotFreeBottomPopView : ViewComp
{
    public PlayOffer offer = null!;

    public static SceneObject Template() => Overlay<LuckyShotFreeBottomPopView>(view =>
        Space(Screen.Width + 80, 230).Blocking().Pivoted(Anchor.Top).At(Anchor.Bottom, 0, 184).With(
            // A plate is translucent, and the panel's controls lie behind this one.
            Solid(Theme.Night).Stretched(0, 4, 0, 0),
            Plate(0, 0).Stretched(0, 0, 0, 0),
            view.offer = PlayOffer.Template(view.OnPlayClick, Theme.Caption).At(Anchor.Top, 0, -94)));

    public void OnPlayClick() => PlayOffer.Play(DataBase.User.HasFreeLuckyShotToday, this, ViewId.LuckyShotFreeBottomPopView);

    protected override void OnOpen()
    {
        if (DataBase.User.HasFreeLuckyShotToday)
            offer.SetFreeState(true);
        else if (DataBase.Common.CheckCanLuckyShotByAd())
            offer.SetCountHadState(true);
        else
            offer.SetCountRunOutState(true);
        offer.RefreshGold();
    }

    protected override void OnFirstFrame() => AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);

    protected override void OnDestroy() => AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);

    private void OnRewardAdCallBack(RyxAdCallBack callback)
    {
        if (callback.eventType == AdEventType.ON_AD_REWARDED)
            PlayOffer.StartAdPlay(this);
    }
}
