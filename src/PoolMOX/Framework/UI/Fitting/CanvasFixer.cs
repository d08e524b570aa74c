/*
 * Init runs on the first frame: it classifies the canvas's aspect ratio against the design's and
 * derives the offsets. DoFix then applies them to the mask, the camera and the layouts, so it must
 * come second. The class is shared through a static property, while the offsets belong to the
 * instance.
 */
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Framework.UI;

/// <summary>Classifies the screen's shape once, and on a tall one keeps the layouts clear of the notch.</summary>
public sealed class CanvasFixer : Component
{
    /// <summary>The largest top offset, as a share of the canvas's height.</summary>
    public const float HEIGHT_FIX_LIMIT_RATE = 0.042f;

    /// <summary>The largest side offset, as a share of the canvas's width.</summary>
    public const float WIDTH_FIX_LIMIT_RATE = 0;

    private const int RATE_PER = 100;
    private const int TolerancePercent = 9;

    private static readonly HostLocal<ScreenTypeEnum> Classified = new();

    /// <summary>The layouts whose top edge comes down below a notch.</summary>
    public List<UIRect> rootLayoutList = [];

    /// <summary>Covers the strip that the layouts leave free.</summary>
    public UIRect? topMask;

    private UIRect? canvasRect;
    private float canvasHeight, canvasWeight;

    public static ScreenTypeEnum screenType { get => Classified.Value; private set => Classified.Value = value; }

    public float offsetHeight { get; private set; }

    public float offsetWeight { get; private set; }

    public static bool IsSpecialShapeScreen()
    {
        var isNotched = NativeToolMgr.INSTANCE.IsNotchScreen();
        Logger.Debug($">>> IsSpecialShapeScreen >> isSpecialShapeScreen : {isNotched}");
        return isNotched;
    }

    protected override void OnFirstFrame()
    {
        Init();
        DoFix();
    }

    private static ScreenTypeEnum Classify(float width, float height)
    {
        var ratio = Math.Round((double)width / height, 2);
        var design = Math.Round((double)Screen.Width / Screen.Height, 2);
        // Rounding up makes the tolerance lopsided: above 90 and up to 109 percent of the design's
        // ratio counts as DEFAULT. With a design of 1.78, a canvas of 1.62 gives 92 and is
        // DEFAULT, 2.17 gives 122 and is SHORT, and 1.33 gives 75 and is LONG.
        var percent = MathF.Ceiling((float)(ratio * RATE_PER / design));
        return MathF.Abs(percent - RATE_PER) <= TolerancePercent ? ScreenTypeEnum.DEFAULT
            : ratio > design ? ScreenTypeEnum.SHORT
            : ScreenTypeEnum.LONG;
    }

    private void Init()
    {
        canvasRect = Object.HasRect ? Rect : null;
        // Without a rect or a scaler the offsets stay 0 and the class stays as it was, yet DoFix
        // still runs.
        if (canvasRect is null || Object.Get<CanvasScaler>() is not { } scaler)
            return;
        (canvasWeight, canvasHeight) = (canvasRect.Width, canvasRect.Height);
        screenType = Classify(canvasWeight, canvasHeight);
        if (screenType == ScreenTypeEnum.SHORT)
        {
            scaler.Match = CanvasScaler.MatchHeight;
            offsetWeight = Math.Min(offsetWeight, canvasWeight * WIDTH_FIX_LIMIT_RATE);
        }
        else if (screenType == ScreenTypeEnum.LONG)
        {
            scaler.Match = CanvasScaler.MatchWidth;
            // On a design of 1080 by 1920, a canvas 2400 high wants about 533, and the limit cuts
            // that to 100.8.
            var wanted = (canvasHeight - Screen.Height) * (canvasHeight / Screen.Width) / 2;
            offsetHeight = Math.Min(wanted, canvasHeight * HEIGHT_FIX_LIMIT_RATE);
        }
        Logger.Debug($"screenType = {screenType}");
    }

    private void DoFix()
    {
        // Only a LONG screen gets an offset, so on other shapes the mask's height becomes 0.
        InitTopMask();
        CameraManager.InitCamera(screenType);
        if (rootLayoutList.Count == 0 || screenType != ScreenTypeEnum.LONG || !IsSpecialShapeScreen())
            return;
        // A negative Y brings the top edge down; the right edge keeps its X.
        foreach (var layout in rootLayoutList)
            layout.OffsetMax = layout.OffsetMax with { Y = -offsetHeight };
    }

    private void InitTopMask()
    {
        topMask?.Height = offsetHeight;
        topMask?.AnchoredPosition = new Vector2(0, offsetHeight);
    }
}
