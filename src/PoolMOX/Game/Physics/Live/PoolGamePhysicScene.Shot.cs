using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Physics;

public sealed partial class PoolGamePhysicScene
{
    /// <summary>The seconds from the start of the cue's stroke to its touching the ball.</summary>
    public const float StrikeTime = 0.15f;

    /// <summary>The physics steps run since the latest strike. Recorded frames are keyed by this count.</summary>
    public int FrameId { get; private set; }

    /// <summary>Plays the shot that the cue holds, power included. A shot that is still running ends without a result.</summary>
    public void DoShoot(int shootId, float power)
    {
        StopFlows();
        Run(ShotProcess(shootId, cueController.currentShotInfo));
    }

    public async Flow ShotProcess(int shootId, ShotInfo shotInfo)
    {
        Logger.Debug($">>>ShotProcess> shotstart shootid={shootId}");
        OnShootStart?.Invoke();
        liveBalls.ForEach(ball => ball.InitRoundStart());
        cueController.Shot(StrikeTime, null);
        await Wait.Seconds(StrikeTime);

        FrameId = 0;
        WhiteBall.Shot(shotInfo);
        var record = OneShotClearSystem.instance is { isPlaying: true } replay ? replay.GetFrameRate() : null;
        while (!StepFrame(record) && FrameId <= PhysicConfig.current.MaxRoundFrame)
            await Wait.Frame();

        StopBalls();
        Logger.Debug($">>>ShotProcess> real shot ,framcount ={FrameId}");
        OnShootResult?.Invoke(BuildResult(shootId));
        await Wait.Frame();
    }

    /// <summary>Puts the balls where the prediction had them after that step, if it recorded the step.</summary>
    public void SyncFrame(int frameid)
    {
        Logger.Debug($"--- --- --- SyncFrame --- --- --- frame id={frameid}");
        SyncFrame(PredictedStates(frameid));
    }

    public void SyncFrame(List<BallStateInfo>? ballStateInfos)
    {
        foreach (var info in ballStateInfos ?? [])
        {
            if (balls.ElementAtOrDefault(info.Index) is { state: BallState.OnTable } ball)
                ball.SyncFrameState(info);
        }
    }

    private static List<BallStateInfo>? PredictedStates(int frameid) =>
        ShotPredictSystem.poolGamePredictPhysicScene?.frameBuffer.GetValueOrDefault(frameid).ballStateInfos;

    /// <summary>Runs one frame's steps, and says whether the table was at rest after the first of them.</summary>
    private bool StepFrame(IReadOnlyDictionary<int, List<BallStateInfo>>? record)
    {
        for (var step = 0; step < PhysicConfig.current.StepPerFrame; step++)
        {
            FrameId++;
            PhysicStep();
            var atRest = step == 0 && liveBalls.TrueForAll(static ball => ball.IsSleeping);
            if (record is not null)
                SyncFrame(record.GetValueOrDefault(FrameId));
            else if (PredictedStates(FrameId) is not null)
                SyncFrame(FrameId);
            if (atRest)
                return true;
        }
        return false;
    }

    private void StopBalls()
    {
        foreach (var ball in liveBalls.ToArray())
            ball.FinishPendingPot();
        foreach (var ball in liveBalls.Where(ball => !ball.IsSleeping))
            ball.Sleep();

        // A cue ball that touched nothing would go on sweeping, and take its next move by hand for a shot.
        WhiteBall.bFisrtCollision = false;
    }

    private ShootResult BuildResult(int shootId) => new()
    {
        ShootId = shootId,
        FirstHitBall = WhiteBall.firstHitBall,
        LiveBall = [.. liveBalls],
        PocketBall = [.. _currentRoundBallInPocketList],
        PocketBallPocket = [.. _currentRoundPocketList],
        CallPocket = table.currentCallPocket,
    };
}
