/*
 * Runs the end of a reward level from the pull of the lever to the payment. A drag, a tap or the
 * spin button leads to TryStartRewardFlow, which plays the pull and starts the reel; the reel's
 * callback enters SetReward, which works out the coins and shows the buttons. A rewarded ad clears
 * _isPlayed and goes round again. Leaving only closes the screen: the coins are booked by Pay, on
 * destruction or when the app quits, whichever comes first. The lights and guide arrows blink in
 * endless chains until _isDestroy is set.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>Ends a reward level: a slot machine multiplies the coins collected, and they are paid when the screen goes.</summary>
public sealed partial class RwSettlementView : ViewComp
{
    private const string PullClip = "ani_switch_jd", AdAppearClip = "btn_ad_ap", AdIdleClip = "btn_ad_lg";
    /// <summary>
    /// PullMs also times the lever's clip. AdAppearMs must not be shorter than the appearing clip,
    /// which takes 400 ms, or the idle clip would cut it off.
    /// </summary>
    private const int BlinkMs = 300, PullMs = 300, JingleMs = 800, AdAppearMs = 600;

    private static readonly Color DimLight = Color.White.WithAlpha(0.6f);
    private static readonly Color _color1 = Color.White.WithAlpha(0.33f), _color2 = Color.White.WithAlpha(0.66f);
    private static readonly Color _color3 = Color.White;

    /// <summary>The lever.</summary>
    public SceneObject SwitchTrans = null!;

    public SceneObject SwitchGuide = null!;
    public Image LightRing1 = null!, LightRing2 = null!;
    public Label RewardText = null!;
    public RewardSlot Slot = null!;
    public SceneObject NormalBtn = null!, AdBtn = null!, ReceiveBtn = null!;

    /// <summary>Takes the place of the ad group when no ad is ready.</summary>
    public SceneObject ReceiveBtn2 = null!;

    public ClickUI ReceiveClickUI = null!;
    public SceneObject HomeBtn = null!;
    public SceneObject adBtnGroup = null!;

    /// <summary>Shows the coins at stake until there is a result.</summary>
    public Label stakeText = null!;

    private ParticleEmitter[] celebration = null!;
    private Image[] _guideImages = [];
    private bool _isDestroy;
    private int _getRewardCoins;

    /// <summary>The finished battle, until it has been paid.</summary>
    private BattleLogicBase? _battle;

    /// <summary>
    /// Set when a spin starts and cleared only by RestartRewardFlow, so it blocks further spins
    /// even after the reel has stopped.
    /// </summary>
    private bool _isPlayed;
    /// <summary>
    /// True from the start of a spin until its result arrives.
    /// </summary>
    private bool isSpinning;

    /// <summary>What the screen will pay.</summary>
    public int rewardCoin { get; private set; }

    /// <summary>
    /// May be called on each drag event of one pull; _isPlayed lets only the first through.
    /// </summary>
    public void OnRotClick() => Run(TryStartRewardFlow());

    public void SlideSwitch() => Run(SpinAfterJingle());

    /// <summary>Grants another spin and starts it. A reel that is still turning is left to finish.</summary>
    public void RestartRewardFlow()
    {
        if (isSpinning)
            return;
        // Must be cleared first, or TryStartRewardFlow would return at once.
        _isPlayed = false;
        Run(TryStartRewardFlow());
    }

    /// <summary>
    /// The full-strength arrow goes from third to first to second over the three steps, so the
    /// light appears to run along the arrows, once in 900 ms.
    /// </summary>
    public void GuideAnim1() => ShowGuide(_color1, _color2, _color3, next: GuideAnim2);

    public void OnAdBtnClick() => AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_REWARD_LEVEL_TRY_AGAIN);

    public void OnReceiveBtnClick() => Leave(isOpenNextLevel: true);

    public void GoHome() => Leave(isOpenNextLevel: false);

    protected override void OnOpen()
    {
        EventBus.Dispatch(EventBusConstant.Audio_OpenSettlementView);
        ReceiveClickUI.onClick += OnReceiveMaskClick;
        var model = (RwSettlementViewModel)ViewModel!;
        (_getRewardCoins, _battle) = (model.getRewardCoins, model.battle);
        stakeText.Text = $"{_getRewardCoins}";
        // ShowGuide reads three images by index, so the guide needs at least three children, and
        // they must be collected before GuideAnim1 runs.
        _guideImages = [.. SwitchGuide.Children.Select(child => child.Require<Image>())];
        LightRing1Show();
        GuideAnim1();
        Slot.Init();
        // Covers a quit with the screen still open; OnDestroy covers the ordinary way out.
        App.Quitting += Pay;
    }

    protected override void OnFirstFrame() => AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);

    protected override void OnDestroy()
    {
        _isDestroy = true;
        AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);
        Pay();
    }

    // The level is saved as played by now and cannot be played again, so quitting must not lose its coins.
    private void Pay()
    {
        App.Quitting -= Pay;
        // The battle doubles as the unpaid mark. Pay clears it at the end, so a quit followed by
        // OnDestroy books the coins once.
        if (_battle is null)
            return;
        // During a repeated spin this is still the previous result, since SetReward replaces it
        // only when the reel stands still.
        DataBase.Item.IncreaseCoin(rewardCoin);
        GlobalVariate.CurrentLevelTotalOutPut += rewardCoin;
        EventManager.INSTANCE.LogBattleFinishedEvent(_battle, RoundCompleteState.Win);
        _battle = null;
    }

    private void OnReceiveMaskClick(UserTouchData touch) => OnReceiveBtnClick();

    private void OnRewardAdCallBack(RyxAdCallBack callBack)
    {
        if (callBack.eventType == AdEventType.ON_AD_REWARDED)
            RestartRewardFlow();
    }

    private void Leave(bool isOpenNextLevel)
    {
        Close();
        GameManager.Instance.GoHome(isOpenNextLevel).Forget();
    }

    private async Flow SpinAfterJingle()
    {
        EventBus.Dispatch(EventBusConstant.Audio_SettlementViewBg);
        await Wait.Milliseconds(JingleMs);
        OnRotClick();
    }

    private async Flow TryStartRewardFlow()
    {
        if (_isPlayed)
            return;
        NormalBtn.Active = false;
        CtrlBtnState(false);
        // Set before the first await, so that a second call during the pull already finds the spin
        // taken.
        _isPlayed = isSpinning = true;
        SwitchTrans.Require<ClipPlayer>().Play(PullClip);
        // Lets the lever reach its lowest point before the reel moves.
        await Wait.Milliseconds(PullMs);
        Slot.PlaySlot(ratio => Run(SetReward(ratio)));
    }

    private async Flow SetReward(int ratio)
    {
        isSpinning = false;
        // Always worked out from the collected coins, not from the last result: 120 coins drawing
        // 3 and then 2 pay 360 and then 240, not 720.
        rewardCoin = _getRewardCoins * ratio;
        RewardText.SetActive(true);
        RewardText.Text = $"{_getRewardCoins}  ×  {ratio}  =  {rewardCoin}";
        Celebrate();
        NormalBtn.Active = false;
        CtrlBtnState(true);

        var adClips = AdBtn.Require<ClipPlayer>();
        adClips.Play(AdAppearClip);
        // Waits for the button to pop in before it starts to shine and pulse.
        await Wait.Milliseconds(AdAppearMs);
        AdBtn.Require<ButtonLook>().Face.Object.Require<Shine>().Enabled = true;
        adClips.Play(AdIdleClip);
    }

    private void Celebrate()
    {
        stakeText.Object.Parent!.Active = false;
        RewardText.PunchScale(new(0.25f), 0.5f);
        Array.ForEach(celebration, effect => effect.Play());
        AudioManager.PlayAudio("ui_showallitem");
    }

    /// <summary>
    /// The group follows only whether an ad can be offered, while the buttons inside follow the
    /// state. With true, an ad gives AdBtn and ReceiveBtn, and no ad gives ReceiveBtn2 alone; with
    /// false, none of them shows. The click layer follows too, so a tap on it collects only once
    /// there is a result.
    /// </summary>
    private void CtrlBtnState(bool state)
    {
        adBtnGroup.Active = AdMgr.INSTANCE.CheckShowHighGroupBtn(AdPlace.REWARD_AD_REWARD_LEVEL_TRY_AGAIN);
        ReceiveBtn.Active = HomeBtn.Active = AdBtn.Active = ReceiveClickUI.Object.Active = state;
        ReceiveBtn2.Active = state && !adBtnGroup.Active;
    }

    private void LightRing1Show() => ShowRings(LightRing1, LightRing2, next: LightRing2Show);

    private void LightRing2Show() => ShowRings(LightRing2, LightRing1, next: LightRing1Show);

    private void GuideAnim2() => ShowGuide(_color3, _color1, _color2, next: GuideAnim3);

    private void GuideAnim3() => ShowGuide(_color2, _color3, _color1, next: GuideAnim1);

    private void ShowRings(Image lit, Image dim, Action next) => Blink(next, (lit, Color.White), (dim, DimLight));

    private void ShowGuide(Color first, Color second, Color third, Action next) =>
        Blink(next, (_guideImages[0], first), (_guideImages[1], second), (_guideImages[2], third));

    /// <summary>
    /// Colours the images, then schedules the next step rather than calling it, so the chain does
    /// not deepen the stack. The check on _isDestroy is what ends it.
    /// </summary>
    private void Blink(Action next, params ReadOnlySpan<(Image Image, Color Color)> lights)
    {
        if (_isDestroy)
            return;
        foreach (var (image, color) in lights)
            image.Color = color;
        Tween.Delay(BlinkMs / 1000f, next).For(this);
    }
}
