using PoolMOX.Framework.UI;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;

namespace PoolMOX.Composition;

/// <summary>What every scene of the game stands on: the table's camera, and the interface over it.</summary>
public static class GameStage
{
    /// <summary>Builds the stage, and returns its top objects.</summary>
    public static List<SceneObject> Build()
    {
        var root = new Template(UIRoot.Template).Instantiate<UIRoot>();
        var camera = new SceneObject("MainCamera");
        // The floor, the pits and the table stand still while balls roll over them, and so do the rails while no line runs
        // under them.
        camera.Add(new Camera
        {
            Shows = Stage.World,
            HalfHeight = TableLook.CameraHalfHeight,
            Background = Theme.Night,
            KeepsBelow = TableOrder.Print,
            KeepsAlso = TableOrder.Rails,
        });
        camera.Add<HitTester>();
        camera.Add(new CameraManager { uiCamera = root.uiCamera });
        return [camera, root.Object];
    }
}
