using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Battle;

public abstract partial class BattleNormalBase
{
    /// <summary>By this shot enough frames have been timed to choose a render scale.</summary>
    private const int RenderScaleShot = 2;

    public bool HasCalledPocketThisRound { get; private set; }

    /// <summary>Prepares a round: its record, the table items, ball in hand, the pocket to call and the first aim.</summary>
    public async Flow OnRoundContinue(bool isRollBack)
    {
        // A round's start is recorded once the cue ball is set down, so an undo brings the cue ball back onto the cloth, and an
        // undo of a shot clears the cue's flag. Only the record of that start, read before it is written again, still says
        // whether the round began with ball in hand after a potted cue ball.
        var hadBallInHand = isRollBack && filterData.lastRoundInfo.isFreeBall;
        RollBackSystem.INSTANCE.RecordRollBackData();
        filterData.RecordRoundInfo();
        await PoolItemSystem.INSTANCE.OnRoundContinue(filterData.shootResult);
        if (IsWon)
            return;

        PrepareBallInHand(hadBallInHand);
        AmendRoundStart();
        PrepareCallPocket();
        Cue.StartAim(StartingAim());
        if (currentShootId == RenderScaleShot)
            PerformanceController.Instance.SetRenderScaleByFps();
    }

    public override void ContinueBattle() => Run(Revive());

    public bool CheckNeedCallPocket() => currentMapInfo.callPocketType switch
    {
        CallPocketType.All => true,
        CallPocketType.Ball8Only => ballLeft.Count == 1,
        _ => false,
    };

    public void OnUICallPocket(Pocket pocket)
    {
        if (RollBackSystem.INSTANCE.data.rollBacking)
            return;
        HasCalledPocketThisRound = true;
        physicScene.table.CallPocket(pocket);
        Cue.SetAimAble(true);
        PoolItemSystem.INSTANCE.OnCallPocketEnd(pocket);
    }

    private async Flow Revive()
    {
        IsLost = false;
        hp += _addHp;
        await OnRoundContinue(isRollBack: false);
        if (IsWon)
            return;
        await EnterState(BattleState.RoundStart);
        // The round's start has brought the shot controls back, and they must wait for the call.
        if (physicScene.table.isCallPocketing)
            PrepareCallPocket();
    }

    private void PrepareBallInHand(bool hadBallInHand)
    {
        var isPotted = physicScene.WhiteBall.state == BallState.IntoHole;
        if (isPotted)
            physicScene.UpdateWhiteBallPos(Vector3.Zero);
        Cue.SetMoveAble(isPotted || hadBallInHand || PropSystem.CheckPropEffecting(PropType.FREE_BALL));
    }

    private void PrepareCallPocket()
    {
        var table = physicScene.table;
        var needsCall = CheckNeedCallPocket();
        HasCalledPocketThisRound = false;
        if (needsCall)
        {
            table.StartCallPocket();
        }
        else if (table.isCallPocketing || table.HasCallPocket())
        {
            // An undo has led from a round with a call back to one without.
            table.ClearCallPocket();
            (table.currentCallPocket, table.isCallPocketing) = (null, false);
        }
        Cue.SetAimAble(!needsCall);
    }

    private ShotInfo StartingAim()
    {
        if (currentShootId != 1)
            return GetRanShotDir(needAutoAim: filterData.invalidCueCount >= currentMapInfo.autoAimCueCount);

        // A boss opens as its later rounds do, roughly at its easiest ball. Its map keeps the trick well away from every
        // such line, since a first shot near the trick snaps onto it.
        var shot = currentMapInfo.defaultShot;
        if (currentMapInfo.type == BattleType.Boss)
            shot.Dir = GetRanShotDir(needAutoAim: false).Dir;
        else if (currentMapInfo.type == BattleType.Guide)
            shot.Dir = Vector3.UnitY;
        // The cue changes its shot in place, and an undo or a replay must not bring back the spin and power played before.
        return shot.Copy();
    }
}
