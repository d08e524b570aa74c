using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Composition;

/// <summary>A development scene that starts a battle straight from a map file, past the launcher and the home screen.</summary>
public sealed class GameTest : Component
{
    private const string DefaultMap = "map_full_rack";
    private const string GivenMap = "in the --map file";

    public TextAsset mapAsset = null!;

    public static void BuildScene(string? mapText)
    {
        if (!CanPlay(mapText))
            return;
        GameStage.Build();
        var map = mapText is null ? AssetStore.Get<TextAsset>(DefaultMap) : new TextAsset(mapText);
        var test = new SceneObject(nameof(GameTest)).Add(new GameTest { mapAsset = map });
        if (GameManager.IsMapEditorSceneActive())
            test.Object.Add<PoolSceneObject>();
    }

    /// <summary>As much of the start-up as a development scene needs. The components go on that object.</summary>
    public static async Flow Boot(SceneObject holder)
    {
        App.TargetFrameRate = Host.FramesPerSecond;
        await GameLauncher.StartServices();
        if (!await Config.Initialize())
            throw new InvalidOperationException("The configuration tables cannot be read.");
        DataBase.Initialize();
        DataBase.Load();
        GameLauncher.InitComponents(holder);
        LocalizeManager.Init();
        await ResourceManager.Initialize();
        await ResourceManager.PreloadBattleRes();
    }

    /// <summary>
    /// Whether a development scene can play the map that it was given, if any. If not, that is said in one line, and the game
    /// quits with a failure: a scene without its battle shows nothing to work on.
    /// </summary>
    public static bool CanPlay(string? mapText)
    {
        try
        {
            if (mapText is not null)
                MapLoader.ParsePlayable(GivenMap, mapText);
            return true;
        }
        catch (InvalidDataException error)
        {
            Logger.Warning(error.Message);
            App.Fail(error.Message);
            return false;
        }
    }

    /// <summary>Shows a development scene's own controls over the panels and under the pop-ups.</summary>
    public static void ShowControls(ISceneNode controls)
    {
        var popups = UIRoot.Instance.popupLayer;
        controls.Object.SetParent(popups.Parent);
        controls.Object.SiblingIndex = popups.SiblingIndex;
    }

    protected override void OnCreate() => Start().Forget();

    private async Flow Start()
    {
        await Boot(Object);
        await BattleFactory.CreateBattle(MapLoader.ParseFromJsonString(mapAsset.Text));
    }
}
