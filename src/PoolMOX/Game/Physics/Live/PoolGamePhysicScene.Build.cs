/*
 * Builds a battle's live table in stages that rely on one another. Initialize finds the physics
 * world, awaits BuildScene, and only then passes the scene to the cue controller and the physics
 * helper. BuildScene loads the physics settings and renews the ball lists first, then makes the
 * table, the balls and the coins. AddBall registers each ball of the level, after CreateBall has
 * wired its events to the handlers that later move it between the lists.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Physics;

public sealed partial class PoolGamePhysicScene
{
    /// <summary>Long enough for the new balls to settle and fall asleep.</summary>
    public const float SettleTime = 1;

    private const float CameraShift = 0.5f, NotchShift = 1, CameraZ = -20;

    public async Flow Initialize(MapInfo mapInfo)
    {
        _physicsScene = PhysicsSpace.WorldOf(Object);
        _physicsScene.Matrix = BodyLayer.Matrix;
        currentMapInfo = mapInfo;
        await BuildScene(mapInfo);
        cueController.Initialize(this);
        PoolPhysicsHelper.Init(this);
    }

    public async Flow BuildScene(MapInfo mapInfo)
    {
        PhysicConfig.LoadConfig(mapInfo.type == BattleType.Reward ? PhysicConfig.Reward : PhysicConfig.Default);
        InitSceneData();
        BuildSceneBgColor(mapInfo);
        InitCamera();
        await BuildSceneTable(mapInfo);
        await BuildSceneBall(mapInfo);
        await BuildSceneCoin(mapInfo);
        // Steps the world directly and not through PhysicStep, so UpdatePhysicStep does not run on
        // the balls during this second.
        _physicsScene.Step(SettleTime);
    }

    /// <summary>
    /// Makes new lists instead of clearing the old, so a list still held from an earlier level
    /// keeps its contents.
    /// </summary>
    public void InitSceneData() =>
        (balls, liveBalls, ballInPocketList, _currentRoundBallInPocketList, _currentRoundPocketList) = ([], [], [], [], []);

    /// <summary>Shifts the view so that the table stays clear of the controls and of a notch.</summary>
    public void InitCamera() => CameraManager.Instance.SetCameraPos(new Vector3(
        DataBase.System.IsOperateAreaInLeft ? -CameraShift : CameraShift,
        CanvasFixer.IsSpecialShapeScreen() ? NotchShift : 0,
        CameraZ));

    /// <summary>
    /// BallLook reads this colour every late frame to tint the balls' rims. It is static, so the
    /// default arm is needed to replace what another table left there.
    /// </summary>
    public void BuildSceneBgColor(MapInfo mapInfo) => TableLook.AmbientGround = mapInfo.tableId switch
    {
        TableShapes.ForgeId => new(0.3f, 0.06f, 0, 0),
        TableShapes.StarlightId => new(0.25f, 0.17f, 0.47f, 0),
        _ => new(0.05f, 0.15f, 0, 0),
    };

    public async Flow BuildSceneTable(MapInfo mapInfo)
    {
        table = await Table.Create(mapInfo.tableId, Object);
        table.InitClickMask();
        if (mapInfo.callPocketType != CallPocketType.None)
            await table.InitCallPocket();
        await table.InitSceneSprite(mapInfo);
    }

    public async Flow BuildSceneBall(MapInfo mapInfo)
    {
        // This mode leaves the level's ball list unread. The rings belong to the table, which must
        // therefore have been created already.
        if (mapInfo.battleMode == BattleMode.LuckyShot)
        {
            await table.rings.Init(this);
            return;
        }
        foreach (var entry in mapInfo.ball)
        {
            if (await AddBall(entry) is { ballId: BallBase.Ball8Id } eight)
                Ball8 = eight;
        }
    }

    public async Flow BuildSceneCoin(MapInfo mapInfo)
    {
        foreach (var entry in mapInfo.poolCoinItemList ?? [])
            await CreateCoinItem(entry);
    }

    /// <summary>Makes a ball and puts it in play, with the next index.</summary>
    public async Flow<BallBase> AddBall(BallInfo entry)
    {
        var ball = await CreateBall(entry);
        // The count before adding is the ball's place in the list: the first gets 0, the second 1.
        // SyncFrame finds balls by that place, so the order must not change afterwards.
        ball.ballIndex = balls.Count;
        balls.Add(ball);
        liveBalls.Add(ball);
        ball.fixCollisionCheckEnabled = ball.ballId == BallBase.WhiteBallId;
        if (ball.fixCollisionCheckEnabled)
            WhiteBall = ball;
        return ball;
    }

    public async Flow<BallBase> CreateBall(BallInfo b)
    {
        // The level's height is ignored. A ball starting deeper than its radius would be drawn by
        // BallLook as potted.
        b.Pos = b.Pos with { Z = 0 };
        var copy = await AssetStore.Instantiate(TableTemplates.BallKey(b.id), ballContainor);
        (copy.Position, copy.Rotation) = (b.Pos, Vectors.FromEuler(b.Rotation));

        var ball = copy.Add<BallBase>();
        ball.Init(_physicsScene);
        ball.ballId = b.id;
        ball.OnPocket += _onBallPocket;
        ball.RevertFromPocket += _onBallRevertFromPocket;
        ball.OnExitPocketRange += _onBallExitPocketRange;
        ball.OnSleeping += _onBallSleeping;
        ball.OnAnyBallSleep += _onAnyBallSleep;
        ball.OnBallRecordState += _onBallRecordState;
        return ball;
    }

    public Flow<PoolCoinItem> CreateCoinItem(PoolCoinItemInfo info) => PoolItemSystem.CreateCoinItem(info, poolItemContainer);
}
