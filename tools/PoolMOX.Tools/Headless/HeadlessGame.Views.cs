using PoolMOX.Composition;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Home;

namespace PoolMOX.Tools;

public sealed partial class HeadlessGame
{
    private const double OpeningSeconds = 0.25;

    /// <summary>The open, visible screens, from the first opened to the last.</summary>
    public List<ViewId> OpenViews => [.. ViewStack.Select(view => view.Vid)];

    /// <summary>Whether neither a fade nor the game holds the player's input back.</summary>
    public bool IsInputFree => UIRoot.Instance.raycaster.Enabled && !IsFading;

    private static bool IsFading => UIRoot.Instance.blackOverLayer.Object.Active;

    private IReadOnlyList<View> ViewStack
    {
        get
        {
            MakeCurrent();
            return UIController.Instance.Stack;
        }
    }

    /// <summary>A game with everything that a screen needs, and no screen open.</summary>
    public static HeadlessGame WithStage(HostOptions? options = null)
    {
        var game = WithData(options);
        game.BuildStage();
        return game;
    }

    /// <summary>What <see cref="WithStage"/> adds to a game that has its data.</summary>
    public void BuildStage()
    {
        MakeCurrent();
        GameStage.Build();
        GameLauncher.InitComponents(new SceneObject("Boot"));
        Finish(ResourceManager.Initialize());
    }

    /// <summary>The real start-up, stepped until the home screen stands and takes clicks.</summary>
    public static HeadlessGame Launch(HostOptions? options = null)
    {
        var game = new HeadlessGame(options);
        game.Boot();
        game.StepUntil(() => game.OpenViews.Contains(ViewId.HomeView) && game.IsInputFree);
        return game;
    }

    /// <summary>Loads the start scene, and steps until the launcher has finished or given up.</summary>
    public void Boot()
    {
        MakeCurrent();
        GameScenes.Load(GameScenes.Default);
        StepUntilBackground(() => !StartupView.isLoading || ExitCode is not null);
    }

    /// <summary>Opens a screen, and steps until it has grown to its full size.</summary>
    public TView Open<TView>(ViewId id, ViewModel? model = null) where TView : ViewComp
    {
        MakeCurrent();
        var uuid = Finish(UIController.Open(id, model));
        var view = ViewStack.FirstOrDefault(view => view.Uuid == uuid);
        var screen = view?.Comp as TView ?? throw new InvalidOperationException($"{id} did not open as a {typeof(TView).Name}.");
        if (view is { Config.AnimType: ViewAnimType.Scale })
            StepSeconds(OpeningSeconds);
        return screen;
    }

    /// <summary>The topmost open screen of that type, which must be there.</summary>
    public TView View<TView>() where TView : ViewComp => FindView<TView>()
        ?? throw new InvalidOperationException($"No {typeof(TView).Name} is open, only: {string.Join(", ", OpenViews)}.");

    public TView? FindView<TView>() where TView : ViewComp => ViewStack.Select(view => view.Comp).OfType<TView>().LastOrDefault();

    /// <summary>Steps until a screen of that type is open at its full size, and no fade covers it.</summary>
    public TView WaitForView<TView>() where TView : ViewComp
    {
        StepUntil(() => FindView<TView>() is not null && !IsFading, what: typeof(TView).Name);
        var screen = View<TView>();
        StepSeconds(OpeningSeconds);
        return screen;
    }
}
