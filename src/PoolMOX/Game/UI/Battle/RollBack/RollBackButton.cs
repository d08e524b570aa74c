using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The button that takes a shot back: it shows the free undos left or the price, and teaches its own use.</summary>
public sealed partial class RollBackButton : Component
{
    public const int STATE_INACTIVE = 0, STATE_ACTIVE = 1, STATE_GUIDE = 2;

    private const int GuidesInALifetime = 2;
    private const float DimmedCoinAlpha = 120 / 255f;
    private const float ShakeDelaySeconds = 0.5f, ShakeSeconds = 1.5f;
    private static readonly Vector2 _shakeRange = new(4);

    public SceneObject TipsDot = null!, CoinsGo = null!, TransitionPs = null!;
    public Image CoinsImage = null!;
    public Label Price = null!, AvailableTimes = null!;

    /// <summary>Marks the button's shown place, and stays there while the button slides.</summary>
    public SceneObject rollBackButtonTran = null!;

    private Button _button = null!;
    private Shine _shiny = null!;
    private BottomDock dock = null!;
    private Tween? slide;
    private int _availableTimes, _rollbackCost;
    private bool _needGuide, _isGuideMode, showGuiding;

    public int _state { get; private set; }

    private static RollBackSystem Service => RollBackSystem.INSTANCE;

    private bool doAni => slide is { IsActive: true };

    public void Init()
    {
        InitPos();
        RefreshRollbackAvailableTimes();
        SwitchButtonState(STATE_INACTIVE);
    }

    public void Show()
    {
        slide = dock.SlideIn().OnComplete(() => Run(CheckGuideState()));
        UpdateState();
        if (Service.data.rollBacking)
            Run(UpdateStateAfterRollBack());
    }

    public void Hide() => slide = dock.SlideOut();

    public void RefreshRollbackAvailableTimes()
    {
        (_availableTimes, _rollbackCost) = (Service.data.rollBackCount, Service.GetRollbackCost());
        UpdateTipViewAndCoins();
        CoinsGo.Active = _availableTimes <= 0;
        (Price.Text, AvailableTimes.Text) = ($"{_rollbackCost}", $"{_availableTimes}");
    }

    public void UpdateNeedGuide(bool needGuide) => _needGuide = needGuide;

    public void SetOperateAreaInLeft() => BottomDock.ShiftForLeftHand(Rect);

    public void OnRollBackButtonClick()
    {
        if (doAni || showGuiding)
            return;
        EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.rollback_button, ViewId.BattlePanel, "");
        if (_isGuideMode)
        {
            _isGuideMode = false;
            GuideMaskComponent.Instance.RemoveGuideMask();
        }
        if (Service.CheckCanRollBack() && (_availableTimes > 0 || Buy()))
            Service.OnRollBackBtnClick();
    }

    protected override void OnCreate()
    {
        if (DataBase.System.IsOperateAreaInLeft)
            SetOperateAreaInLeft();
        rollBackButtonTran.SetParent(Object.Parent, keepWorld: true);
        _button = Object.Require<Button>();
        _shiny = Object.Find<Shine>(includeInactive: true)!;
        PropSystem.ON_PROP_RECORD += OnPropRecord;
        EventBus.Subscribe(EventBusConstant.BattleCallPocketEnd, UpdateState);
        EventBus.Subscribe<FoulState>(EventBusConstant.BattleFoulState, OnFoulState);
    }

    protected override void OnDestroy()
    {
        PropSystem.ON_PROP_RECORD -= OnPropRecord;
        EventBus.Unsubscribe(EventBusConstant.BattleCallPocketEnd, UpdateState);
        EventBus.Unsubscribe<FoulState>(EventBusConstant.BattleFoulState, OnFoulState);
        if (_isGuideMode)
            GuideMaskComponent.Instance.RemoveGuideMask();
    }

    private void InitPos() => dock = new BottomDock(this);

    private bool Buy()
    {
        if (!DataBase.Item.DecreaseCoin(_rollbackCost))
        {
            ResCoinUI.OpenNormalGoldView().Forget();
            return false;
        }
        GlobalVariate.CurrentLevelTotalConsume += _rollbackCost;
        Service.AddRollBackCount(1);
        return true;
    }

    private void OnPropRecord(PropUseRecordData record) => UpdateState();

    private void UpdateState() => SwitchButtonState(Service.CheckCanRollBack() ? STATE_ACTIVE : STATE_INACTIVE);

    // A revival starts the next round while the service is still busy, and announces no end.
    private async Flow UpdateStateAfterRollBack()
    {
        await Wait.While(() => Service.data.rollBacking);
        UpdateState();
    }

    private void OnFoulState(FoulState foul)
    {
        if (Service.CheckCanRollBack())
            SwitchButtonState(foul != FoulState.Valid && _needGuide ? STATE_GUIDE : _state);
    }

    private void SwitchButtonState(int state)
    {
        _state = state;
        _button.Interactable = state != STATE_INACTIVE;
        _shiny.Enabled = TransitionPs.Active = state == STATE_GUIDE;
        UpdateTipViewAndCoins();
        if (state == STATE_GUIDE)
            Run(ButtonShake());
    }

    private void UpdateTipViewAndCoins()
    {
        TipsDot.Active = _availableTimes > 0;
        CoinsImage.Alpha = _button.Interactable ? 1 : DimmedCoinAlpha;
    }

    private async Flow ButtonShake()
    {
        await Wait.Seconds(ShakeDelaySeconds);
        if (_state == STATE_GUIDE)
            _ = this.Shake(_shakeRange, ShakeSeconds).Loops(Tween.Forever);
    }

    private async Flow CheckGuideState()
    {
        // A guide that is up already must neither be counted again nor lose the click that removes its mask.
        if (_isGuideMode || !_needGuide || DataBase.User.RollBackGuideTimes >= GuidesInALifetime)
            return;
        _isGuideMode = showGuiding = true;
        DataBase.User.RollBackGuideTimes++;
        Service.AddRollBackCount(1);
        try
        {
            await GuideMaskComponent.Instance.GuideRollBack(Object.Parent!, Object);
        }
        finally
        {
            showGuiding = false;
        }
    }
}
