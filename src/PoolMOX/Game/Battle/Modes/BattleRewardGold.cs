/*
 * Runs a level that is limited by shots, by time or by both, and pays a fixed number of coins per
 * potted ball. OnBattleStart resets the counters and blocks input; the goal view follows, and
 * closing it unblocks input and starts the countdown. Pots add coins while the balls roll, but the
 * limits are tested only in OnNextShoot, between shots. There the battle either goes on with a
 * prepared cue or ends in OnGameComplete, which opens the settlement.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Battle;

/// <summary>The battle of a reward level: every pot earns coins until the shots or the time are used up.</summary>
public sealed class BattleRewardGold : BattleLogicBase
{
    private const float SecondsBeforeGoalView = 0.5f;

    /// <summary>In seconds.</summary>
    public int timeLeft;

    public bool timeLimitEnabled, shootLimitEnabled;

    /// <summary>The shots left after the one being aimed.</summary>
    public int shootLeft;

    /// <summary>The balls potted since the cue ball last was.</summary>
    public int comboCount;

    public int pocketBallCount;
    public int coin;

    private int countdownId = TimerHelper.NoTimer;

    public bool IsOver { get; private set; }

    /// <summary>
    /// The shot count must fall below zero: with a limit of 2 it reads 1 and 0 while the two shots
    /// are aimed, and -1 after the second.
    /// </summary>
    private bool IsLimitReached => (shootLimitEnabled && shootLeft < 0) || (timeLimitEnabled && timeLeft == 0);

    public override async Flow OnBattleStart()
    {
        // A restart runs this again on the same instance, so whatever a try changes has to be
        // reset here.
        var map = currentMapInfo;
        (timeLimitEnabled, shootLimitEnabled) = (map.timeLimitEnabled, map.shootLimitEnabled);
        (shootLeft, timeLeft) = (map.shootLimit, map.timeLimit);
        comboCount = pocketBallCount = coin = 0;
        IsOver = false;
        await UIController.Open(ViewId.RewardBattlePanel, new BattlePanelModel { mapInfo = map, battle = this });
        CameraManager.Instance.BlockInput(true);
        TimerHelper.Instance.AddOneTimeCallTimer(SecondsBeforeGoalView, DuringThisTry(ShowGoal));
    }

    public override void OnNextShoot(ShootResult? shootResult)
    {
        // The base call announces RoundStart and lets shots in; it has to precede OnGameComplete,
        // whose Finished state shuts them out again.
        base.OnNextShoot(shootResult);
        shootLeft--;
        if (IsLimitReached)
            OnGameComplete();
        var outcome = IsOver ? RoundCompleteState.Win : RoundCompleteState.Continue;
        // Also logged for the opening call, where the result is null. The outcome relies on
        // OnGameComplete having set IsOver.
        EventManager.INSTANCE.LogBattleRoundEvent(this, shootResult, FoulState.Valid, outcome);
        if (!IsOver)
            PrepareCue();
    }

    public override void OnPhysicPocketBall(BallBase ball, Pocket? pocket)
    {
        if (ball.ballId == BallBase.WhiteBallId)
        {
            comboCount = 0;
            return;
        }
        comboCount++;
        pocketBallCount++;
        // Worked out anew from the total: at 5 coins a ball, the third pot makes 15. Potting the
        // cue ball costs the combo but no coins.
        coin = currentMapInfo.ballCoins * pocketBallCount;
        if (comboCount > 1)
            EventBus.Dispatch(EventBusConstant.BattleComboChange, comboCount);
    }

    /// <summary>
    /// Empty, as is the next override, to silence the base class's near-miss notices.
    /// </summary>
    public override void OnPhysicBallExitPocketRange(BallBase ball, Pocket pocket) { }

    public override void OnPhysicBallSleeping(BallBase ball) { }

    public override bool IsTargetBallValid(BallBase ball) => true;

    public void OnTimer(float time)
    {
        timeLeft = (int)time;
        EventBus.Dispatch(EventBusConstant.BattleTimeTick, timeLeft);
    }

    /// <summary>The battle goes on until the next shot has been played out.</summary>
    public void OnTimeUp() => timeLeft = 0;

    public void OnGameComplete()
    {
        IsOver = true;
        StopCountdown();
        OnBattleFinish();
        UIController.Open(ViewId.RwSettlementView, new RwSettlementViewModel { getRewardCoins = coin, battle = this }).Forget();
        DataBase.Battle.UpdateRwLevelRecordAfterSettlement(currentMapInfo, comboCount);
    }

    /// <summary>
    /// The countdown belongs to TimerHelper and not to the try's lifetime, so ending the flows
    /// would not stop it.
    /// </summary>
    protected override void OnTryEnded() => StopCountdown();

    private void ShowGoal()
    {
        // A level without a single shot is over before its goal could be told.
        if (IsOver)
            CameraManager.Instance.BlockInput(false);
        else
            LevelConditionViewBase.OpenConditionView(currentMapInfo, DuringThisTry(OpenPlay));
    }

    private void OpenPlay()
    {
        CameraManager.Instance.BlockInput(false);
        FPSGUI.StartSaveFps();
        // Started only now, so reading the goal costs no playing time.
        if (timeLimitEnabled && !IsOver)
            countdownId = TimerHelper.Instance.AddPerSecondCallTimer(currentMapInfo.timeLimit, OnTimer, OnCountdownEnd);
    }

    private void PrepareCue()
    {
        var isPotted = physicScene.WhiteBall.state == BallState.IntoHole;
        if (isPotted)
            physicScene.UpdateWhiteBallPos(Vector3.Zero);
        var cue = physicScene.cueController;
        // The cue ball may be moved by hand only in the round after it was potted.
        cue.SetMoveAble(isPotted);
        cue.SetAimAble(true);
        cue.StartAim(new(Vector3.UnitY, Vector2.Zero, 1));
    }

    // Removing a timer runs its completion too; by then its id has been forgotten, and the time left stays as it was.
    private void OnCountdownEnd()
    {
        if (countdownId != TimerHelper.NoTimer)
            OnTimeUp();
        countdownId = TimerHelper.NoTimer;
    }

    private void StopCountdown()
    {
        var running = countdownId;
        // Forgotten before the removal; in the other order OnCountdownEnd would take it for a real
        // time-up and zero the time left.
        countdownId = TimerHelper.NoTimer;
        TimerHelper.RemoveTimer(running);
    }
}
