using PoolMOX.Composition;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Tools;

// A table on its own, with no battle to judge its shots.
public sealed partial class HeadlessGame
{
    /// <summary>The live table, whether it stands alone or belongs to a battle.</summary>
    public PoolGamePhysicScene TableScene
    {
        get
        {
            MakeCurrent();
            return PoolPhysicsHelper.physicScene;
        }
    }

    public CueController Cue => TableScene.cueController;

    /// <summary>A map of the standard table with these balls on it. Each ball but the cue ball is a target.</summary>
    public static MapInfo MapOf(params IReadOnlyList<(int Id, float X, float Y)> balls) => MapInfoTemplete.Default with
    {
        tableId = TableShapes.StandardId,
        ball = [.. balls.Select(ball => new BallInfo { id = ball.Id, Pos = new(ball.X, ball.Y, 0) })],
        targetBall = [.. Enumerable.Range(0, balls.Count).Where(index => balls[index].Id != BallBase.WhiteBallId)],
    };

    /// <summary>A map with a full rack, and the cue ball set for the break.</summary>
    public static MapInfo BreakMap() =>
        MapOf([(0, 0.3f, -7), .. Bench.PracticeTable.Rack().Select((place, index) => (index + 1, place.X, place.Y))]);

    /// <summary>A new game that shows nothing but the map's table, ready to be aimed on.</summary>
    public static HeadlessGame AtTable(MapInfo map, HostOptions? options = null)
    {
        var game = new HeadlessGame(options);
        game.BuildTable(map);
        return game;
    }

    /// <summary>Builds the map's table and its prediction in place of any earlier one. Its targets are the valid balls.</summary>
    public PoolGamePhysicScene BuildTable(MapInfo map)
    {
        MakeCurrent();
        PoolPhysicsHelper.physicScene?.Dispose();
        Finish(ShotPredictSystem.Dispose());
        PrepareForTable();

        var scene = AssetStore.Get<Template>(PoolGamePhysicScene.Key).Instantiate<PoolGamePhysicScene>();
        Finish(scene.Initialize(map));
        Finish(ShotPredictSystem.Initialize(scene, new TargetsOnly(map.targetBall)));
        scene.cueController.intracable = true;
        scene.cueController.StartAim(map.defaultShot);
        scene.cueController.SetAimAble(true);
        return scene;
    }

    public BallBase Ball(int id) => TableScene.balls.First(ball => ball.ballId == id);

    /// <summary>Where a point of the table is on the screen.</summary>
    public Vector2 ScreenPositionOf(Vector2 tablePoint)
    {
        MakeCurrent();
        return CameraManager.main.WorldToScreen(tablePoint.WithZ());
    }

    /// <summary>Sets the cue's shot, as the player's controls would.</summary>
    public void Aim(Vector2 direction, float power = 1, Vector2 spin = default)
    {
        var shot = Cue.currentShotInfo;
        (shot.Dir, shot.Spin, shot.power) = (direction.Normalized().WithZ(), spin.WithZ(), power);
        Cue.UpdateShotInfo(UITouchState.None);
    }

    /// <summary>Plays the cue's shot to its end, straight on the table and past any battle.</summary>
    public ShootResult PlayShot(int shootId = 1)
    {
        TableScene.ResetData();
        return PlayOut(() => TableScene.DoShoot(shootId, Cue.currentShotInfo.power));
    }

    /// <summary>Aims, and plays the shot to its end.</summary>
    public ShootResult PlayShot(Vector2 direction, float power, Vector2 spin = default)
    {
        Aim(direction, power, spin);
        return PlayShot();
    }

    /// <summary>Steps until the shot that <paramref name="strike"/> begins has its result.</summary>
    private ShootResult PlayOut(Action strike)
    {
        var scene = TableScene;
        ShootResult? result = null;
        void Keep(ShootResult outcome) => result = outcome;

        scene.OnShootResult += Keep;
        strike();
        StepUntil(() => result is not null);
        scene.OnShootResult -= Keep;
        return result!;
    }

    private void PrepareForTable()
    {
        if (!DataBase.hadLoad)
            LoadData();
        if (ResourceManager.ScriptConfig is null)
            Finish(ResourceManager.Initialize());
        if (CameraManager.Instance is null)
            GameStage.Build();
    }

    private sealed class TargetsOnly(List<int> targets) : ITargetRule
    {
        public bool IsTargetBallValid(BallBase ball) => targets.Contains(ball.ballIndex);
    }
}
