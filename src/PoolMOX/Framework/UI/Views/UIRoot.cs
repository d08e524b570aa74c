namespace PoolMOX.Framework.UI;

/// <summary>
/// Holds the whole interface: its camera and canvas, the layers of the screens, and the black overlay of the fades.
/// </summary>
public sealed partial class UIRoot : Component
{
    /// <summary>
    /// How long after a click, and how near it in both directions, a second click counts as the other half of a double
    /// click, as on a desktop.
    /// </summary>
    public const float DoubleClickSeconds = 0.5f, DoubleClickReach = 30;

    private static readonly HostLocal<UIRoot?> Current = new();

    public Camera uiCamera = null!;
    public Canvas uiCanvas = null!;

    /// <summary>Holds closed and hidden screens, out of sight.</summary>
    public SceneObject uiCache = null!;
    public SceneObject panelLayer = null!;
    public SceneObject popupLayer = null!;
    public HitTester raycaster = null!;
    public Image blackOverLayer = null!;

    /// <summary>
    /// Unseen, it stands in for the veil of a dialog that is still loading, or of a pop-up that a click has closed; after
    /// that, for the double-click time, it covers only the place of that click.
    /// </summary>
    public Image dialogShield = null!;

    private int dialogsLoading;
    private Vector2 lastClosingClick;
    private float doubleClickEnd = float.NegativeInfinity;

    /// <summary>The first root that was made; null before that.</summary>
    public static UIRoot Instance => Current.Value!;

    public static void BlockInput(bool bBlock) => Instance.raycaster.Enabled = !bBlock;

    /// <summary>Swallows touches until a dialog or its content has loaded, so that no tap opens another beside it.</summary>
    public async Flow<T> Shielding<T>(Flow<T> dialogLoad)
    {
        dialogsLoading++;
        ShapeShield();
        try
        {
            return await dialogLoad;
        }
        finally
        {
            dialogsLoading--;
            ShapeShield();
        }
    }

    /// <summary>
    /// Swallows touches until the pop-up that the click being handled has closed is gone, and after that, until the
    /// double-click time is over, those at the click's place: a double click's second half would reach what lay below.
    /// </summary>
    public async Flow ShieldingClosingClick(Flow<bool> leaving)
    {
        (lastClosingClick, doubleClickEnd) = (Pointer.Position, Clock.RealTime + DoubleClickSeconds);
        await Shielding(leaving);
        await Wait.Until(() => Clock.RealTime >= doubleClickEnd);
        ShapeShield();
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

    private void ShapeShield()
    {
        var shield = dialogShield.Object;
        shield.Active = dialogsLoading > 0 || Clock.RealTime < doubleClickEnd;
        if (dialogsLoading > 0)
        {
            shield.Rect.Stretch();
            return;
        }
        shield.Rect.SetAnchor(lastClosingClick / Screen.Size);
        (shield.Rect.AnchoredPosition, shield.Rect.Size) = (Vector2.Zero, new Vector2(2 * DoubleClickReach));
    }

    private static Image TakeOverlay()
    {
        var overlay = Instance.blackOverLayer;
        overlay.SetActive(true);
        Tween.Kill(overlay);
        return overlay;
    }
}
