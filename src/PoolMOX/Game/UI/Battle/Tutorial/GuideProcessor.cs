using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Leads the player through the tutorial's shot: the finger, the check of the aim, then the power.</summary>
public sealed class GuideProcessor : Component
{
    /// <summary>However little the slider is pulled, the ball must reach the pocket.</summary>
    private const float LeastPower = 0.5f;

    /// <summary>Whether the aim is checked each frame.</summary>
    public bool startCheck;

    private GuideBattlePanel _battlePanel = null!;
    private BattleGuide _battle = null!;
    private bool hasClick;

    private SceneObject Finger => _battlePanel.fingerTrans;

    public void Init(BattleGuide battle, GuideBattlePanel panel)
    {
        (_battle, _battlePanel) = (battle, panel);
        battle.StartGuideAnim(this);
        EventBus.Subscribe(EventBusConstant.BattleCueClickDown, OnPointerDown);

        // The cue has subscribed before, so the power that it takes from the slider is there to be raised.
        EventBus.Subscribe<UITouchState, float>(EventBusConstant.UIBattlePowerChange, OnPowerChange);
    }

    public void ShowPowerSliderAnim()
    {
        EventBus.Dispatch(EventBusConstant.BattleCallPocketEnd);
        _battlePanel.degreeRotate.SetInteractable(false);
        _battlePanel.powerGuide.ShowPowerSliderAnim();
    }

    public void ShowFingerAnim(float moveX) => Finger.LocalPosition = new(moveX, Finger.LocalPosition.Y, 0);

    public void HideFingerAnim()
    {
        ShowOrHideFinger(false);
        Finger.KillTweens();
    }

    public void ShowOrHideFinger(bool isShow) => Finger.Active = isShow;

    public float GetFingerX() => Finger.LocalPosition.X;

    public void StopAllAnim()
    {
        startCheck = false;
        StopFlows();
    }

    protected override void OnFrame()
    {
        if (startCheck)
            _battle.StartCheckCueHit();
    }

    protected override void OnDestroy()
    {
        EventBus.Unsubscribe(EventBusConstant.BattleCueClickDown, OnPointerDown);
        EventBus.Unsubscribe<UITouchState, float>(EventBusConstant.UIBattlePowerChange, OnPowerChange);
    }

    private void OnPointerDown()
    {
        if (hasClick)
            return;
        hasClick = startCheck = true;
        StopFlows();
        HideFingerAnim();
    }

    private void OnPowerChange(UITouchState touchState, float power)
    {
        if (power <= 0)
            return;
        _battlePanel.powerGuide.HidePowerSliderAnim();
        var shot = _battle.physicScene.cueController.currentShotInfo;
        shot.power = Math.Max(shot.power, LeastPower);
    }
}
