/*
 * Assembles the scene's object tree in code: the containers come before the shadows, which follow
 * the children of the ball container, where CreateBall puts its copies.
 */
namespace PoolMOX.Game.Physics;

public sealed partial class PoolGamePhysicScene
{
    public const string Key = "PoolGamePhysicScene";

    public static PoolGamePhysicScene Template()
    {
        var root = new SceneObject(Key);
        var scene = root.Add<PoolGamePhysicScene>();
        scene.ballContainor = new SceneObject("BallContainor", root);
        scene.poolItemContainer = new SceneObject("PoolItemContainer", root);
        scene.cueController = CueController.Build(root);
        TableLook.AddShadows(root, scene.ballContainor);
        return scene;
    }
}
