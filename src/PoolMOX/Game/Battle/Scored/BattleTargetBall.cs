using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>The scored battle in which the level names the balls to pot, and may ask for them in order.</summary>
public sealed class BattleTargetBall : BattleNormalBase
{
    public override FoulState CheckFoulState(ShootResult? shootResult) => shootResult switch
    {
        null => FoulState.Valid,
        var shot when PotsCueBall(shot) => FoulState.PocketWhiteBall,
        var shot when currentMapInfo.firstHitBallLimit && !IsOn(shot.FirstHitBall) => FoulState.WrongFirstHitBall,
        var shot when (currentMapInfo.shotOrderEnabled ? !shot.PocketBall.Exists(IsOn) : PotsOnlyWrongBalls(shot)) =>
            FoulState.PocketWrongBall,
        var shot when MissesCalledPocket(shot) => FoulState.WrongCallPocket,
        _ => FoulState.Valid,
    };

    public override void UpdateBallLeft() =>
        SetBallLeft(physicScene.liveBalls.Where(ball => currentMapInfo.targetBall.Contains(ball.ballIndex)));

    public override List<BallBase> GetBallsCanShootNow() => ballLeft.FindAll(IsOn);

    public override bool IsTargetBallValid(BallBase ball) =>
        !currentMapInfo.firstHitBallLimit || ballLeft.Count == 0 || IsOn(ball);

    /// <summary>Whether the ball is one to play now: any target, or the next one where the order counts.</summary>
    private bool IsOn(BallBase? ball) => IsLeft(ball) && (!currentMapInfo.shotOrderEnabled || ball == ballLeft[0]);
}
