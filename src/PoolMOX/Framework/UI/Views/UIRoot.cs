namespace PoolMOX.Framework.UI;

/// <summary>
/// Holds the whole interface: its camera and canvas, the layers of the screens, and the black overlay of the fades.
/// </summary>
public sealed partial class UIRoot : Component
{
    private static readonly HostLocal<UIRoot?> Current = new();

    public Camera uiCamera = null!;
    public Canvas uiCanvas = null!;

    /// <summary>Holds closed and hidden screens, out of sight.</summary>
    public SceneObject uiCache = null!;
    public SceneObject panelLayer = null!;
    public SceneObject popupLayer = null!;
    public HitTester raycaster = null!;
    public Image blackOverLayer = null!;

    /// <summary>Unseen, it stands in for the veil of a dialog that is still loading.</summary>
    public Image dialogShield = null!;

    private int dialogsLoading;

    /// <summary>The first root that was made; null before that.</summary>
    public static UIRoot Instance => Current.Value!;

    public static void BlockInput(bool bBlock) => Instance.raycaster.Enabled = !bBlock;

    /// <summary>Swallows touches until a dialog or its content has loaded, so that no tap opens another beside it.</summary>
    public async Flow<T> Shielding<T>(Flow<T> dialogLoad)
    {
        dialogShield.SetActive(++dialogsLoading > 0);
        try
        {
            return await dialogLoad;
        }
        finally
        {
            dialogShield.SetActive(--dialogsLoading > 0);
        }
    }

    /// <summary>Fades from clear to black, and stays black.</summary>
    public static Tween SceneOut(float time, Action? complete = null)
    {
        var overlay = TakeOverlay();
        overlay.Color = Color.Clear;
        return overlay.FadeTo(1, time).OnComplete(() => complete?.Invoke());
    }

    /// <summary>Fades from however black it is to clear.</summary>
    public static Tween SceneIn(float time, Action? complete = null)
    {
        var overlay = TakeOverlay();
        return overlay.FadeTo(0, time).OnComplete(() =>
        {
            overlay.SetActive(false);
            complete?.Invoke();
        });
    }

    protected override void OnCreate() => Current.Value ??= this;

    protected override void OnDestroy()
    {
        if (Current.Value == this)
            Current.Value = null;
    }

    private static Image TakeOverlay()
    {
        var overlay = Instance.blackOverLayer;
        overlay.SetActive(true);
        Tween.Kill(overlay);
        return overlay;
    }
}
