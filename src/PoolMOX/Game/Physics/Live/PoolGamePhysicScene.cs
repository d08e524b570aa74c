using PoolMOX.Game.Data;

namespace PoolMOX.Game.Physics;

/// <summary>The live table of one battle: it builds the level, knows which balls are in play, and plays the shots.</summary>
public sealed partial class PoolGamePhysicScene : Component
{
    public Table table = null!;

    /// <summary>Every ball of the level; a ball's place here is its <see cref="SteppedBall.ballIndex"/>.</summary>
    public List<BallBase> balls = [];

    public CueController cueController = null!;
    public SceneObject ballContainor = null!, poolItemContainer = null!;
    public BallBase WhiteBall = null!;
    public BallBase? Ball8;

    /// <summary>The balls in play.</summary>
    public List<BallBase> liveBalls = [];

    /// <summary>The balls potted in the whole battle, in the order they dropped.</summary>
    public List<BallBase> ballInPocketList = [];

    public List<BallBase> _currentRoundBallInPocketList = [];
    public List<Pocket?> _currentRoundPocketList = [];
    public MapInfo currentMapInfo;
    public PhysicsWorld _physicsScene = null!;

    public event Action? OnShootStart;
    public event Action<ShootResult>? OnShootResult;

    /// <summary>A ball has been potted; there is no pocket when a prop took it.</summary>
    public event Action<BallBase, Pocket?>? OnPocketBall;

    /// <summary>A ball that came near a pocket has left it again.</summary>
    public event Action<BallBase, Pocket>? OnBallExitPocketRange;

    /// <summary>A ball in play has come to rest.</summary>
    public event Action<BallBase>? OnBallSleeping;

    /// <summary>Any ball, potted or not, has come to rest.</summary>
    public event Action<BallBase>? OnAnyBallSleeping;

    public event Action<BallStateInfo>? OnBallRecordState;

    public Vector3 WhiteBallPos => WhiteBall.body.Position;

    public void ResetWhiteBall()
    {
        WhiteBall.ResetOnTableState();
        if (!liveBalls.Contains(WhiteBall))
            liveBalls.Add(WhiteBall);
    }

    /// <summary>Sets the cue ball down, out of its pocket if need be, and has the cue follow.</summary>
    public void UpdateWhiteBallPos(Vector3 pos)
    {
        if (WhiteBall.state != BallState.OnTable)
            ResetWhiteBall();
        WhiteBall.MoveTo(pos);
        _physicsScene.Step(PhysicConfig.current.StepTime);
        cueController.UpdateCuePosition();
    }

    /// <summary>Forgets the pots of the last shot.</summary>
    public void ResetData()
    {
        _currentRoundBallInPocketList.Clear();
        _currentRoundPocketList.Clear();
    }

    public void PhysicStep()
    {
        var stepTime = PhysicConfig.current.StepTime;
        _physicsScene.Step(stepTime);
        for (var i = 0; i < liveBalls.Count; i++)
            liveBalls[i].UpdatePhysicStep(stepTime);
    }

    public void Dispose()
    {
        StopFlows();
        // Destruction waits for the end of the frame, and the next battle's balls must not meet these before then.
        Object.Active = false;
        Object.Destroy();
    }

    private void _onBallPocket(BallBase ball, Pocket? pocket)
    {
        _currentRoundBallInPocketList.Add(ball);
        _currentRoundPocketList.Add(pocket);
        liveBalls.Remove(ball);
        ballInPocketList.Add(ball);
        OnPocketBall?.Invoke(ball, pocket);
    }

    private void _onBallRevertFromPocket(BallBase ball, Pocket? pocket)
    {
        // The two lists run side by side, so the pocket that goes is the one at the ball's place.
        if (_currentRoundBallInPocketList.IndexOf(ball) is >= 0 and var place)
        {
            _currentRoundBallInPocketList.RemoveAt(place);
            _currentRoundPocketList.RemoveAt(place);
        }
        if (!liveBalls.Contains(ball))
            liveBalls.Add(ball);
        liveBalls.Sort();
        ballInPocketList.Remove(ball);
    }

    private void _onBallExitPocketRange(BallBase ball, Pocket pocket) => OnBallExitPocketRange?.Invoke(ball, pocket);

    private void _onBallSleeping(BallBase ball) => OnBallSleeping?.Invoke(ball);

    private void _onAnyBallSleep(BallBase ball)
    {
        Logger.Debug($">>> Physic >> _OnAnyBallSleep > ball:{ball.ballId}");
        OnAnyBallSleeping?.Invoke(ball);
    }

    private void _onBallRecordState(BallStateInfo info) => OnBallRecordState?.Invoke(info);
}
