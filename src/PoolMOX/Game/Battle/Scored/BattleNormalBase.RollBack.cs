using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

public abstract partial class BattleNormalBase
{
    public virtual void RecordRollBackData()
    {
        rollBackSystem.CaptureBallState(currentShootId);
        conditionSystem.RecordRollBackData();
    }

    /// <summary>Records the round's start again: what the player is given before they can act belongs to it.</summary>
    public void AmendRoundStart()
    {
        RecordRollBackData();
        filterData.RecordRoundInfo();
    }

    public virtual async Flow RollBackToThisRoundStart()
    {
        Cue.HideCue(true);
        await rollBackSystem.RollBackToThisRoundStart(currentShootId);
        await conditionSystem.RollBackToThisRoundStart();
        // The replay of a shot moves only the balls that it saw come to rest; now all are back.
        UpdateBallLeft();
        UpdateScore();
        Cue.ShowCue(true);
    }

    public virtual async Flow RollBackToLastRoundStart()
    {
        await rollBackSystem.RollBack(currentShootId - 1);
        await conditionSystem.RollBackToLastRoundStart();
        _currentShootId--;
        RestoreCounters();
    }

    public async Flow RollBackFinished()
    {
        IsLost = false;
        await EnterState(BattleState.RoundStart);
        await OnRoundContinue(isRollBack: true);
    }

    /// <summary>Returns a ball that the hand prop had lifted to play.</summary>
    public void RevertBallFromHoleByRollBackProp(BallBase ball)
    {
        propBallCount--;
        ball.RevertFromHole();
        physicScene.PhysicStep();
        RestoreCounters();
    }

    private void RestoreCounters()
    {
        filterData.RollBackData();
        UpdateBallLeft();
        UpdateTotalScore();
    }
}
