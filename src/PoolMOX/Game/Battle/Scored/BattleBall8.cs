using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>The scored battle in which the player pots one group, solids or stripes, and then the 8-ball.</summary>
public sealed class BattleBall8 : BattleNormalBase
{
    public override FoulState CheckFoulState(ShootResult? shootResult) => shootResult switch
    {
        null => FoulState.Valid,
        var shot when shot.PocketBall.Exists(IsBall8) && (ballLeft.Count > 1 || PotsCueBall(shot)) => FoulState.PocketWrongBall8,
        var shot when PotsCueBall(shot) => FoulState.PocketWhiteBall,
        var shot when currentMapInfo.firstHitBallLimit && !IsLeft(shot.FirstHitBall) => FoulState.WrongFirstHitBall,
        var shot when PotsOnlyWrongBalls(shot) => FoulState.PocketWrongBall,
        var shot when MissesCalledPocket(shot) => FoulState.WrongCallPocket,
        _ => FoulState.Valid,
    };

    public override void UpdateBallEnum(List<BallBase> pocketBallList)
    {
        if (filterData.ballEnum != BallEnum.None || pocketBallList.Find(IsInGroup) is not { } first)
            return;
        filterData.ballEnum = first.ballId <= BallBase.Ball8Id ? BallEnum.Solid : BallEnum.Stripe;
        targetBallCount = GetBallEnumCount(filterData.ballEnum);
        UpdateTotalScore();
        EventBus.Dispatch(EventBusConstant.BattleBallEnumSelect, filterData.ballEnum);
    }

    /// <summary>The level's balls of that group, potted or not, and one for the 8-ball.</summary>
    public int GetBallEnumCount(BallEnum ballEnum) =>
        physicScene.balls.Count(ball => Ball8Helper.BallContains(ballEnum, ball.ballId)) + 1;

    // On an open table every object ball is one to pot, whatever group the map's targets name, so the score starts at 0.
    protected override int StartTargetBallCount() => filterData.ballEnum == BallEnum.None
        ? physicScene.balls.Count(IsInGroup)
        : base.StartTargetBallCount();

    public override void UpdateBallLeft() => SetBallLeft(
        physicScene.liveBalls.Where(ball => IsInGroup(ball) && !IsBall8(ball)).Concat(physicScene.liveBalls.Where(IsBall8)));

    public override List<BallBase> GetBallsCanShootNow() => ballLeft.FindAll(ball => !IsBall8(ball) || ballLeft.Count == 1);

    public override bool IsTargetBallValid(BallBase ball) =>
        ballLeft.Count == 0 || (IsBall8(ball) ? ballLeft.Count == 1 : IsInGroup(ball));

    private static bool IsBall8(BallBase ball) => ball.ballId == BallBase.Ball8Id;

    private bool IsInGroup(BallBase ball) => Ball8Helper.BallContains(filterData.ballEnum, ball.ballId);
}
