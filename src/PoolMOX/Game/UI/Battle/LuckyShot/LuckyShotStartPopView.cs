/*
 * Presents the free and the ad play as two sides of one card and starts whichever side is up.
 * OnOpen prepares both sides and picks one; TurnTo changes sides later, with input blocked until
 * the turn ends. A click goes through PlayOffer, which starts a free play directly or shows an ad,
 * whose reward comes back through OnRewardAdCallBack. viewType is the shared state: it decides
 * which card shows and whether a click counts as free.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Offers a lucky shot on a card with two sides: the free play, and the play for an ad.</summary>
public sealed class LuckyShotStartPopView : ViewComp
{
    private const float HalfTurnSeconds = 0.8f;
    private const int GuideDelayMilliseconds = 200;

    /// <summary>
    /// At 90 degrees about Y the card shows only its edge, so the sides can be swapped unseen.
    /// </summary>
    private static readonly Vector3 EdgeOn = new(0, 90, 0);

    /// <summary>The free card. The ad card lies on it, and turns with it.</summary>
    public LuckyShotStartPopRoot root = null!;

    public LuckyShotStartPopRoot goldRoot = null!;

    private bool isGuiding;

    public LuckyShotViewType viewType { get; private set; }

    /// <summary>Input is blocked for as long as the card turns.</summary>
    public bool IsTurning { get; private set; }

    public static SceneObject Template() => Popup<LuckyShotStartPopView>(view =>
        (view.root = LuckyShotStartPopRoot.FreeCard(view)).With(
            view.goldRoot = LuckyShotStartPopRoot.AdCard(view).OutOfLine().Hidden()));

    /// <summary>Turns to the card that is on offer now.</summary>
    public void DoAutoSwitch()
    {
        if (DataBase.User.HasFreeLuckyShotToday)
            SwitchToNormalView();
        else
            SwitchToGoldView();
    }

    public void OnPlayClick()
    {
        Logger.Debug(">>> LuckyShotStartPopView >> OnPlayClick ... ");
        var isFree = viewType == LuckyShotViewType.NORMAL;
        if (isFree && !DataBase.User.HasLuckyShotUnlockAndFirstGuide)
            DataBase.User.HasLuckyShotUnlockAndFirstGuide = true;
        PlayOffer.Play(isFree, this, ViewId.LuckyShotStartPopView);
    }

    /// <summary>
    /// Closing without a play leaves the smaller offer under the table, unless every ring has been
    /// won.
    /// </summary>
    public void OnCloseClick()
    {
        if (!DataBase.User.RewardAllGet())
            UIController.Open(ViewId.LuckyShotFreeBottomPopView).Forget();
        Close();
    }

    protected override void OnOpen()
    {
        root.Init(LuckyShotViewType.NORMAL, this);
        goldRoot.Init(LuckyShotViewType.GOLD, this);
        viewType = DataBase.User.HasFreeLuckyShotToday ? LuckyShotViewType.NORMAL : LuckyShotViewType.GOLD;
        // There are three ways to open: on the free card, with the guide check; on the free card
        // and turning to the ad card, when isRotateCard is set; or with the ad card shown at once.
        if (viewType == LuckyShotViewType.NORMAL)
            Run(CheckGuide());
        else if (ViewModel is LuckyShotStartViewModel { isRotateCard: true })
            SwitchToGoldView();
        else
            (goldRoot.Object.LocalRotation, goldRoot.Object.Active) = (Quaternion.Identity, true);
    }

    /// <summary>
    /// The view can close in mid-turn or with the guide up, so both the input block and the mask
    /// are lifted here rather than left to the turn's end.
    /// </summary>
    protected override void OnClose()
    {
        if (isGuiding)
            GuideMaskComponent.Instance.RemoveGuideMask();
        if (IsTurning)
            SetTurning(false);
    }

    protected override void OnFirstFrame() => AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);

    protected override void OnDestroy() => AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);

    private void SwitchToGoldView() => TurnTo(LuckyShotViewType.GOLD);

    private void SwitchToNormalView() => TurnTo(LuckyShotViewType.NORMAL);

    /// <summary>
    /// The card turns to its edge in 0.8 s, swaps, and turns back to zero in another 0.8 s. It goes
    /// back rather than on to 180 degrees, so neither side is seen mirrored. An earlier turn is
    /// stopped first, so that two don't drive the same rotation.
    /// </summary>
    private void TurnTo(LuckyShotViewType side)
    {
        root.KillTweens();
        viewType = side;
        SetTurning(true);
        root.RotateTo(EdgeOn, HalfTurnSeconds).Eased(Ease.InQuad).OnComplete(() =>
        {
            // Hiding the ad card uncovers the free one beneath it. The side is read from viewType
            // at this moment, not from the argument.
            goldRoot.SetActive(viewType == LuckyShotViewType.GOLD);
            root.RotateTo(Vector3.Zero, HalfTurnSeconds).OnComplete(() => SetTurning(false));
        });
    }

    private void SetTurning(bool turning) => CameraManager.Instance.BlockInput(IsTurning = turning);

    /// <summary>
    /// The guide points at the free card's button, so it waits for the card to come to rest.
    /// isGuiding remembers whether a mask was put up, for OnClose to remove.
    /// </summary>
    private async Flow CheckGuide()
    {
        await Wait.Milliseconds(GuideDelayMilliseconds);
        await Wait.While(() => IsTurning);
        isGuiding = !DataBase.User.HasLuckyShotUnlockAndFirstGuide;
        if (isGuiding)
            GuideMaskComponent.Instance.GuideLuckyShotStart(Object, root.btn.Object);
    }

    private void OnRewardAdCallBack(RyxAdCallBack callback)
    {
        if (callback.eventType == AdEventType.ON_AD_SHOW_FAILED)
            CommonUtil.AdFailReward(false);
        else if (callback.eventType == AdEventType.ON_AD_REWARDED)
            PlayOffer.StartAdPlay(this);
    }
}
