using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Physics;

/// <summary>An unseen ball of the prediction's world, which draws its path until it has used up its budget of contacts.</summary>
public class PredictBall : SteppedBall
{
    public const string TrackKey = "LineTracker2";

    private const int WhiteBallBudget = 4;
    private const float PathPointSpacing = 0.5f;

    public PredictBall? firstHitBall;

    /// <summary>The path so far.</summary>
    public readonly List<Vector3> posList = [];

    public bool isSleeping;
    public LineRenderer trackLine = null!;

    /// <summary>The contacts that the ball may still make. A struck ball gets one less than the ball that strikes it.</summary>
    public int collisonCountLeft;

    private Vector3 _lastRecordPos;

    // A spent ball draws no more but rolls on. The live shot is forced onto this world's course, and if the ball were missing
    // here, every live ball that it runs into would jump back to where it stood.
    private bool isSpent;

    /// <summary>A contact with a ball or a cushion has ended.</summary>
    public event Action? onNeedSyncFrame;

    public static LineRenderer TrackTemplate() => TableLook.AddPathLine(new SceneObject(TrackKey));

    public virtual async Flow Init(PhysicsWorld physicsScene, BallInfo bInfo)
    {
        Attach(physicsScene, Object.AddCollider(NewBody()));
        body.Link.MovesObject = false;
        body.ContactEnded += OnContactEnded;
        ReadyForShot();
        (body.Position, body.Rotation) = (bInfo.Pos, Vectors.FromEuler(bInfo.Rotation));

        trackLine = (await AssetStore.Instantiate(TrackKey)).Require<LineRenderer>();
        trackLine.Color = ResourceManager.ScriptConfig.BallColors[ballId];
    }

    /// <summary>Puts the ball at rest where a live one is.</summary>
    public void InitState(SphereBody otherBody)
    {
        // Off the table and back, asleep: nothing of the last run is left to sway this one.
        LeaveTable();
        Object.Active = true;
        state = BallState.OnTable;
        (body.Position, body.Rotation) = (otherBody.Position, otherBody.Rotation);
        ReadyForShot();
        Sleep();
        posList.Clear();
        (firstHitBall, _lastPos, collisonCountLeft, isSpent) = (null, body.Position, 0, false);
    }

    /// <summary>Leaves the ball out of the coming run.</summary>
    public void InitSleepState()
    {
        LeaveTable();
        posList.Clear();
    }

    public void Shot(ShotInfo shotInfo)
    {
        (bFisrtCollision, firstHitBall, collisonCountLeft) = (true, null, WhiteBallBudget);
        Strike(shotInfo);
    }

    public override void UpdatePhysicStep(float detalTime)
    {
        isSleeping = body.IsSleeping;
        if (isSleeping)
            return;
        Correct(detalTime);
        if (Vector3.Distance(_lastRecordPos, body.Position) > PathPointSpacing)
            RecordPos();
    }

    public override void _OnCollisionEnter(Collider collider, Vector3 relativeVelocity)
    {
        EndFirstContactPhase();
        if (isSpent)
            return;
        if (collider.Tag == BodyTypeTag.Ball && firstHitBall is null)
            ShareBudget(firstHitBall = collider.Object.Require<PredictBall>());
        collisonCountLeft = Math.Max(collisonCountLeft - 1, 0);
        isSpent = collisonCountLeft == 0;
        RecordPos();
    }

    public override void _OnTriggerPocketChecker(Collider other) => IntoPocket();

    /// <summary>Ends the ball's path here, and takes it off the table.</summary>
    public void IntoPocket()
    {
        RecordPos();
        LeaveTable();
    }

    public void RecordPos()
    {
        if (state == BallState.OnTable && collisonCountLeft >= 1)
            posList.Add(_lastRecordPos = body.Position);
    }

    public BallStateInfo GetFrameState() => CaptureState();

    public void ShowTracker() => trackLine.SetActive(true);

    public void HideTracker() => trackLine.SetActive(false);

    public void UpdateTracker()
    {
        trackLine.Points.Clear();
        trackLine.Points.AddRange(posList);
    }

    protected override void OnSweepMet(Collider collider) => OnContactEnded(collider);

    protected override void OnDestroy() => trackLine?.Object.Destroy();

    private void ShareBudget(PredictBall other)
    {
        if (collisonCountLeft >= 1 && other.bFisrtCollision)
            other.collisonCountLeft = collisonCountLeft - 1;
        else if (collisonCountLeft == 0 && other.collisonCountLeft >= 1)
            collisonCountLeft = other.collisonCountLeft;
    }

    private void OnContactEnded(Collider other)
    {
        if (other.Tag is BodyTypeTag.Ball or BodyTypeTag.Border)
            onNeedSyncFrame?.Invoke();
    }

    private void LeaveTable()
    {
        Object.Active = false;
        state = BallState.IntoHole;
        Sleep();
        isSleeping = true;
    }
}
