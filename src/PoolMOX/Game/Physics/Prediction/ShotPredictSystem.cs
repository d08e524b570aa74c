using PoolMOX.Game.Data;
using static PoolMOX.Game.Physics.PhysicConfig;
using static PoolMOX.Game.Physics.PoolPhysicsHelper;

namespace PoolMOX.Game.Physics;

/// <summary>The front of the aim prediction, which exists for the length of a battle and does nothing outside one.</summary>
public static class ShotPredictSystem
{
    private static readonly HostLocal<State> Local = new(() => new());

    /// <summary>The root of the second table, which has a physics world of its own.</summary>
    public static SceneObject? PredictScene => Local.Value.Root;

    public static PoolGamePredictPhysicScene? poolGamePredictPhysicScene => Local.Value.Prediction;

    /// <summary>The live table's world.</summary>
    public static PhysicsWorld orignalPhysicsScene => Local.Value.LiveWorld;

    public static PhysicsWorld? predictPhysicsScene => Local.Value.PredictWorld;

    /// <summary>The result of the last drawing in <see cref="PredictMode.Simple"/>.</summary>
    public static ShotPredictInfo predicInfo => poolGamePredictPhysicScene?.predicInfo ?? default;

    public static PredictMode predictMode => poolGamePredictPhysicScene?.predictMode ?? PredictMode.None;

    public static async Flow Initialize(PoolGamePhysicScene poolGameScene, ITargetRule battle)
    {
        var state = Local.Value;
        state.LiveWorld = poolGameScene._physicsScene;
        state.Root = new SceneObject("PhysicPredictScene");
        var world = state.Root.Add<PhysicsSpace>().World;
        var prediction = state.Prediction =
            new SceneObject("PoolGamePhysicPredictScene", state.Root).Add<PoolGamePredictPhysicScene>();
        await prediction.Initialize(poolGameScene, world, battle);
        state.PredictWorld = world;
        prediction.SetTrackMode(PredictMode.Simple);
    }

    public static async Flow Dispose()
    {
        if (Local.Value is not { Prediction: not null, Root: { } root } state)
            return;
        (state.Prediction, state.Root, state.PredictWorld) = (null, null, null);
        root.DestroyNow();
    }

    public static void ShowPredict() => poolGamePredictPhysicScene?.ShowPredictInfo();

    public static void HidePredict() => poolGamePredictPhysicScene?.HidePredictInfo();

    public static void SetPredictMode(PredictMode mode) => poolGamePredictPhysicScene?.SetTrackMode(mode);

    public static void UpdatePredictInfo(Vector3 startPos, ShotInfo shotInfo, UITouchState uITouchState) =>
        poolGamePredictPhysicScene?.UpdatePredictInfo(startPos, shotInfo);

    /// <summary>Sweeps a ball along the shot's direction, up to the first thing in its way.</summary>
    public static ShotPredictInfo GetSimplePredictInfo(PhysicsWorld physicsScene, Vector3 startPos, ShotInfo shotInfo)
    {
        var dir = shotInfo.Dir;
        var info = new ShotPredictInfo { mainBallShotPos = startPos, mainBallShotDir = dir };
        if (!physicsScene.SweepSphere(startPos, BALL_RADIU, dir, SweepRange, BodyLayer.MaskCheckerAll, out var hit))
            return info;

        info.hitInfo = hit;
        info.mainBallHitPos = CentreAt(hit);
        info.targetBallHitPos = hit.Point - hit.Normal * BALL_RADIU;
        info.hitDistance = Vector3.Distance(startPos, info.mainBallHitPos);
        switch (hit.Collider.Tag)
        {
            case BodyTypeTag.Ball:
                // A unit aim splits into its cosine along the line of centres and its sine across it.
                info.bodyType = BodyTypeEnum.Ball;
                GetBallVelociy(hit, dir.Normalized(), out info.mainBallHitDir, default, out info.targetBallHitDir);
                break;
            case BodyTypeTag.Border:
                (info.bodyType, info.mainBallHitDir) = (BodyTypeEnum.Border, Vector3.Reflect(dir, hit.Normal));
                break;
            case BodyTypeTag.PocketChecker:
                info.bodyType = BodyTypeEnum.Pocket;
                break;
        }
        return info;
    }

    private sealed class State
    {
        public SceneObject? Root;
        public PoolGamePredictPhysicScene? Prediction;
        public PhysicsWorld LiveWorld = PhysicsSpace.DefaultWorld;
        public PhysicsWorld? PredictWorld;
    }
}
