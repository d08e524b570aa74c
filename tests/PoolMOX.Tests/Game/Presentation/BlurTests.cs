/*
 * Checks the blur effects on a white square over black by reading light beyond its edges, and the
 * timing of the controller that eases the focal length.
 */
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Presentation;

public class BlurTests
{
    [Theory]
    [InlineData("gaussian", true), InlineData("focus", true), InlineData("broken shader", false)]
    public void A_blur_spreads_a_square_both_ways(string kind, bool spreads)
    {
        using var game = new HeadlessGame();
        var camera = new SceneObject().Add(new Camera { Shows = Stage.Interface, Background = Color.Black });
        camera.PostProcessing = true;
        new SceneObject().Add<Canvas>().With(Kit.Space(200, 200).With(Kit.Solid(Color.White)));
        // The broken shader must leave the picture sharp and not stop the game.
        camera.Having(kind == "focus"
            ? new PostVolume(new DepthOfField().Override(40))
            : new GaussianBlur { shader = kind == "gaussian" ? GaussianBlur.SevenSamples : new("nonsense"), iteration = 2 });
        game.Step();

        using var picture = game.TakePicture();

        float Light(float x, float y) => picture.At(Screen.Size / 2 + new Vector2(x, y)).R;
        // The square ends 100 from the centre, so light at 110 comes from the blur. Testing x and
        // y apart catches a blur that runs in one direction only.
        Assert.Equal((spreads, spreads), (Light(110, 0) > 0.03f, Light(0, 110) > 0.03f));
        Assert.Equal((true, 0), (Light(0, 0) > 0.97f, Light(200, 0)));
    }

    [Fact]
    public void The_focal_length_eases_in_over_a_time_that_suits_the_way_and_stays_in_range()
    {
        using var game = new HeadlessGame();
        var focus = new DepthOfField();
        new SceneObject().Having(new PostVolume(focus)).Add<BlurCtrl>();

        // The target of 110 is held to 100, and -1 leaves the time to the controller, here 2
        // seconds. Half way, at 1 second, the value is 95.
        var blurring = BlurCtrl.instance!.DoBlur(90, 110, -1);
        game.StepSeconds(1);
        Assert.Equal(95, focus.FocalLength, tolerance: 0.5);
        game.Finish(blurring);

        Assert.Equal((100, true), (focus.FocalLength, focus.IsOverriding));
        Assert.Equal(2, Clock.Time, tolerance: 0.05);
    }
}
