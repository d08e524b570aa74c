/*
 * Turns the safe area into panel anchors, as shares of the screen's size, and gives the layer's
 * image the height that the panel leaves over. This happens on creation; a later change takes
 * effect when RefreshScreenSafeArea is called, which does nothing if the area is the same.
 */
namespace PoolMOX.Framework.UI;

/// <summary>Fits its panel into the screen's safe area, and sizes the panel layer's first image to cover the rest.</summary>
public sealed class NotchFixPanel : Component
{
    private UIRect panel = null!;
    private Rect lastSafeArea;

    public static Rect GetSafeArea() => Screen.SafeArea;

    public void RefreshScreenSafeArea()
    {
        if (GetSafeArea() != lastSafeArea)
            ApplySafeArea(GetSafeArea());
    }

    internal void ApplySafeArea(Rect r)
    {
        lastSafeArea = r;
        (panel.AnchorMin, panel.AnchorMax) = (r.Min / Screen.Size, r.Max / Screen.Size);
        var layer = UIRoot.Instance.panelLayer;
        // Taken after the anchors are set, because the panel's height depends on them.
        var unsafeHeight = layer.Rect.Height - panel.Height;
        layer.Find<Image>()?.Rect.Height = unsafeHeight;
        Logger.Debug($">>> ApplySafeArea >> unSafeAreaHeight:{unsafeHeight}, panelHeight:{panel.Height}");
        Logger.Debug($"New safe area applied to {Object.Name}: x={r.X}, y={r.Y}, w={r.Width}, h={r.Height} " +
            $"on full extents w={Screen.Width}, h={Screen.Height}");
    }

    protected override void OnCreate()
    {
        panel = Rect;
        RefreshScreenSafeArea();
    }
}
