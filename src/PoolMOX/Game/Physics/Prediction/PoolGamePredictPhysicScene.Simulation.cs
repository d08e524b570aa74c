using PoolMOX.Game.Data;

namespace PoolMOX.Game.Physics;

public sealed partial class PoolGamePredictPhysicScene
{
    /// <summary>The most real time that a run takes out of one frame, in seconds.</summary>
    private const double FrameBudget = 0.015;

    /// <summary>The latest run's balls at each step in which a contact ended, by the number of steps since the strike.</summary>
    public readonly Dictionary<int, SceneFrameState> frameBuffer = [];

    // A run is made at every turn of the cue, so the buffer's lists serve again.
    private readonly List<List<BallStateInfo>> stateLists = [];

    private bool _bNeedSyncFrame;

    public void OnNeedSyncFrame() => _bNeedSyncFrame = true;

    /// <summary>Plays the shot out in the second world, over as many frames as that takes, and draws every ball's path.</summary>
    public async Flow SimulateShootProcess(ShotInfo shotInfo)
    {
        if (WhiteBall is null)
            return;
        Logger.Debug(FormattableString.Invariant($">>> SimulatePredictShoot >start shotpower ={shotInfo.power}"));
        AsyncScene();
        _bNeedSyncFrame = false;
        frameBuffer.Clear();
        WhiteBall.Shot(shotInfo);

        var frame = 0;
        while (!RunBatch(ref frame))
            await Wait.Frame();
        Logger.Debug(">>> SimulatePredictShoot >complete! ");
    }

    /// <summary>Copies the live balls.</summary>
    public void AsyncScene()
    {
        foreach (var (live, ball) in orginalScene.balls.Zip(balls))
        {
            if (live.state == BallState.OnTable)
                ball.InitState(live.body);
            else
                ball.InitSleepState();
        }
    }

    public void AddSyncFrame(int frameid)
    {
        if (stateLists.Count == frameBuffer.Count)
            stateLists.Add(new(balls.Count));
        var states = stateLists[frameBuffer.Count];
        states.Clear();
        foreach (var ball in balls)
        {
            if (ball.state == BallState.OnTable)
                states.Add(ball.GetFrameState());
        }
        frameBuffer.Add(frameid, new(states));
        _bNeedSyncFrame = false;
    }

    public void UpdateSimulateTrackDisplay() => balls.ForEach(ball => ball.UpdateTracker());

    /// <summary>Steps until the shot is over or the frame's budget is spent, and says whether it is over.</summary>
    private bool RunBatch(ref int frame)
    {
        var (stepTime, limit) = (PhysicConfig.current.StepTime, PhysicConfig.current.MaxRoundFrame);
        var deadline = Clock.Stopwatch + FrameBudget;
        bool over;
        do
        {
            over = !Step(++frame, stepTime) || frame > limit;
        }
        while (!over && Clock.Stopwatch < deadline);
        UpdateSimulateTrackDisplay();
        return over;
    }

    /// <summary>Runs one step, and says whether a ball with some budget left is still moving.</summary>
    private bool Step(int frame, float stepTime)
    {
        physicsScene.Step(stepTime);
        var goesOn = false;
        for (var i = balls.Count - 1; i >= 0; i--)
        {
            if (balls[i] is not { state: BallState.OnTable } ball)
                continue;
            ball.UpdatePhysicStep(stepTime);
            goesOn |= !ball.isSleeping && ball.collisonCountLeft >= 1;
        }
        if (_bNeedSyncFrame)
            AddSyncFrame(frame);
        return goesOn;
    }
}
