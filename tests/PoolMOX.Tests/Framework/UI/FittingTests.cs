/*
 * Runs the screen fitting and render scale components on a headless stage and checks the sizes and
 * labels that they produce. Each test hangs scene objects under the UIRoot that the constructor
 * builds, steps the game or calls a component directly, then reads back rects, text or static
 * screen state. The game is a field, so it exists before the constructor body builds the stage on
 * it.
 */
using PoolMOX.Composition;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Framework.UI;

public sealed class FittingTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public FittingTests() => GameStage.Build();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(720, 1280, true, ScreenTypeEnum.DEFAULT, 0.5f, 0, 0)]
    [InlineData(1536, 2048, true, ScreenTypeEnum.SHORT, 1, 0, 0)]
    [InlineData(750, 1625, true, ScreenTypeEnum.LONG, 0, 68.25f, 68.25f)]
    [InlineData(1080, 2160, false, ScreenTypeEnum.LONG, 0, 90.72f, 0)]
    public void Only_a_tall_screen_with_a_notch_lowers_the_layouts(
        float width, float height, bool hasNotch, ScreenTypeEnum type, float match, float maskHeight, float lowered)
    {
        game.Sdk.HasNotch = hasNotch;
        NativeToolMgr.INSTANCE.Init();
        var canvas = UIRoot.Instance.uiCanvas.Object;
        canvas.Rect.Size = new Vector2(width, height);
        var mask = canvas.Require<CanvasFixer>().topMask = new SceneObject("Mask", canvas).Rect;
        // A height that no row expects, so the rows with 0 prove that the mask was reset and not
        // just left alone.
        mask.Height = 10;

        game.Step();

        Assert.Equal((type, match), (CanvasFixer.screenType, canvas.Require<CanvasScaler>().Match));
        // Both tall rows expect 4.2% of the height: 1625 * 0.042 = 68.25 and 2160 * 0.042 = 90.72.
        // Without a notch the mask still gets that height, but the panel layer keeps its full
        // size.
        Assert.Equal(maskHeight, mask.Height, 2);
        Assert.Equal(height - lowered, UIRoot.Instance.panelLayer.Rect.Height, 2);
    }

    [Fact]
    public void A_panel_takes_the_safe_area_and_the_first_image_covers_the_rest()
    {
        var cover = new SceneObject("Cover", UIRoot.Instance.panelLayer).Add<Image>();
        var panel = new SceneObject("Panel", UIRoot.Instance.panelLayer).Add<NotchFixPanel>();
        panel.RefreshScreenSafeArea();
        Assert.Single(game.Log, line => line.Text.StartsWith("New safe area applied to Panel"));

        panel.ApplySafeArea(new Rect(0, 0, 750, 1234));

        Assert.Equal(1234, panel.Rect.Height, 1);
        Assert.Equal(100, cover.Rect.Height, 1);
    }

    [Fact]
    public void The_slider_starts_at_the_render_scale_and_then_sets_it()
    {
        Screen.RenderScale = 0.75f;
        var node = new SceneObject();
        var tuner = node.Add(new RenderScaleComponent { Slider = node.Add<Slider>(), CurrentScale = node.Add<Label>() });
        game.Step();
        Assert.Equal($"{0.75}", tuner.CurrentScale.Text);

        tuner.Slider.Value = 1.236f;

        // The label rounds to two decimals while the screen keeps 1.236. Interpolating the
        // expected text gives it the decimal sign of the current culture.
        Assert.Equal(($"{1.24}", 1.236f), (tuner.CurrentScale.Text, Screen.RenderScale));
    }
}
