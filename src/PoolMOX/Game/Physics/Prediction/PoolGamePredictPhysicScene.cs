/*
 * Keeps a hidden double of the live table in its own physics world and turns the current aim into
 * drawn lines. Initialize has to finish first, since it builds the table, the trackers and the
 * balls that the rest relies on. After that, each new aim or mode ends in UpdatePredictDisplay,
 * which either sweeps the live world once or starts a run of this one. The lines hang under one
 * parent, so a single switch shows or hides them.
 */
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Physics;

/// <summary>A second, unseen copy of the table, and the lines that show where the coming shot will go.</summary>
public sealed partial class PoolGamePredictPhysicScene : Component
{
    public Table table = null!;

    /// <summary>One for each live ball, in the same order. A lucky-shot level has none.</summary>
    public List<PredictBall> balls = [];

    public SceneObject ballContainor = null!;
    public PredictBall? WhiteBall;
    public Vector3 shotStartPos;
    public MapInfo currentMapInfo;
    public PhysicsWorld physicsScene = null!;
    public PoolGamePhysicScene orginalScene = null!;
    public bool predictEnabled;
    public ITargetRule currentBattle = null!;

    /// <summary>The cue's own object, so that a redraw sees later changes of spin and power.</summary>
    public ShotInfo? currentShot;

    /// <summary>The parent of all lines.</summary>
    public SceneObject aimGuideLine = null!;

    public PredictMode predictMode;

    public async Flow Initialize(PoolGamePhysicScene orginalScene, PhysicsWorld physicsScene, ITargetRule battle)
    {
        (this.orginalScene, this.physicsScene, currentBattle) = (orginalScene, physicsScene, battle);
        physicsScene.Matrix = BodyLayer.Matrix;
        currentMapInfo = orginalScene.currentMapInfo;
        await BuildScene(currentMapInfo);
    }

    /// <summary>
    /// A lucky-shot level still gets its table and three trackers, but WhiteBall stays null, and a
    /// simulation then returns at once.
    /// </summary>
    public async Flow BuildScene(MapInfo mapInfo)
    {
        balls = [];
        ballContainor = new SceneObject("BallContainor", Object);
        aimGuideLine = new SceneObject("GuideLineTracker", Object) { Position = -Vector3.UnitZ, Active = false };
        table = await Table.Create(mapInfo.tableId, Object);
        table.RemoveLook();
        whiteBallLineTracker1 = await CreateTracker();
        whiteBallLineTracker2 = await CreateTracker();
        targetBallLineTracker = await CreateTracker();
        // Balls are awaited one by one to keep the map's order, because AsyncScene pairs them with
        // the live balls by position.
        foreach (var entry in mapInfo.battleMode == BattleMode.LuckyShot ? [] : mapInfo.ball)
            Enlist(await CreateBall(entry));
        physicsScene.Step(PoolGamePhysicScene.SettleTime);
    }

    public async Flow<PredictBall> CreateBall(BallInfo b)
    {
        var ball = new SceneObject($"PredictBall{b.id}", ballContainor) { Tag = BodyTypeTag.Ball }
            .Add(new PredictBall { ballId = b.id });
        await ball.Init(physicsScene, b);
        // Init must have run by now, as it creates the line that is moved here.
        ball.trackLine.Object.SetParent(aimGuideLine);
        ball.onNeedSyncFrame += OnNeedSyncFrame;
        return ball;
    }

    public void SetTrackMode(PredictMode mode)
    {
        // Setting the same mode again only redraws. An undefined value leaves the lines as they
        // are, but is stored, and then nothing more is drawn.
        if (mode != predictMode && Enum.IsDefined(mode))
            ShowLinesOf(mode);
        predictMode = mode;
        UpdatePredictDisplay();
    }

    public void ShowPredictInfo() => aimGuideLine.Active = predictEnabled = true;

    public void HidePredictInfo() => aimGuideLine.Active = predictEnabled = false;

    /// <summary>
    /// While the prediction is hidden, this only stores the shot.
    /// </summary>
    public void UpdatePredictInfo(Vector3 startPos, ShotInfo shotInfo)
    {
        (currentShot, shotStartPos) = (shotInfo, startPos);
        UpdatePredictDisplay();
    }

    public void UpdatePredictDisplay()
    {
        if (!predictEnabled || currentShot is null)
            return;
        if (predictMode == PredictMode.Simple)
        {
            SimplePredictShoot(shotStartPos, currentShot);
        }
        else if (predictMode == PredictMode.RealSimulate)
        {
            // A run lasts several frames. Two at once would step the same balls and could add the
            // same step number to frameBuffer, which throws.
            StopFlows();
            Run(SimulateShootProcess(currentShot));
        }
    }

    public void Dispose() => Object.Destroy();

    private async Flow<LineTracker> CreateTracker() =>
        (await AssetStore.Instantiate(LineTracker.Key, aimGuideLine)).Require<LineTracker>();

    private void Enlist(PredictBall ball)
    {
        // Taken before the ball is added, so it equals the ball's place in the list: 0 for the
        // first.
        ball.ballIndex = balls.Count;
        balls.Add(ball);
        ball.fixCollisionCheckEnabled = ball.ballId == SteppedBall.WhiteBallId;
        if (ball.fixCollisionCheckEnabled)
            WhiteBall = ball;
    }

    private void ShowLinesOf(PredictMode mode)
    {
        // SimplePredictShoot may switch the target line off again when the aim meets no ball.
        foreach (var tracker in new[] { whiteBallLineTracker1, whiteBallLineTracker2, targetBallLineTracker })
            tracker.SetActive(mode == PredictMode.Simple);
        if (mode == PredictMode.RealSimulate)
        {
            balls.ForEach(ball => ball.ShowTracker());
            return;
        }

        // A run that went on would fill the buffer again, and force the next shot onto its course.
        StopFlows();
        balls.ForEach(ball => ball.HideTracker());
        frameBuffer.Clear();
    }
}
