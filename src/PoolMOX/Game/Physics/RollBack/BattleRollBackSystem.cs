using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Battle;

namespace PoolMOX.Game.Physics;

/// <summary>Records what the balls do in each round of a battle, plays a shot backwards, and sets a round up again.</summary>
public sealed partial class BattleRollBackSystem
{
    public readonly Dictionary<int, BattleRollBackData> rollBackDataList = [];

    private readonly PoolGamePhysicScene poolGame;
    private readonly BattleLogicBase gameBase;

    public BattleRollBackSystem(BattleLogicBase battle)
    {
        (gameBase, poolGame) = (battle, battle.physicScene);
        poolGame.OnShootStart += _onShootStart;
        poolGame.OnAnyBallSleeping += _onAnyBallSleep;
        poolGame.OnBallRecordState += _onBallRecordState;
    }

    public List<BallBase> balls => poolGame.balls;

    public List<BallBase> liveBalls => poolGame.liveBalls;

    public List<BallBase> ballInPocketList => poolGame.ballInPocketList;

    public CueController cueController => poolGame.cueController;

    private BattleRollBackData CurrentShot => GetRollBackData(gameBase.currentShootId)!;

    public BattleRollBackData CreateNewData(int index) => rollBackDataList[index] = new(index, balls.Count);

    /// <summary>The record of that shot id, made empty if there is none yet; nothing for a negative id.</summary>
    public BattleRollBackData? GetRollBackData(int idx) =>
        idx < 0 ? null : rollBackDataList.GetValueOrDefault(idx) ?? CreateNewData(idx);

    /// <summary>Begins the record of that shot id afresh, with the balls as they stand.</summary>
    public void CaptureBallState(int index)
    {
        var data = CreateNewData(index);
        foreach (var (place, ball) in balls.Index())
        {
            data.lastBallState[place] = new()
            {
                Index = ball.ballIndex,
                State = ball.state,
                Pos = new(ball.body.Position),
                Rotation = new(ball.body.Rotation),
            };
            ball.RecordBallStateInfo(null);
        }
        data.IsCaptured = true;
    }

    private void _onShootStart()
    {
        var data = CurrentShot;
        data.shotTime = TimeUtils.GetCurrentTimeUnix();
        // The physics step after a lift finds balls at rest too, and the next lift may have taken one of those away.
        data.rollbackOrderList.Clear();
        data._sleepBallOrder = 0;
    }

    private void _onAnyBallSleep(BallBase ball)
    {
        Logger.Debug($">>> Physic >> _OnAnyBallSleep > ball:{ball.ballId}");
        var data = CurrentShot;
        if (data.rollbackOrderList.Contains(ball))
            return;
        data._sleepBallOrder++;
        data.rollbackOrderList.Push(ball);
        Logger.Debug($">>> PoolGame >> _OnAnyBallSleep > Ball is sleep ball:{ball.ballId},  order:{data._sleepBallOrder}");
    }

    private void _onBallRecordState(BallStateInfo stateInfo)
    {
        var stacks = CurrentShot._lastStateInfos;
        if (!stacks.TryGetValue(stateInfo.Index, out var states))
            stacks[stateInfo.Index] = states = [];
        states.Push(stateInfo);
    }
}
