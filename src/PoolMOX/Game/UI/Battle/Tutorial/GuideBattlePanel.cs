using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Home;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The screen over the tutorial's table. Its controls appear once the player has found the aim.</summary>
public sealed class GuideBattlePanel : ViewComp
{
    /// <summary>On the first aim's line, so far ahead of the cue ball that the finger stays on the line as it swings.</summary>
    private static readonly Vector2 FingerStart = new(-35, 280);

    public PowerSlider powerSlider = null!;
    public DegreeRotate degreeRotate = null!;
    public PowerGuide powerGuide = null!;
    public Button spinButton = null!;
    public SceneObject fingerTrans = null!, skipButton = null!, aimHint = null!;

    private BattleGuide _battle = null!;
    private GuideProcessor _guideProcessor = null!;
    private bool hasEnded;

    public static SceneObject Template() => Overlay<GuideBattlePanel>(view => Layer(
        EdgeBar(Anchor.Top, Theme.HudBarHeight),
        EdgeBar(Anchor.Bottom, Theme.HudBarHeight),
        view.powerSlider = PowerSlider.Template(),
        view.degreeRotate = DegreeRotate.Template(),
        view.spinButton = SpinButton.Template(onClick: null),
        view.aimHint = Toast(Term("Guide_Aim")).At(-10, -250).Object,
        view.fingerTrans = Group(GuideHand.Picture()).At(FingerStart).Hidden(),
        view.powerGuide = PowerGuide.Template(view.powerSlider),
        view.skipButton = TextButton(
                Theme.Second, new(280, 72), view.OnSkipGuideButtonClick, Term("Guide_Skip"), Icon("glyph_skip", 36))
            .Sounding().At(Anchor.TopRight, -155, -54).Hidden().Object));

    public void OnSkipGuideButtonClick() => OpenEndPop();

    protected override void OnOpen()
    {
        RegisterEvent();
        _battle = (BattleGuide)((GuideBattlePanelModel)ViewModel!).battle;
        _guideProcessor = Object.Add<GuideProcessor>();
        _guideProcessor.Init(_battle, this);
        skipButton.Active = true;
        UIInteractable(false);
        if (!DataBase.System.IsOperateAreaInLeft)
            return;
        powerSlider.SetOperateAreaInLeft();
        powerGuide.SetOperateAreaInLeft();
    }

    private void RegisterEvent()
    {
        Event.Register<BattleState>(EventBusConstant.BattleStateChange, OnEnterBattleState);
        Event.Register(EventBusConstant.BattleNormalWin, OnBattleWin);
        Event.Register(EventBusConstant.BattleCallPocketEnd, OnCallPocketEnd);
    }

    private void UIInteractable(bool bIntractable)
    {
        spinButton.Interactable = false;
        ShotControls.SetAvailable(powerSlider, degreeRotate, bIntractable);
    }

    private void OnEnterBattleState(BattleState battleState)
    {
        if (battleState != BattleState.Start)
            UIInteractable(battleState == BattleState.RoundStart && powerGuide.AnimPlayed);
    }

    private void OnCallPocketEnd()
    {
        aimHint.Active = false;
        UIInteractable(true);
    }

    private void OnBattleWin()
    {
        EventManager.INSTANCE.LogBattleFinishedEvent(_battle, RoundCompleteState.Win);
        OpenEndPop();
    }

    private void OpenEndPop()
    {
        // A shot that was skipped while it rolled may still win as the player goes home.
        if (hasEnded)
            return;
        hasEnded = true;
        UIController.Open(ViewId.GuideEndPopView, new GuideEndViewModel { guideProcessor = _guideProcessor }).Forget();
    }
}
