namespace PoolMOX.Framework.UI;

public sealed partial class UIRoot
{
    /// <summary>The drawing order of effects that fly over every screen.</summary>
    public const int EffectOrder = 500;

    /// <summary>The drawing order of the black overlay, which only an ad may exceed.</summary>
    public const int OverlayOrder = 1000;

    public static UIRoot Template()
    {
        var top = new SceneObject("UIRoot");
        var canvas = new SceneObject("Canvas", top);
        var root = new UIRoot
        {
            uiCamera = new SceneObject("UICamera", top).Add(new Camera { Shows = Stage.Interface, Depth = 1 }),
            uiCanvas = canvas.Add<Canvas>(),
            raycaster = canvas.Add<HitTester>(),
            uiCache = Layer("UICache", canvas),
            panelLayer = Layer("PanelLayer", canvas),
            popupLayer = Layer("PopupLayer", canvas),
            dialogShield = Layer("DialogShield", canvas).Add(new Image { Hittable = true }),
            blackOverLayer = Overlay(canvas),
        };
        root.uiCache.Active = root.dialogShield.Object.Active = false;
        canvas.Add<CanvasScaler>();
        canvas.Add(new CanvasFixer { rootLayoutList = [root.panelLayer.Rect, root.popupLayer.Rect] });
        return top.Add(root);
    }

    private static SceneObject Layer(string name, SceneObject canvas)
    {
        var layer = new SceneObject(name, canvas);
        layer.Rect.Stretch();
        return layer;
    }

    // It swallows clicks while it shows, so that a button cannot be pressed again during the fade that it began.
    private static Image Overlay(SceneObject canvas)
    {
        var overlay = Layer("BlackOverLayer", canvas);
        overlay.Active = false;
        overlay.Add(new NestedCanvas { Order = OverlayOrder });
        overlay.Add<HitTester>();
        return overlay.Add(new Image { IsSolid = true, Color = Color.Clear, Hittable = true });
    }
}
