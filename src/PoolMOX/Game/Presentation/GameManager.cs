namespace PoolMOX.Game.Presentation;

/// <summary>Moves the player between the home screen, a battle and its result.</summary>
public sealed partial class GameManager
{
    public static bool IsMapEditorSceneActive() => Scene.Name == "MapEditor";
}
