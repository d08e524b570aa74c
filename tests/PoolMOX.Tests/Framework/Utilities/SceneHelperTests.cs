/*
 * Exercises the helpers that work on live scene objects: fitting sprites, capturing a camera,
 * testing the pointer and walking a tree of children. The constructor gives each case a fresh
 * host, a camera with a blue background and a 100 by 100 image on a canvas. Tests change that
 * image, step the host where a frame is needed, and read back sizes, pixels or names. Dispose then
 * ends the host.
 */
using PoolMOX.Engine.Physics;
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Tests.Framework.Utilities;

public sealed class SceneHelperTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    private readonly HeadlessHost host = new();
    private readonly Camera camera;
    private readonly Image image;

    public SceneHelperTests()
    {
        camera = new SceneObject().Add(new Camera { Shows = Stage.Interface, Background = Blue });
        image = new SceneObject("Image", new SceneObject().Add<Canvas>().Object).Add<Image>();
        image.Rect.Size = new(100, 100);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The box is 100 by 100: 200 by 50 is halved to 100 by 25, while 50 by 40 already fits and
    /// keeps its size.
    /// </summary>
    [Theory]
    [InlineData(200, 50, 100, 25), InlineData(100, 400, 25, 100), InlineData(50, 40, 50, 40)]
    public void A_sprite_is_shrunk_to_fit_and_never_enlarged(int width, int height, int fittedWidth, int fittedHeight)
    {
        var sprite = Sprite.FromSvg("box", $"<svg width='{width}' height='{height}'/>");

        image.ImageSizeFit(sprite);
        // A null sprite must leave both the picture and the fitted size as they were.
        image.ImageSizeFit(null);

        Assert.Equal((sprite, new Vector2(fittedWidth, fittedHeight)), (image.Sprite, image.Rect.Size));
    }

    [Fact]
    public void A_captured_view_can_be_shown_in_an_image()
    {
        (image.IsSolid, image.Color) = (true, Red);
        // Raising the bottom edge to mid-screen leaves red above and the camera's blue below, so
        // the capture has two halves to tell apart.
        image.Rect.Stretch(bottom: Screen.Height / 2f);
        host.Step();

        var capture = CommonUtil.CaptureCamera(camera, new(0, 0, 100, 200));
        (image.Color, camera.Background) = (Color.White, Color.Black);
        // The tint and background change after the capture, so red and blue in the final picture
        // can only come from the captured sprite.
        image.Rect.Stretch();
        image.ImageSizeFit(capture);

        using var picture = host.TakePicture();
        // The capture is 100 wide, so 70 to the right of the centre lies beyond its edge at 50 and
        // shows the new black background.
        Vector2[] offsets = [new(0, 50), new(0, -50), new(70, 50)];
        Assert.Equal([Red, Blue, Color.Black], offsets.Select(offset => picture.At(Screen.Size / 2 + offset)));
        Assert.Null(camera.Target);
    }

    [Theory]
    [InlineData(40, true), InlineData(60, false)]
    public void The_pointer_is_over_the_interface_where_a_widget_would_take_it(float offset, bool isOver)
    {
        // The image reaches 50 either side of the centre, so an offset of 40 is over it and 60 is
        // not.
        image.Hittable = true;
        image.Object.Add<HitTester>();

        host.MovePointer(Screen.Size / 2 + new Vector2(offset, 0));

        Assert.Equal(isOver, SceneObjectUtil.IsPointerOverUIObject());
    }

    [Fact]
    public void Children_are_walked_in_order_whether_active_or_not()
    {
        var root = new SceneObject("r");
        // The tree is r with children a and b, and the inactive c under a.
        var hidden = new SceneObject("c", new SceneObject("a", root)) { Active = false }.AddCollider(new Trigger(1));
        _ = new SceneObject("b", root);
        var backwards = "";

        // The backward walk visits only direct children, giving "ba". GetAllChild starts with the
        // root and goes level by level, giving "rabc" with c last.
        SceneObjectUtil.IterateAllChild(root, child => backwards += child.Name, isPositive: false);
        Assert.Equal(("ba", "rabc"), (backwards, string.Concat(SceneObjectUtil.GetAllChild(root).Select(node => node.Name))));

        Utility.SetLayer(root, 5, withChild: true);
        // The second call touches the root alone, so c, two levels down, keeps the 5 from the
        // first.
        Utility.SetLayer(root, 6, withChild: false);
        Assert.Equal(5, hidden.Layer);

        Utility.RemoveAllChildren(root);
        host.Step();
        Assert.Empty(root.Children);
    }
}
