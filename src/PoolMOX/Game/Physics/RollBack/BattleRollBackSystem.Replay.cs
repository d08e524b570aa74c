using PoolMOX.Game.Battle;

namespace PoolMOX.Game.Physics;

public sealed partial class BattleRollBackSystem
{
    /// <summary>How much faster a ball runs back than it came.</summary>
    private const float ReplaySpeed = 2.5f;

    /// <summary>Contacts are timed by the wall clock, which also runs while the window is minimised in mid-shot.</summary>
    private const int LongestShotMilliseconds = 8500;

    private const int UntouchedBallMilliseconds = 100;
    private const int FramesToSettle = 2;

    /// <summary>A cue ball further than this from its place is carried back by the finger.</summary>
    private const float CarryDistance = 0.5f;

    /// <summary>Runs the balls of that shot back along their contacts.</summary>
    public Flow RollBack(int index) => gameBase.Run(Replay(index));

    /// <summary>Sets every ball exactly as it was at the start of that round.</summary>
    public Flow RollBackToThisRoundStart(int index) => gameBase.Run(Restore(index));

    /// <summary>Runs one ball back through its recorded states, and uses them up.</summary>
    public async Flow BallRollBackAnim(BallBase ball, Stack<BallStateInfo> targetStateInfos, int index)
    {
        const string LogPrefix = ">>> CommonUtil >> BallRollBackAnim > ";
        var data = GetRollBackData(index)!;
        Logger.Debug($"{LogPrefix}intoHole:{ball.state == BallState.IntoHole}, ballId:{ball.ballId}");
        Logger.Debug($"{LogPrefix}ball:{ball.ballId}, targetStateInfos:{targetStateInfos.Count}");
        var states = targetStateInfos.ToArray();
        targetStateInfos.Clear();
        var (latest, first) = (states[0], states[^1]);

        var delay = (int)(Math.Min(latest.currentTime - data.shotTime, LongestShotMilliseconds) / ReplaySpeed);
        if (delay < 0)
            delay = UntouchedBallMilliseconds;
        var duration = MathF.Round(delay / 1000f, 2);
        Logger.Debug(FormattableString.Invariant($"{LogPrefix}ball:{ball.ballIndex}, time:{duration}, timeI:{delay}"));

        // A potted ball has rolled away under the table since, or been set down again. It comes back out of its pocket, and
        // keeps to the cloth, below which it could not be seen.
        var path = Array.ConvertAll(states, state => state.Pos.GetValue() with { Z = 0 });
        if (latest.State == BallState.IntoHole)
            (ball.Object.Position, ball.Object.Rotation) = (path[0], latest.Rotation.GetValue());
        ball.rotate = true;
        _ = ball.MoveThrough(path, duration)
            .Eased(Ease.OutQuart)
            .OnComplete(() => (ball.rotate, ball.Object.Rotation) = (false, first.Rotation.GetValue()));
        await Wait.Milliseconds(delay);
        data.rollbackCompleteCount++;
    }

    private async Flow Replay(int index)
    {
        if (GetRollBackData(index) is not { } data)
        {
            Logger.Debug("====> RollBack Data is Null ???");
            return;
        }
        cueController.SetAimAble(false);
        cueController.SetMoveAble(false);

        var needRollbackCount = 0;
        while (data.IsCaptured && data.rollbackOrderList.TryPop(out var ball))
        {
            if (RollBackSystem.doAni && data._lastStateInfos.GetValueOrDefault(ball.ballIndex) is { Count: > 0 } states)
            {
                needRollbackCount++;
                gameBase.Run(BallRollBackAnim(ball, states, index)).Forget();
            }
            ball.InitState(Array.Find(data.lastBallState, start => start.Index == ball.ballIndex));
        }
        await Wait.Frames(FramesToSettle);
        await Wait.Until(() => data.rollbackCompleteCount == needRollbackCount);
        data.rollbackCompleteCount = 0;
        balls.ForEach(ball => ball.KillTweens(complete: true));
    }

    private async Flow Restore(int index)
    {
        if (GetRollBackData(index) is not { IsCaptured: true } data)
            return;
        foreach (var (ball, start) in balls.Zip(data.lastBallState))
        {
            var way = new TakeBallFingerData { ball = ball, startPos = start.Pos.GetValue(), endPos = ball.Object.Position };
            if (ball.ballIndex == 0 && RollBackSystem.doAni && Vector3.Distance(way.startPos, way.endPos) > CarryDistance)
                await PropSystem.INSTANCE.RollBackHandProp(new() { fingerData = way });
            (ball.Object.Position, ball.Object.Rotation) = (way.startPos, start.Rotation.GetValue());
            ball.InitState(start);
            ball.Sleep();
        }
    }
}
