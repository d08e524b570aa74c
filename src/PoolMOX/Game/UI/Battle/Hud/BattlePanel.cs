/*
 * Runs the battle's HUD from opening to closing. OnOpen starts Open, which reads the model,
 * subscribes to the battle's events, chooses a top bar and then fills the displays; InitByVersion
 * has to come before the steps that use hpLabel, pauseButton or targetBallPanel, because it
 * assigns them. Afterwards events drive the screen. Battle states and pocket calls go through
 * UIInteractable, which switches the shot's controls together and remembers the value in
 * lastIntractable for the end of an undo.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The screen over the table in a normal or boss level: lives, stars, targets, and every control of the shot.</summary>
public sealed partial class BattlePanel : ViewComp
{
    private const float LeftHandButtonX = 80;
    private static readonly Vector2 ClassicCoinPosition = new(-154, -130);

    public BattleConditionTopBar conditionPanel = null!;
    public SceneObject topV1 = null!, topV2 = null!;
    public TargetBallPanel targetBallPanel1 = null!, targetBallPanel2 = null!, targetBallPanel = null!;
    public Button pauseButton1 = null!, pauseButton2 = null!, pauseButton = null!;
    public Label hpLabel1 = null!, hpLabel2 = null!;
    public StarProgress starProgress = null!;
    public Label ballProgressLabel = null!;
    public PowerSlider powerSlider = null!;
    public DegreeRotate degreeRotate = null!;
    public BattlePropPanel propPanel = null!;
    public Button spinButton = null!, conditionTeachButton = null!;
    public RollBackButton rollbackButton = null!;
    public ResCoinUI resCoinUI = null!;
    public Label coinRewardShow = null!;
    public SceneObject allBallHolder = null!;

    /// <summary>Stands in for the strip of targets until an 8-ball level's group is decided.</summary>
    public SceneObject ball8StartHolder = null!;

    /// <summary>Takes the wheel's place while the controls wait for a pocket to be called.</summary>
    public SceneObject callPocketHint = null!;

    public ParticleEmitter Love2StarsPs = null!;
    public ParticleFlyToTarget Pft = null!;
    public SceneObject allComboEffect = null!;

    /// <summary>Counts the potted balls in a label, in place of the strip.</summary>
    public bool isClearAllBall;

    private BattlePanelModel model = null!;
    private MapInfo mapInfo;
    private BattleNormalBase battle = null!;
    /// <summary>
    /// The value last given to UIInteractable, which OnEnterBattleState applies again when an undo
    /// ends.
    /// </summary>
    private bool lastIntractable = true;

    public Label hpLabel { get; private set; } = null!;

    /// <summary>1 for the top bar with the star arc, 2 for the one with the star conditions.</summary>
    public int panelVersion { get; private set; }

    /// <summary>
    /// Means something only after InitByVersion has set panelVersion.
    /// </summary>
    private bool IsClassic => panelVersion == GameConstant.BATTLE_WITH_CLASSIC;

    private CueController Cue => battle.physicScene.cueController;

    /// <summary>
    /// Switches input only; UIInteractable also shows and hides controls, and remembers the state.
    /// </summary>
    public void SetUIClickable(bool clickable)
    {
        pauseButton.Interactable = clickable;
        // Spin opens past the configured level: with a limit of 5, level 5 has none and level 6
        // has it. The map editor's scene skips this test.
        spinButton.Interactable = clickable
            && (GameManager.IsMapEditorSceneActive() || Config.GetDefConfModel().ForbidPropAndSpinLevel < mapInfo.index);
        propPanel.SetInteractable(clickable);
        degreeRotate.SetInteractable(clickable);
        powerSlider.SetInteractable(clickable);
    }

    public void PropPanelState(bool shown) => propPanel.SetActive(shown);

    public void ResetSize() => Rect.Stretch();

    /// <summary>
    /// The cue's present spin goes along, so the view can start from it.
    /// </summary>
    public void OnSpinButtonClick() =>
        UIController.Open(ViewId.SpinView, new SpinViewModel { spin = Cue.currentShotInfo.Spin.XY() }).Forget();

    public void OnCueButtonClick()
    {
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.cue_button, ViewId.BattlePanel, "");
        EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
    }

    public void OnPauseButtonClick() => UIController.Open(ViewId.PauseView, new BattleViewModel { battle = battle }).Forget();

    public void OnTeachButtonClick() =>
        UIController.Open(ViewId.BattleConditionTeachView, new BattleConditionTeachModel { battle = battle }).Forget();

    protected override void OnOpen() => Run(Open());

    // A shot that is still rolling can lose the battle while the screen fades to a replay or to home.
    protected override void OnClose() => UIController.Instance.GetView<RevivalView>(ViewId.RevivalView)?.Close();

    private async Flow Open()
    {
        // The casts throw on another kind, so this panel opens only with its own model and a
        // BattleNormalBase.
        model = (BattlePanelModel)ViewModel!;
        (mapInfo, battle) = (model.mapInfo, (BattleNormalBase)model.battle);
        // Done before the first await, so events raised while the condition bar is being set up
        // still arrive.
        Subscribe();
        InitByVersion();
        InitStarProgress();
        // No tip here: lastHp does not hold this battle's lives yet, and the difference would show
        // as a gain or loss.
        RefreshHp(battle.hp, false);
        rollbackButton.Init();
        propPanel.Init(mapInfo);
        InitBallDisplay();
        // Has to follow InitByVersion, as it moves the strip and the pause button that were chosen
        // there.
        if (DataBase.System.IsOperateAreaInLeft)
            SetOperateAreaInLeft();
        // The preload starts only once the bar is ready.
        await conditionPanel.Init(battle);
        DoPreLoad();
    }

    private void Subscribe()
    {
        Event.Register<BattleState>(EventBusConstant.BattleStateChange, OnEnterBattleState);
        Event.Register<int>(EventBusConstant.BattleHpChange, OnHpChange);
        Event.Register<List<BallBase>, int>(EventBusConstant.BattleBallLeftChange, OnBallLeftChange);
        Event.Register<BallEnum>(EventBusConstant.BattleBallEnumSelect, OnBallEnumSelect);
        Event.Register<bool>(EventBusConstant.BattleWhiteBallPosValidChange, onWhiteBallPosValidchange);
        Event.Register<float, float>(EventBusConstant.BattleScoreChange, OnScoreChange);
        Event.Register<int>(EventBusConstant.BattleStarChange, OnStarChange);
        Event.Register<BattleNormalBase>(EventBusConstant.BattleNormalWin, OnBattleWin);
        Event.Register<FoulState>(EventBusConstant.BattleFoulState, OnFoulState);
        Event.Register<bool>(EventBusConstant.UIBattleAimAbleChange, OnCueAimAbleChange);
        Event.Register(EventBusConstant.BattleCallPocketStart, OnCallPocketStart);
        Event.Register(EventBusConstant.BattleCallPocketEnd, OnCallPocketEnd);
        Event.Register<int>(EventBusConstant.UIRollBackCountChange, OnRollBackCountChange);
    }

    private void InitByVersion()
    {
        // The pattern also fails on null, so a level with no list, an empty list or a boss gets
        // the classic bar.
        var hasConditions = battle.conditionSystem.configList is { Count: > 0 } && mapInfo.type != BattleType.Boss;
        panelVersion = hasConditions ? GameConstant.BATTLE_WITH_CONDITION : GameConstant.BATTLE_WITH_CLASSIC;
        topV1.Active = IsClassic;
        topV2.Active = !IsClassic;
        // This strip lies outside topV2 and needs its own switch, while the classic one goes with
        // topV1.
        targetBallPanel2.SetActive(!IsClassic);
        (targetBallPanel, pauseButton, hpLabel) = IsClassic
            ? (targetBallPanel1, pauseButton1, hpLabel1)
            : (targetBallPanel2, pauseButton2, hpLabel2);
        // Template's positions already suit the condition bar, so only the classic one moves the
        // coins and the placeholder.
        if (!IsClassic)
            return;
        resCoinUI.At(ClassicCoinPosition);
        ball8StartHolder.At(ClassicPlaceholderPosition);
    }

    private void InitStarProgress()
    {
        // The stars have to exist before UpdateStar can light them. The display starts full, with
        // every star lit and a share of 1, and without animation.
        starProgress.SetTotalStar(mapInfo.totalStar);
        starProgress.UpdateStar(mapInfo.totalStar, true);
        starProgress.UpdateProgress(1, true);
    }

    private void SetOperateAreaInLeft()
    {
        powerSlider.SetOperateAreaInLeft();
        propPanel.SetOperateAreaInLeft();
        targetBallPanel.SetOperateAreaInLeft();
        // The classic pause button sits in the top corner and stays there.
        if (IsClassic)
            return;
        // The buttons go from 80 left of their holder's right edge to 80 right of its left edge,
        // and keep their height.
        foreach (var button in (Button[])[pauseButton, conditionTeachButton])
            button.At(Anchor.BottomLeft, LeftHandButtonX, button.Rect.AnchoredPosition.Y);
    }

    private void DoPreLoad()
    {
        // A boss level ends in a settlement view of its own, so the key follows the level's type.
        var key = mapInfo.type == BattleType.Boss ? nameof(ViewId.BossSettlementView) : nameof(ViewId.SettlementView);
        // The load is skipped when the template is already in use, so this adds no further use of
        // it. Nothing waits for the result.
        if (AssetStore.UseCount(key) == 0)
            AssetStore.Load<Template>(key).Forget();
    }

    private void OnEnterBattleState(BattleState state)
    {
        // Start leaves the controls as they are.
        if (state == BattleState.Start)
            return;
        // Only RoundStart opens the controls, and other states close them; RollBackEnd repeats the
        // last value instead.
        UIInteractable(state == BattleState.RollBackEnd ? lastIntractable : state == BattleState.RoundStart);
        // An undo may lead back to a round that waits for its call, from where the player can undo further.
        if (state == BattleState.RollBackEnd && battle.physicScene.table.isCallPocketing)
            rollbackButton.Show();
        // Has to follow UIInteractable, which switches the pause button with the rest. The player
        // can thus pause while the balls roll, until the battle is Finished.
        pauseButton.Interactable = state != BattleState.Finished;
        // SetUIClickable leaves this button out, so it is switched here.
        conditionTeachButton.Interactable = state == BattleState.RoundStart;
    }

    private void UIInteractable(bool interactable)
    {
        lastIntractable = interactable;
        SetUIClickable(interactable);
        ShotControls.SetAvailable(powerSlider, degreeRotate, interactable);
        // The hint goes when the controls open or no pocket is being called. Closing them during a
        // call leaves it up.
        if (interactable || !battle.physicScene.table.isCallPocketing)
            callPocketHint.Active = false;
        if (interactable)
        {
            propPanel.Show(true);
            rollbackButton.Show();
        }
        else
        {
            propPanel.Hide(true);
            rollbackButton.Hide();
        }
    }

    private void OnCallPocketStart()
    {
        // Comes first, because it hides the rollback button and may hide the hint, and both have
        // to be visible during the call.
        UIInteractable(false);
        rollbackButton.Show();
        callPocketHint.Active = true;
    }

    private void OnCallPocketEnd() => UIInteractable(true);

    /// <summary>
    /// Repeats the full test with the ball's present state, so either event leads to the same
    /// result.
    /// </summary>
    private void OnCueAimAbleChange(bool canAim) => onWhiteBallPosValidchange(battle.physicScene.WhiteBall.IsPositionValid);

    /// <summary>
    /// The slider works only when the cue is usable, the white ball's place is valid and aiming is
    /// allowed; one failing is enough to lock it.
    /// </summary>
    private void onWhiteBallPosValidchange(bool isValid) => powerSlider.SetInteractable(Cue.intracable && isValid && Cue.aimAble);

    /// <summary>
    /// The button refreshes its own number, so the count is not passed on.
    /// </summary>
    private void OnRollBackCountChange(int count) => rollbackButton.RefreshRollbackAvailableTimes();

    private void OnFoulState(FoulState foul) => GameTipsManager.INSTANCE.ShowBattleFoulTips(foul);
}
