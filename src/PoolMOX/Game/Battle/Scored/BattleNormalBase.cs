using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Game.Battle;

/// <summary>The battle of normal and boss levels, with HP, combo, score, stars, props and undo.</summary>
public abstract partial class BattleNormalBase : BattleLogicBase, IRollBack
{
    private const int StarsByScore = 1, StarsByConditions = 2;
    private const float SecondsBeforeGoalView = 0.5f;

    public readonly BattleFilterData filterData = new();

    /// <summary>The balls still to pot. While a shot is played and judged, as they stood before it.</summary>
    public List<BallBase> ballLeft = [];

    public int targetBallCount;

    /// <summary>The balls that the hand prop has taken off the table.</summary>
    public int propBallCount;

    /// <summary>Whether the goal view, the one-shot-clear offer and the level-start props are all over.</summary>
    public bool HasOpened { get; private set; }

    private CueController Cue => physicScene.cueController;

    /// <summary>What the player's progress takes from this battle once it is over.</summary>
    public BattleOutcome Outcome() => new(currentMapInfo)
    {
        Stars = star,
        Shots = currentShootId,
        BallsLeft = ballLeft.Count,
        PropBalls = propBallCount,
        LongestCombo = filterData.maxComboCount,
        IsAllCombo = filterData.isAllCombo,
        Conditions = conditionSystem.GetFinishedStateList(),
    };

    public override void RegiserEvent()
    {
        base.RegiserEvent();
        EventBus.Subscribe<Pocket>(EventBusConstant.UIBattleCallPocket, OnUICallPocket);
        BattleConditionSystem.ON_CONDITION_FINISHED += UpdateTotalScore;
    }

    public override void UnRegiserEvent()
    {
        base.UnRegiserEvent();
        EventBus.Unsubscribe<Pocket>(EventBusConstant.UIBattleCallPocket, OnUICallPocket);
        BattleConditionSystem.ON_CONDITION_FINISHED -= UpdateTotalScore;
    }

    public override async Flow OnBattleStart()
    {
        InitPropSystem();
        PoolItemSystem.INSTANCE.Init(this).Forget();
        RollBackSystem.INSTANCE.Init(this);
        InitData();
        await conditionSystem.Init();
        InitConditionVersion();
        await UIController.Open(ViewId.BattlePanel, new BattlePanelModel { mapInfo = currentMapInfo, battle = this });
        CameraManager.Instance.BlockInput(true);
        TimerHelper.Instance.AddOneTimeCallTimer(SecondsBeforeGoalView, DuringThisTry(ShowGoal));
    }

    public void InitPropSystem()
    {
        var config = Config.GetDefConfModel();
        var isForbidden = !GameManager.IsMapEditorSceneActive() && config.ForbidPropAndSpinLevel >= currentMapInfo.index;
        List<PropType> props = isForbidden ? [] : [PropType.HAND, PropType.AIM_LINE, PropType.FREE_BALL];
        if (PropSystem.CheckLevelStartHadProp(PropType.EXTENDSION_LINE))
        {
            props.Add(PropType.EXTENDSION_LINE);
            GlobalVariate.CurrentLevelTotalConsume += config.ExtendAimLineCost;
        }
        if (PropSystem.CheckLevelStartHadProp(PropType.HP))
            GlobalVariate.CurrentLevelTotalConsume += config.HpCost;
        PropSystem.InitLevelPropActiveList(props);
    }

    public void InitData()
    {
        filterData.Init(this);
        filterData.ballEnum = currentMapInfo.ballEnumSelected;
        ballLeft = [];
        hp = currentMapInfo.hp;
        targetBallCount = StartTargetBallCount();
        propBallCount = 0;
        HasOpened = IsWon = false;
        GlobalVariate.PropUseTimesOfThisGame = 0;
        UpdateTotalScore();
    }

    /// <summary>How many balls there are to pot when the battle starts.</summary>
    protected virtual int StartTargetBallCount() => currentMapInfo.targetBall.Count;

    public void InitConditionVersion()
    {
        var hasConditions = conditionSystem.configList.Count > 0 && currentMapInfo.type != BattleType.Boss;
        conditionVersion = hasConditions ? StarsByConditions : StarsByScore;
        // A boss, and a level saved without conditions, count their stars by score: no fault, so no error.
        if (!hasConditions)
            Logger.Debug($"{Logger.Excerpt(currentMapInfo.name)} counts its stars by score.");
    }

    public void OnConditionClose() => Run(OpenPlay());

    private void ShowGoal()
    {
        if (conditionVersion == StarsByScore)
            LevelConditionViewBase.OpenConditionView(currentMapInfo, DuringThisTry(OnConditionClose));
        else
            OnConditionClose();
    }

    private async Flow OpenPlay()
    {
        FPSGUI.StartSaveFps();
        var isOneShotClear = await oneShotClearSystem.DoCheckOneShotPlay();
        CameraManager.Instance.BlockInput(false);
        await Wait.Until(() => !isOneShotClear || oneShotClearSystem.finished);
        await PropSystem.OnBattleStart();
        HasOpened = true;
    }
}
