using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Battle;

public abstract partial class BattleNormalBase
{
    private const int MissCost = -1, ScratchCost = -2;

    /// <summary>The HP that the latest revival offer grants.</summary>
    private int _addHp = 1;

    public bool IsWon { get; private set; }

    /// <summary>Whether the battle is lost and waits for a revival.</summary>
    public bool IsLost { get; private set; }

    public override void OnNextShoot(ShootResult? shootResult) => Run(EndRound(shootResult));

    public override void OnPhysicPocketBall(BallBase ball, Pocket? pocket)
    {
        if (IsBallToPot(ball))
            filterData.OnPocketTargetBall();
    }

    /// <summary>Judges the shot against the balls that were left before it. No shot is no foul.</summary>
    public abstract FoulState CheckFoulState(ShootResult? shootResult);

    public abstract void UpdateBallLeft();

    /// <summary>Lets cleanly potted balls choose the player's group, in a mode that has groups.</summary>
    public virtual void UpdateBallEnum(List<BallBase> pocketBallList) { }

    /// <summary>The change of HP that the shot brings: zero or less.</summary>
    public virtual int CaculateHpCost(ShootResult shootResult, FoulState foulState) =>
        foulState == FoulState.PocketWhiteBall ? ScratchCost : IsCleanPot(shootResult, foulState) ? 0 : MissCost;

    public virtual void UpdateCombo(ShootResult shootResult, FoulState foulState)
    {
        if (!IsCleanPot(shootResult, foulState))
            filterData.OnComboMiss();
    }

    public virtual RoundCompleteState CheckGameComplete(FoulState foulState) =>
        foulState == FoulState.PocketWrongBall8 ? RoundCompleteState.LoseNeedRollback
        : ballLeft.Count == 0 ? RoundCompleteState.Win
        : hp <= 0 ? RoundCompleteState.LoseNeedMoreHp
        : RoundCompleteState.Continue;

    public virtual void OnGameWin()
    {
        IsWon = true;
        filterData.OnGameWin();
        DataBase.Battle.SaveBattleRecord(this, true);
        EventBus.Dispatch(EventBusConstant.BattleNormalWin, this);
    }

    public virtual void OnGameLoseNeedMoreHp()
    {
        if (currentMapInfo.type == BattleType.Guide)
            return;
        DefaultConfigAccessor.INSTANCE.GetReviveAddHp(ballLeft.Count, out _addHp, out var cost);
        OfferRevival(new() { deadResultType = BattleDeadResultTypeEnum.NEED_HP, hpValue = _addHp, costCoins = cost });
    }

    public virtual void OnGameLoseNeedRollback()
    {
        if (currentMapInfo.type == BattleType.Guide)
            return;
        var cost = Config.GetDefConfModel().RevivalHpCost;
        OfferRevival(new() { deadResultType = BattleDeadResultTypeEnum.POCKET_WRONG_BALL8, costCoins = cost });
    }

    /// <summary>Counts a ball that the hand prop has lifted as potted.</summary>
    public void OnBallIntoHoleByProp(BallBase ball)
    {
        propBallCount++;
        ball.state = BallState.IntoHole;
        ball.RaiseOnPocket(null);
        // The lift is no pot of the shot that follows it.
        physicScene.ResetData();
        filterData.currentRoundPocketBallCount = 0;
        UpdateBallEnum([ball]);
        physicScene.PhysicStep();
        UpdateBallLeft();
        UpdateScore();
        if (CheckGameComplete(FoulState.Valid) != RoundCompleteState.Win)
            return;
        OnBattleFinish();
        OnGameWin();
    }

    // A shot goes on behind the pause pop-up and the fade, and may lose. Its countdown must not give up a later battle.
    protected override void OnTryEnded()
    {
        IsLost = false;
        CloseRevivalView();
    }

    protected override bool IsBallToPot(BallBase ball) => ballLeft.Contains(ball);

    /// <summary>Makes these the balls left to pot, and announces them.</summary>
    protected void SetBallLeft(IEnumerable<BallBase> balls)
    {
        ballLeft.Clear();
        ballLeft.AddRange(balls);
        EventBus.Dispatch(EventBusConstant.BattleBallLeftChange, ballLeft, targetBallCount);
    }

    protected bool IsLeft(BallBase? ball) => ball is not null && ballLeft.Contains(ball);

    protected bool PotsCueBall(ShootResult shot) => shot.PocketBall.Contains(physicScene.WhiteBall);

    protected bool PotsOnlyWrongBalls(ShootResult shot) => shot.PocketBall.Count > 0 && !shot.PocketBall.Exists(IsLeft);

    /// <summary>Only the ball that was hit first is held to the call, and only where every shot is called.</summary>
    protected bool MissesCalledPocket(ShootResult shot) =>
        currentMapInfo.callPocketType == CallPocketType.All
        && shot.FirstHitBall is { } first
        && shot.PocketBall.IndexOf(first) is >= 0 and var place
        && shot.PocketBallPocket[place] != shot.CallPocket;

    private static void CloseRevivalView() => UIController.Instance.GetView<ViewComp>(ViewId.RevivalView)?.Close();

    private static bool IsCleanPot(ShootResult shot, FoulState foul) => foul == FoulState.Valid && shot.PocketBall.Count > 0;

    private bool CostsLastHp(ShootResult shot) => hp + CaculateHpCost(shot, CheckFoulState(shot)) <= 0;

    private async Flow EndRound(ShootResult? shootResult)
    {
        // A heart that this shot has won may still be flying, and counts before the player is out of HP.
        if (shootResult is not null && CostsLastHp(shootResult))
            await PoolItemSystem.INSTANCE.WaitForHeart();
        Judge(shootResult);
        if (oneShotClearSystem.isPlaying)
        {
            await TakeBackReplay();
            return;
        }

        conditionSystem.OnShootResult(shootResult);
        switch (filterData.roundCompleteState)
        {
            case RoundCompleteState.Continue:
                base.OnNextShoot(shootResult);
                await OnRoundContinue(isRollBack: false);
                return;
            case RoundCompleteState.Win:
                await PoolItemSystem.INSTANCE.OnRoundContinue(filterData.shootResult);
                OnGameWin();
                break;
            case RoundCompleteState.LoseNeedMoreHp:
                OnGameLoseNeedMoreHp();
                break;
            case RoundCompleteState.LoseNeedRollback:
                OnGameLoseNeedRollback();
                break;
        }
        OnBattleFinish();
    }

    private void Judge(ShootResult? shootResult)
    {
        HasCalledPocketThisRound = false;
        filterData.OnNextShoot(shootResult);
        PropSystem.OnRoundEnd();
        var foul = filterData.foulState = CheckFoulState(shootResult);
        EventBus.Dispatch(EventBusConstant.BattleFoulState, foul);
        Logger.Debug($">>>FoulState ={foul}");
        if (shootResult is not null)
            CountShot(shootResult, foul);
        UpdateBallLeft();
        UpdateScore();
        filterData.roundCompleteState = CheckGameComplete(foul);
        EventManager.INSTANCE.LogBattleRoundEvent(this, shootResult, foul, filterData.roundCompleteState);
    }

    private void CountShot(ShootResult shot, FoulState foul)
    {
        if (foul == FoulState.Valid)
            UpdateBallEnum(shot.PocketBall);
        var cost = CaculateHpCost(shot, foul);
        hp += cost;
        if (cost < 0)
            filterData.OnBallMiss();
        else
            filterData.OnBallHit();
        UpdateCombo(shot, foul);
    }

    private async Flow TakeBackReplay()
    {
        // The replay has won nothing, and a verdict left standing would keep the first table item away.
        (filterData.roundCompleteState, filterData.shootResult) = (RoundCompleteState.Continue, null);
        base.OnNextShoot(null);
        await RollBackSystem.INSTANCE.DoRollBackLastRoundStart();
        Cue.StartAim(currentMapInfo.defaultShot.Copy());
        RaiseOneShotClearFinished();
        RollBackSystem.INSTANCE.data.Reset(currentMapInfo);
    }

    // The next round is begun although it may never be played, so that a revival finds the losing shot to be the last one.
    private void OfferRevival(RevivalViewModel offer)
    {
        Logger.Debug(">>>Game Lose!");
        IsLost = true;
        base.OnNextShoot(null);
        EventBus.Dispatch(EventBusConstant.BattleNormalLose);
        offer.battle = this;
        OpenRevivalView(offer).Forget();
    }

    private async Flow OpenRevivalView(RevivalViewModel offer)
    {
        await UIController.Open(ViewId.RevivalView, offer);
        if (!IsLost)
            CloseRevivalView();
    }
}
