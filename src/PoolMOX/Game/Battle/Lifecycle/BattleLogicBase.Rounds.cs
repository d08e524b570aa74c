using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

public abstract partial class BattleLogicBase
{
    /// <summary>A round has begun; the result is that of the shot just judged, if the round follows one.</summary>
    public event Action<ShootResult?>? OnNextShootAction;

    /// <summary>A replayed one-shot clear has been judged and taken back.</summary>
    public event Action? OnOneShotClearFinished;

    /// <summary>Whether a request to shoot is taken: from a round's start until the next change of state.</summary>
    public bool _isIntracable { get; private set; }

    /// <summary>The number of the shot being aimed or played; the first is 1.</summary>
    public int currentShootId => _currentShootId;

    protected int _currentShootId { get; set; }

    public virtual Flow EnterState(BattleState battleState)
    {
        if (battleState == BattleState.Finished)
            FPSGUI.StopSaveFps();
        _isIntracable = physicScene.cueController.intracable = battleState == BattleState.RoundStart;
        EventBus.Dispatch(EventBusConstant.BattleStateChange, battleState);
        Logger.Debug($">>>BattleLogic> Battle State Change = {battleState}");
        return Flow.Done;
    }

    public void OnUIShoot(float power)
    {
        if (_isIntracable && !RollBackSystem.INSTANCE.data.rollBacking)
            DoShot(power);
    }

    public void DoShot(float power)
    {
        if (oneShotClearSystem.CheckCanOneShotClear())
            SnapToRecord(physicScene.cueController.currentShotInfo);
        physicScene.DoShoot(_currentShootId, power);
        EnterState(BattleState.RoundShot).Forget();
    }

    /// <summary>Begins the next round. A mode judges the shot in its override, and calls this to go on.</summary>
    public virtual void OnNextShoot(ShootResult? shootResult)
    {
        _currentShootId++;
        EnterState(BattleState.RoundStart).Forget();
        OnNextShootAction?.Invoke(shootResult);
        physicScene.ResetData();
    }

    public virtual async Flow OnPhysicShootResult(ShootResult shootResult)
    {
        Logger.Debug(">>>OnPhysicShootResult>");
        await EnterState(BattleState.RoundEnd);
        OnNextShoot(shootResult);
    }

    /// <summary>A ball has been potted; there is no pocket when a prop took it.</summary>
    public abstract void OnPhysicPocketBall(BallBase ball, Pocket? pocket);

    public virtual void OnPhysicBallExitPocketRange(BallBase ball, Pocket pocket) => NoticeNearMiss(ball);

    public virtual void OnPhysicBallSleeping(BallBase ball)
    {
        if (ball.inPocketRange)
            NoticeNearMiss(ball);
    }

    /// <summary>Whether the cue ball may hit this ball first.</summary>
    public abstract bool IsTargetBallValid(BallBase ball);

    /// <summary>Whether it is a pity when this ball only just stays out of a pocket.</summary>
    protected virtual bool IsBallToPot(BallBase ball) => ball.ballId != BallBase.WhiteBallId;

    protected void RaiseOneShotClearFinished() => OnOneShotClearFinished?.Invoke();

    private void NoticeNearMiss(BallBase ball)
    {
        if (IsBallToPot(ball) && ball.hasEnterPocketRange)
            EventBus.Dispatch(EventBusConstant.BattlePityTrigger, ball);
    }

    /// <summary>Each setting that comes close to the recorded one-shot clear becomes exactly the recorded one.</summary>
    private void SnapToRecord(ShotInfo shot)
    {
        var dir = oneShotClearSystem.GetRecordDir().WithZ();
        var power = oneShotClearSystem.GetRecordPower();
        var spin = oneShotClearSystem.GetRecordSpin();
        if (Vectors.Angle(shot.Dir, dir) <= OneShotClearSystem.FIX_ANGLE)
            shot.Dir = dir;
        if (MathF.Abs(shot.power - power) <= OneShotClearSystem.FIX_POWER)
            shot.power = power;
        if (Vector2.Distance(shot.Spin.XY(), spin) <= OneShotClearSystem.FIX_SPIN)
            shot.Spin = spin.WithZ();
    }
}
