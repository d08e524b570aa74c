/*
 * Draws small scenes through the engine's renderer and compares the pixels with colours worked out
 * beforehand. Many tests build boxes or world sprites, read single places with ColorAt, whose
 * coordinates count from the middle of the screen with y upwards, then change one thing and read
 * again. Others work a level below: they cut a Raster into patches, copy between RenderTextures,
 * or call DrawFrame on a surface of their own to learn whether a frame is needed and what it
 * allocates. Those frame tests draw a few frames first, so that what is built once does not count.
 */
using SkiaSharp;

namespace PoolMOX.Engine.Tests.UI;

public sealed class DrawingTests : InterfaceFixture
{
    [Fact]
    public void The_world_is_drawn_by_order_then_by_depth_and_under_the_interface()
    {
        new SceneObject().Add(new Camera { HalfHeight = 10 });
        // Both squares cover the middle with equal order, so depth decides and z = 0 wins over z =
        // 1. Raising the order of the far one then outranks its depth.
        SpriteRenderer near = Square(z: 0, Red), far = Square(z: 1, Blue);
        Assert.Equal(Red, ColorAt(0, 0));
        far.Order = near.Order + 1;
        Assert.Equal(Blue, ColorAt(0, 0));
        Box(20, 20).Add(new Image { IsSolid = true, Color = Green });
        Screen.RenderScale = 0.5f;
        // The green box reaches 10 from the middle, so 30 looks past it at the world below. The
        // halved render scale must not move either of them.
        Assert.Equal((Green, Blue), (ColorAt(0, 0), ColorAt(30, 0)));

        // The shape is white, so the tint alone gives the colour that is read.
        static SpriteRenderer Square(float z, Color color) => new SceneObject { Position = new(0, 0, z) }.Add(new SpriteRenderer
        {
            Sprite = Sprite.FromSvg("", """
                <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200"><path d="M0 0H200V200H0Z" fill="#FFF"/></svg>
                """),
            Color = color,
        });
    }

    /// <summary>
    /// A quarter of a turn clockwise from the top covers the upper right, where (50, 50) lies. A
    /// quarter from the left covers x from -100 to -50, which holds -70. The opposite point must
    /// stay black in each case.
    /// </summary>
    [Theory]
    [InlineData(FillKind.Clockwise, 50, 50), InlineData(FillKind.Anticlockwise, -50, 50)]
    [InlineData(FillKind.FromLeft, -70, 50), InlineData(FillKind.FromBottom, 50, -70)]
    public void A_quarter_fill_shows_its_own_side(FillKind kind, float x, float y)
    {
        Box(200, 200).Add(new Image { IsSolid = true, Color = Green, Fill = kind, FillAmount = 0.25f });
        Assert.Equal((Green, Color.Black), (ColorAt(x, y), ColorAt(-x, -y)));
    }

    [Fact]
    public void Sprites_stand_upright_and_sliced_ones_keep_their_borders()
    {
        Box(100, 400, at: new(-200, 0)).Add(new Image { Sprite = Halves() });
        Box(100, 400).Add(new Image { Sprite = Halves("4 24 4 4") });
        Box(120, 400, at: new(200, 0)).Add(new Image { Sprite = Halves(), Tiled = true });

        Assert.Equal([Red, Blue], [ColorAt(-200, 100), ColorAt(-200, -100)]);
        // The first box stretches the whole sprite, so red reaches down to its middle. Here the
        // upper border keeps its own size at the top edge of 200, so red has already given way to
        // blue 30 below it.
        Assert.Equal([Red, Blue], [ColorAt(0, 190), ColorAt(0, 170)]);
        // The tiled box repeats the sprite at its own size, so both colours appear within 20 of
        // each other.
        Assert.Equal([Red, Blue], [ColorAt(200, 30), ColorAt(200, 10)]);
    }

    [Fact]
    public void Masks_cut_and_groups_fade_what_is_below_them()
    {
        var window = Box(100, 100);
        window.Add<Mask>();
        window.Add(new FadeGroup { Alpha = 0.5f });
        Box(400, 400, window).Add(new Image { IsSolid = true, Color = Red });

        // Half of red over a black background gives 0.5. The child would reach to 200, so the
        // black at 80 comes from the mask, which ends at 50.
        Assert.Equal(0.5f, ColorAt(0, 0).R, 0.01f);
        Assert.Equal(Color.Black, ColorAt(80, 0));
    }

    [Fact]
    public void A_camera_renders_into_a_texture_through_its_post_passes()
    {
        var subject = Box(400, 400);
        subject.Add(new Image { Sprite = Halves() });
        // Rendering goes into this texture until Target is set back to null; the screen pictures
        // taken below need that.
        var still = Camera.Target = new RenderTexture(150, 266);
        Camera.PostPasses.Add(new SwapRedAndGreen());
        Camera.PostProcessing = true;
        Camera.Render();
        (Camera.Target, Camera.PostProcessing, subject.Active) = (null, false, false);

        Box(Screen.Width, Screen.Height).Add(new TextureView { Texture = still });
        // The pass swaps red with green and leaves blue, so the red upper half is stored as green.
        // Post-processing is off by now, which shows that the swap is in the texture and not in
        // the screen's own drawing.
        Assert.Equal([Green, Blue], [ColorAt(0, 100), ColorAt(0, -100)]);
        // With the passes on for the screen as well, the stored green is swapped a second time and
        // comes out red.
        Camera.PostProcessing = true;
        Assert.Equal(Red, ColorAt(0, 100));
        still.Blur(60);
        // The middle lies on the edge between the halves, so the blur mixes in about half of the
        // blue. The swap that still runs does not touch that channel.
        Assert.InRange(ColorAt(0, 0).B, 0.3f, 0.7f);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_still_of_the_world_and_the_interface_comes_out_alike_where_the_window_draws_the_interface(bool inWindow)
    {
        var label = Box(200, 200, at: new(0, 200));
        label.Add(new Image { IsSolid = true, Color = Red });
        var still = new RenderTexture(150, 266);
        // The world camera has nothing but its blue background to show. The label comes from the
        // interface camera stacked on it below, so a still with both colours proves that the stack
        // was drawn too.
        var camera = new SceneObject().Add(new Camera { Shows = Stage.World, Background = Blue, Target = still });
        (camera.Object.Active, camera.StacksInWindow) = (false, inWindow);
        camera.Stack.Add(Camera);
        using var window = SKSurface.Create(new SKImageInfo(150, 266));
        // The renderer draws into this surface as its window until the property is cleared, which
        // has to happen before the surface is disposed.
        Renderer.Current.Window = window;
        Renderer.Current.DrawFrame(window.Canvas, SKRectI.Create(150, 266));
        // What the last frame left there must not show.
        window.Canvas.Clear(SKColors.Lime);
        camera.Render();
        Renderer.Current.Window = null;

        using var drawn = window.Snapshot();
        // The label's centre is 200 above the middle, which is 40 pixels at this size: 133 - 40 =
        // 93. Red there means that the interface passed through the window, while lime means that
        // the window was left alone.
        Assert.Equal(inWindow ? SKColors.Red : SKColors.Lime, drawn.PeekPixels().GetPixelColor(75, 93));
        label.Active = false;
        Box(Screen.Width, Screen.Height).Add(new TextureView { Texture = still });
        // The still must look the same in both cases: the label, the background below it, and
        // background near the corner, where a trace of the lime would show.
        Assert.Equal([Red, Blue, Blue], [ColorAt(0, 200), ColorAt(0, -200), ColorAt(-300, 600)]);
    }

    // A step, blurred, rises to 84 % of its height one spread beyond the edge, and has all of it at four: whether the program
    // of the graphics card blurs it or Skia's blur in memory.
    [Theory]
    [InlineData(6, true), InlineData(20, true), InlineData(60, true), InlineData(6, false), InlineData(60, false)]
    public void A_blur_spreads_an_edge_by_its_radius_and_keeps_the_colours_away_from_it(float radius, bool byProgram)
    {
        var subject = Box(Screen.Width, Screen.Height);
        subject.Add(new Image { Sprite = Halves() });
        var still = Camera.Target = new RenderTexture(Screen.Width / 2, Screen.Height / 2);
        Camera.Render();
        (Camera.Target, subject.Active) = (null, false);
        // The radius is given in units of the screen and turned into pixels of the texture. The
        // texture has half the screen's height, so 60 becomes 30.
        BlurPasses.Blur(still, radius * still.Height / Screen.Height, byProgram);
        Box(Screen.Width, Screen.Height).Add(new TextureView { Texture = still });

        var (above, below) = (ColorAt(0, radius), ColorAt(0, -radius));
        // Centred on the expected 0.84. The same distance on the other side of the edge must give
        // as much blue, so the blur may not lean to one side.
        Assert.InRange(above.R, 0.76f, 0.92f);
        Assert.Equal(above.R, below.B, 0.03f);
        // Red and blue share the whole between them. A lower sum would mean that the blur had
        // mixed in something dark or clear.
        Assert.Equal(1, above.R + above.B, 0.03f);
        // Four spreads from the edge, and 4 more for rounding, the colour must be whole again: for
        // a radius of 60 that is 244 from the middle.
        Assert.Equal(1, ColorAt(0, 4 * radius + 4).R, 0.02f);
        Assert.Equal(1, ColorAt(0, -4 * radius - 4).B, 0.02f);
    }

    [Fact]
    public void A_video_shows_the_frame_of_its_time_and_stops_on_the_last()
    {
        var frames = new[] { SKColors.Red, SKColors.Lime, SKColors.Blue }.Select(color =>
        {
            var bitmap = new SKBitmap(16, 16);
            bitmap.Erase(color);
            return new SKWebpEncoderFrame(bitmap, TimeSpan.FromSeconds(0.5));
        });
        // Lossless, so that each frame decodes to its exact colour and can be compared without a
        // tolerance.
        using var file = SKWebpEncoder.EncodeAnimated(frames.ToArray(), new(SKWebpEncoderCompression.Lossless, 100))!;
        var player = Box(100, 100).Add(new VideoPlayer { Clip = new("film", file.ToArray()), Target = new(16, 16) });
        player.Object.Add(new TextureView { Texture = player.Target });

        player.Play();
        Game.StepSeconds(0.7);
        // Each frame lasts 0.5 seconds, so at 0.7 the second one shows, from 0.5 to 1.0. Lime in
        // Skia is the engine's Green.
        Assert.Equal((1, Green), (player.Frame, ColorAt(0, 0)));
        Game.StepSeconds(2);
        Assert.Equal((false, Blue), (player.IsPlaying, ColorAt(0, 0)));
        // Setting the frame has to redraw the target although the player has stopped.
        player.Frame = 0;
        Assert.Equal(Red, ColorAt(0, 0));
    }

    [Fact]
    public void A_watcher_reports_entering_and_leaving_the_view()
    {
        List<bool> reports = [];
        var item = Box(100, 100, at: new(0, 720));
        item.Add<VisibilityWatcher>().Changed += reports.Add;
        // The delay holds the item above the view for a moment, so that it is first reported as
        // out of sight. It then crosses the screen and leaves at the bottom, which gives the other
        // two reports.
        item.MoveAnchoredTo(new(0, -720), 1).After(0.1f);
        Game.StepSeconds(2);
        Assert.Equal([false, true, false], reports);
    }

    [Fact]
    public void The_patches_of_a_large_and_mostly_empty_sprite_keep_their_places()
    {
        Box(700, 1200).Add(new Image
        {
            Sprite = Sprite.FromSvg("sparse", """
                <svg xmlns="http://www.w3.org/2000/svg" width="700" height="1200">
                  <rect width="40" height="40" fill="#F00"/><rect x="500" y="900" width="40" height="40" fill="#00F"/>
                </svg>
                """),
        });
        // The box has the size of the drawing, so a point (x, y) of it lands at (x - 350, 600 -
        // y). The centre of the red square, (20, 20), comes to (-330, 580), and that of the blue
        // one, (520, 920), to (170, -320).
        Assert.Equal((Red, Blue), (ColorAt(-330, 580), ColorAt(170, -320)));
        // The first place is the blue square mirrored upwards, which would catch a patch placed
        // with y the wrong way round. The second is 10 below the square's lower edge, which would
        // catch one that is shifted or stretched.
        Assert.Equal((Color.Black, Color.Black), (ColorAt(170, 320), ColorAt(170, -350)));
    }

    [Theory, InlineData(0), InlineData(30)]
    public void A_large_sprite_with_an_opaque_middle_shows_its_holes_and_edges_and_no_seams_even_turned(float degrees)
    {
        var box = Box(600, 1000);
        box.Add(new Image
        {
            Sprite = Sprite.FromSvg("holed", """
                <svg xmlns="http://www.w3.org/2000/svg" width="600" height="1000">
                  <path fill-rule="evenodd" fill="#F00" d="M0 0H600V960H0Z M260 60H340V140H260Z"/>
                  <rect y="960" width="600" height="40" fill="#F00" fill-opacity="0.5"/>
                </svg>
                """),
        });
        // The box is turned, and the sample points are turned by the same angle in At, so both
        // cases look at the same places of the drawing.
        box.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180);
        Vector2 At(float x, float y) => Vector2.Transform(new(x, y), turn);

        // One picture serves the many samples below, so it is taken once and read directly.
        using var picture = Game.TakePicture(Screen.Width / 2);
        Color ColorOnBox(float x, float y) => picture.At(Middle + At(x, y));
        // The hole's centre, (300, 100) in the drawing, lies 400 above the middle. The strip of
        // half opacity has its centre at 980, which is 480 below.
        Assert.Equal(Color.Black, ColorOnBox(0, 400));
        Assert.Equal(0.5f, ColorOnBox(0, -480).R, 0.02f);
        // Down the box, through the bands around the middle and the middle itself, in steps of half a pixel.
        var reds = Enumerable.Range(0, 1800).Select(step => ColorOnBox(-100, 450 - step / 2f).R).ToList();
        // A seam between two patches would let the black background through and lower the red. The
        // column at x = -100 passes beside the hole, so nothing else can darken it.
        Assert.All(reds, red => Assert.True(red > 0.99f, $"{red}"));
    }

    // A frame of wood around a clear middle, as a table's rails drawn over its cloth are.
    private const string Frame = """<path fill-rule="evenodd" fill="#F00" d="M0 0H1024V2048H0Z M128 96H896V1952H128Z"/>""";

    [Fact]
    public void A_large_frame_keeps_only_the_bands_around_its_clear_middle()
    {
        var sprite = Sprite.FromSvg("", $"""<svg xmlns="http://www.w3.org/2000/svg" width="1024" height="2048">{Frame}</svg>""");
        using var raster = new Raster(sprite, density: 1);
        // One band for each side of the frame: above, below, left and right of the clear middle.
        Assert.Equal(4, raster.Patches?.Length);
        // The clear middle is 768 by 1856 of 1024 by 2048 pixels, about 68 %, so the bands hold
        // roughly a third of the bytes of the whole picture.
        Assert.True(raster.Bytes < raster.Whole.Info.BytesSize / 2, $"{raster.Bytes}");
    }

    // Over a thin veil, so that no part is mostly empty: a middle of 300,000 of the million pixels, and one of 240,000.
    [Theory, InlineData(500, true), InlineData(400, false)]
    public void A_large_picture_keeps_an_opaque_middle_apart_only_where_it_fills_a_quarter(int height, bool apart)
    {
        var sprite = Sprite.FromSvg("", $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="1000" height="1000">
              <rect width="1000" height="1000" fill="#00F" fill-opacity="0.2"/><rect x="200" y="200" width="600" height="{height}" fill="#F00"/>
            </svg>
            """);
        // At density 1 a unit of the drawing is a pixel, so a quarter of the picture is 250,000
        // pixels, which lies between the two middles. Patches stays null where the picture is kept
        // in one piece.
        using var raster = new Raster(sprite, density: 1);
        Assert.Equal(apart, raster.Patches is not null);
    }

    // Whole; in patches around the ink; around an opaque middle, with bands above and below it; around a clear middle.
    [Theory]
    [InlineData(64, 128, """<rect width="64" height="128" fill="#F00" fill-opacity="0.5"/>""")]
    [InlineData(1024, 2048, """<rect x="1" y="1" width="62" height="30" fill="#F00"/><rect y="1023" width="2" height="2"/>""")]
    [InlineData(1024, 2048, """<rect y="63" width="1024" height="1024" fill="#F00"/><rect y="2046" width="1024" height="2"/>""")]
    [InlineData(1024, 2048, Frame)]
    public void No_picture_for_the_graphics_card_has_a_side_of_a_power_of_two(int width, int height, string shapes)
    {
        var sprite = Sprite.FromSvg("", $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}">{shapes}</svg>
            """);
        using var raster = new Raster(sprite, density: 1);
        // A raster without patches is treated as one patch that covers everything, so the checks
        // below serve both kinds.
        var patches = raster.Patches ?? [(raster.Whole, new Rect(0, 0, 1, 1))];
        var sides = patches.SelectMany(patch => new[] { patch.Image.Width, patch.Image.Height });
        // The drawings have sides such as 64, 128, 1024 and 2048, so a picture made at exactly the
        // size of its drawing, or a patch cut at a plain edge, fails here.
        Assert.All(sides, side => Assert.False(BitOperations.IsPow2(side), $"{side}"));

        // Put in their places, the patches make up the whole picture again.
        var whole = raster.Whole;
        using var surface = SKSurface.Create(whole.Info);
        // Src replaces what lies below instead of blending with it. Half-transparent pixels thus
        // arrive with their own values, and the comparison can be exact.
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.Clear();
        foreach (var (image, place) in patches)
        {
            // Places are fractions of the whole with y upwards, while the canvas counts from the
            // top. A patch over the upper half has its Top at 1 and so starts at row 0.
            var at = SKRect.Create(place.X * whole.Width, (1 - place.Top) * whole.Height, place.Width * whole.Width,
                place.Height * whole.Height);
            surface.Canvas.DrawImage(image, at, SKSamplingOptions.Default, copy);
        }
        using var together = surface.Snapshot();
        // Byte for byte, so that a lost row, a patch off by a pixel or a missing speck of ink is
        // noticed.
        Assert.True(together.PeekPixels().GetPixelSpan().SequenceEqual(whole.PeekPixels().GetPixelSpan()));
    }

    // Stretched, shrunk, and by an uneven scale, as the passes of a blur copy a screen.
    [Theory]
    [InlineData(135, 240, 540, 960), InlineData(540, 960, 270, 480), InlineData(540, 960, 375, 667)]
    public void A_copy_drawn_in_bands_comes_out_as_in_one_piece(int width, int height, int toWidth, int toHeight)
    {
        var (source, target) = (new RenderTexture(width, height), new RenderTexture(toWidth, toHeight));
        // A fixed seed gives the same noise in each run. Noise differs from pixel to pixel, so a
        // band sampled with the slightest shift changes some byte.
        var noise = new Random(7);
        // Random bytes can hold a colour greater than its alpha, which a premultiplied format does
        // not allow, hence Unpremul.
        using (var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul)))
        {
            noise.NextBytes(pixels.GetPixelSpan());
            using var image = SKImage.FromBitmap(pixels);
            source.BeginDrawing().DrawImage(image, 0, 0, SKSamplingOptions.Default);
        }

        // The third case scales by 375/540 across and 667/960 down, which are close but not equal,
        // so neither whole steps nor one shared scale would hide a shift at the border of a band.
        target.CopyFrom(source);

        using var inOnePiece = SKSurface.Create(new SKImageInfo(toWidth, toHeight, SKImageInfo.PlatformColorType));
        inOnePiece.Canvas.Clear();
        // The reference draws the same source pixels in a single call with the same sampling, so
        // any difference comes from the way CopyFrom divides the work.
        inOnePiece.Canvas.DrawImage(source.Pixels(1), target.Area, Painter.Smooth);
        using var expected = inOnePiece.Snapshot();
        Assert.True(target.Pixels(1)!.PeekPixels().GetPixelSpan().SequenceEqual(expected.PeekPixels().GetPixelSpan()));
    }

    [Fact]
    public void A_turn_with_an_even_scale_is_placed_with_square_axes_and_any_other_place_as_it_is()
    {
        // Places of the cue and of turning sparks as the scene worked them out, and the camera's, y turned upwards.
        var turns = new[]
        {
            new Matrix3x2(0.10678027f, -0.99428266f, 0.9942826f, 0.10678026f, -5.627035f, -0.24604875f)
                * new Matrix3x2(25.232876f, 0, 0, -25.232876f, 246.38356f, 460.5f),
            new Matrix3x2(0.008829476f, -0.004694715f, 0.0046947147f, 0.008829476f, 0.71329236f, 5.998237f)
                * new Matrix3x2(69.04048f, 0, 0, -69.04048f, 259, 460.5f),
            new Matrix3x2(-0.004564168f, -0.003414435f, 0.003414435f, -0.0045641675f, -0.29264382f, 3.6394658f)
                * new Matrix3x2(69.04048f, 0, 0, -69.04048f, 259, 460.5f),
        };
        // Confirms that these samples are slightly off a right angle through rounding. Otherwise
        // the checks on the squared result would prove nothing.
        Assert.All(turns, turn => Assert.NotEqual(0, SkiasRightAngleSum(turn)));
        Assert.All(turns, turn =>
        {
            var squared = Painter.Squared(turn);
            Assert.Equal(0, SkiasRightAngleSum(squared));
            // The first axis and the offset stay untouched, so the correction falls on the second
            // axis alone, and by less than a thousandth.
            Assert.Equal((turn.M11, turn.M12, turn.M31, turn.M32), (squared.M11, squared.M12, squared.M31, squared.M32));
            Assert.InRange(new Vector2(squared.M21 - turn.M21, squared.M22 - turn.M22).Length(), 0, 1e-3f);
        });

        // An uneven scale after a turn, a skew, and a place whose axes have no length. None of
        // them is a turn with an even scale, so each must come back exactly as it went in.
        Matrix3x2[] others =
            [Matrix3x2.CreateRotation(0.5f) * Matrix3x2.CreateScale(2, 1), Matrix3x2.CreateSkew(0.2f, 0), default];
        Assert.All(others, other => Assert.Equal(other, Painter.Squared(other)));

        // How Skia tells that a picture's corners stay right angles: its axes' dot product, as the canvas is given them.
        static float SkiasRightAngleSum(Matrix3x2 m) => m.M11 * -m.M21 + m.M12 * -m.M22;
    }

    [Fact]
    public void A_texture_for_the_screen_has_as_many_pixels_as_the_latest_picture_shows_it_with()
    {
        // Before a picture of another size is taken the texture matches the screen. After one at
        // half the width it has half as many pixels each way.
        Assert.Equal(Screen.Size, RenderTexture.ForScreen().Size);
        Assert.Equal(Screen.Size / 2, RenderTexture.ForScreen(scale: 0.5f).Size);
        using var _ = Game.TakePicture(Screen.Width / 2);
        Assert.Equal(Screen.Size / 2, RenderTexture.ForScreen().Size);
    }

    [Fact]
    public void A_still_of_what_a_camera_keeps_shows_the_sprites_as_they_are_when_it_is_taken()
    {
        // KeepsBelow = 0 makes the camera keep the sprites of an order below 0 in a picture, which
        // takes in the floor at -1.
        new SceneObject().Add(new Camera { HalfHeight = 10, Background = Color.Black, KeepsBelow = 0 });
        var floor = new SceneObject().Add(new SpriteRenderer
        {
            Sprite = Sprite.FromSvg("", """
                <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><path d="M0 0H100V100H0Z" fill="#FFF"/></svg>
                """),
            Color = Blue,
            Order = -1,
            Size = new(8),
        });
        // Drawn once, so that the camera keeps its picture, at the size of the still.
        Assert.Equal(Blue, ColorAt(0, 0));
        var still = new RenderTexture(Screen.Width / 2, Screen.Height / 2);
        // A second camera with the same settings as the first, so a picture kept for the other one
        // could be mistaken for its own.
        var camera = new SceneObject().Add(new Camera { HalfHeight = 10, Background = Color.Black, KeepsBelow = 0, Target = still });
        SKColor Middle()
        {
            camera.Render();
            using var pixels = Pixels(still);
            return pixels.GetPixel(still.Width / 2, still.Height / 2);
        }

        Assert.Equal(SKColors.Blue, Middle());
        floor.Color = Red;
        // The tint changed with no frame drawn in between, so a picture kept from before would
        // still give blue.
        Assert.Equal(SKColors.Red, Middle());
        camera.Object.Position = new(6, 0, 0);
        // The floor is 8 wide and reaches 4 from its centre. A camera at x = 6 looks past its
        // edge, so a kept picture must not be used for the old place.
        Assert.Equal(SKColors.Black, Middle());
    }

    [Theory, InlineData(1), InlineData(0.99f)]
    public void A_line_follows_its_corners_and_turns_back_on_itself(float alpha)
    {
        var line = Box(0, 0).Add(new LineRenderer { Width = 0.2f, Color = Green.WithAlpha(alpha) });
        // Runs out to 3, turns straight back to 2 and climbs from there, so the stretch from 2 to
        // 3 is walked twice and has a corner of 180 degrees.
        line.Points.AddRange([new(0, 0, 0), new(1, 0, 0), new(3, 0, 0), new(2, 0, 0), new(2, 2, 0)]);
        // One unit of the line is 100 on the screen: 50 lies on the way out, 290 just before the
        // turn, and (200, 150) on the climb. The range leaves room for the slight transparency of
        // the second case.
        Assert.All([ColorAt(50, 0), ColorAt(290, 0), ColorAt(200, 150)], color => Assert.InRange(color.G, 0.9f, 1));
        Assert.Equal(Color.Black, ColorAt(100, 100));
    }

    [Fact]
    public void A_camera_keeps_its_lowest_sprites_in_a_picture_that_follows_every_change_of_theirs()
    {
        new SceneObject().Add(new Camera { HalfHeight = 10, Background = Color.Black, KeepsBelow = 0 });
        // Floor and patch have orders below 0 and are kept in the picture. The green square at
        // order 0 is drawn live above it.
        var floor = Square(-2, Blue, 20, default);
        var patch = Square(-1, Red, 4, new(3, 0));
        Square(0, Green, 2, new(-3, 0));
        // The camera shows 10 units from the middle to the top, so 200 on the screen is about 3
        // units. The points look at (3, 0), at (3, 4.5), where the patch moves later, and at (-3,
        // 0).
        var (onPatch, beside, onTop) = (new Vector2(200, 0), new Vector2(200, 300), new Vector2(-200, 0));
        Assert.Equal((Red, Blue, Green), (At(onPatch), At(beside), At(onTop)));

        patch.Object.Position = new(3, 4.5f, 0);
        // The patch has left (3, 0) and bares the floor there. An outdated picture would still
        // show red at the first point.
        Assert.Equal((Blue, Red, Green), (At(onPatch), At(beside), At(onTop)));
        patch.Color = Green;
        floor.Enabled = false;
        // With the floor switched off the background shows at the first point, while the patch,
        // now green, stays where it was moved to.
        Assert.Equal((Color.Black, Green, Green), (At(onPatch), At(beside), At(onTop)));
        // A line among them ends what is kept, and is drawn in its place.
        var line = new SceneObject().Add(new LineRenderer { Order = -2, Width = 1, Color = Red });
        line.Points.AddRange([new(-10, 4.5f, 0), new(10, 4.5f, 0)]);
        floor.Enabled = true;
        var onLine = new Vector2(-100, 300);
        // The line runs at y = 4.5 over the floor, which has the same order, but under the patch
        // at -1, so the point beside stays green.
        Assert.Equal((Blue, Green, Red), (At(onPatch), At(beside), At(onLine)));
        line.Order = -3;
        // At -3 the line comes below the floor, which hides it.
        Assert.Equal((Green, Blue), (At(beside), At(onLine)));
        line.Object.Destroy();

        using var surface = SKSurface.Create(new SKImageInfo(75, 133));
        // These frames let the renderer build what it keeps before the allocations are counted.
        for (var frame = 0; frame < 3; frame++)
            Renderer.Current.DrawFrame(surface.Canvas, SKRectI.Create(75, 133));
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            Renderer.Current.DrawFrame(surface.Canvas, SKRectI.Create(75, 133));
        // Less than 1000 bytes in 100 frames is under 10 a frame, so no object may be allocated in
        // each of them. The count belongs to this thread, so the work of others does not disturb
        // it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - bytes, 0, 1000);
        Screen.RenderScale = 0.5f;
        // Another render scale needs a kept picture of another size, and the sprites must still
        // come out in their places.
        Assert.Equal((Blue, Green, Green), (At(onPatch), At(beside), At(onTop)));

        Color At(Vector2 point) => ColorAt(point.X, point.Y);

        static SpriteRenderer Square(int order, Color color, float size, Vector2 at) =>
            new SceneObject { Position = at.WithZ() }.Add(new SpriteRenderer
            {
                Sprite = Sprite.FromSvg("", """
                    <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><path d="M0 0H100V100H0Z" fill="#FFF"/></svg>
                    """),
                Color = color,
                Order = order,
                Size = new(size),
            });
    }

    [Fact]
    public void A_covered_camera_draws_nothing_on_the_screen_but_still_sees()
    {
        var camera = new SceneObject().Add(new Camera { HalfHeight = 10, Background = Green });
        Assert.Equal(Green, ColorAt(0, 0));

        camera.Covered = true;
        // The background is gone from the screen, yet the camera is still the one found for the
        // world, so code that asks for it goes on working.
        Assert.Equal((Color.Black, camera), (ColorAt(0, 0), Camera.Showing(Stage.World)));
    }

    // Kept or not, the picture comes out the same; near the frame, the answer is left to the keeping.
    public static TheoryData<string, Vector3[], Vector2?, bool?> Between => new()
    {
        { "nothing", [], null, true },
        { "a line in the middle", [new(-3, 0, 0), new(3, 0, 0)], null, true },
        { "a line well inside the frame", [new(-5, 5.5f, 0), new(5, 5.5f, 0)], null, true },
        { "a line a hair inside the frame", [new(-5, 6.2f, 0), new(5, 6.2f, 0)], null, null },
        { "a line that grazes the frame", [new(-5, 6.35f, 0), new(5, 6.35f, 0)], null, false },
        { "a line that runs under the frame", [new(0, 0, 0), new(2, 9, 0)], null, false },
        { "a sprite in the middle", [], new(0, 0), true },
        { "a sprite on the frame", [], new(7, -3), false },
    };

    [Theory, MemberData(nameof(Between))]
    public void A_sprite_above_the_kept_ones_is_kept_too_while_what_is_drawn_between_lies_clear_of_it(
        string _, Vector3[] line, Vector2? sprite, bool? kept)
    {
        // With KeepsBelow at -1 the floor at order -2 alone is kept. The line or sprite at -1 and
        // the frame at 0 are drawn live at first.
        var camera = new SceneObject().Add(new Camera { HalfHeight = 10, Background = Color.Black, KeepsBelow = -1 });
        Shape(-2, Blue, 20, default, "M0 0H100V100H0Z");
        // A frame with a clear middle, which lies over what is drawn between: 16 across, its middle 12.8.
        Shape(0, Green, 16, default, "M0 0H100V100H0ZM10 10V90H90V10Z");
        if (line.Length > 0)
            new SceneObject().Add(new LineRenderer { Order = -1, Width = 0.2f, Color = Red }).Points.AddRange(line);
        if (sprite is { } at)
            Shape(-1, Red, 1, at, "M0 0H100V100H0Z");
        // Taken before KeepsAlso is set, so it is the reference for what the picture must look
        // like.
        using var live = Game.TakePicture(Screen.Width / 2);

        // Allows the frame at order 0 into a kept picture, although something drawn live lies
        // between it and the floor.
        camera.KeepsAlso = 0;
        using var drawn = Game.TakePicture(Screen.Width / 2);

        // Two sprites are the floor and the frame, one is the floor alone. Where the case gives
        // null, the count is left open and just the picture is compared.
        if (kept is { } isKept)
            Assert.Equal(isKept ? 2 : 1, camera.Kept!.Sprites);
        // If the frame were kept while something ran under it, that would come out above the frame
        // instead, and the bytes would differ.
        Assert.Equal(live.Bitmap.Bytes, drawn.Bitmap.Bytes);

        static void Shape(int order, Color color, float size, Vector2 at, string path) =>
            new SceneObject { Position = at.WithZ() }.Add(new SpriteRenderer
            {
                Sprite = Sprite.FromSvg("", $"""
                    <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
                      <path d="{path}" fill="#FFF" fill-rule="evenodd"/>
                    </svg>
                    """),
                Color = color,
                Order = order,
                Size = new(size),
            });
    }

    /// <summary>
    /// Each text is both the name of a case and a key of the switch in the test that uses it, so a
    /// new one needs a branch there or the test throws.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "a kept sprite moves", "a sprite is tinted", "a line bends", "a line widens", "a material takes another value",
        "a camera's background shows", "a sliced image's borders grow", "a repeated texture slides", "a fill shrinks",
        "a label takes another colour", "a mask narrows", "a group fades", "a shine sweeps", "a picture shown is drawn anew",
        "a mesh is built anew", "particles fly", "a hidden image shows", "a solid image grows",
    ];

    [Theory, MemberData(nameof(Changes))]
    public void A_frame_needs_drawing_only_once_what_it_draws_has_changed(string change)
    {
        // One sprite below order 0 is kept and one above it is drawn live, so changes to both
        // kinds are covered.
        new SceneObject().Add(new Camera { HalfHeight = 10, Background = Blue, KeepsBelow = 0 });
        var kept = World(-1, Red, new(-3, 0));
        var live = World(1, Green, new(3, 0));
        var line = new SceneObject().Add(new LineRenderer { Order = 2, Width = 0.3f, Color = Red });
        line.Points.AddRange([new(-5, -5, 0), new(5, -5, 0)]);
        var material = new Material(new Shader("uniform half4 tint; half4 main(float2 p) { return tint; }"));
        material.Set("tint", Green);
        new SceneObject { Position = new(0, 6, 0) }.Add(new ShaderRenderer(material) { Order = 2, Size = new(2) });

        var row = Box(0, 0, at: new(0, 250)).Add(new LineLayout { FitsWidth = true });
        var sliced = Box(80, 80, row.Object).Add(new Image { Sprite = Halves("4 4 4 4") });
        var tiled = Box(80, 80, row.Object).Add(new TextureView { Texture = Halves(), UvRect = new(0, 0, 2, 2) });
        var fill = Box(80, 80, row.Object).Add(new Image { Sprite = Halves(), Fill = FillKind.Clockwise, FillAmount = 0.6f });
        var label = Box(0, 0, row.Object).Add(new Label { Text = "Still", FitWithin = 200, Style = new(30, Red) });
        var window = Box(120, 80, at: new(0, -250));
        window.Add<Mask>();
        var group = window.Add(new FadeGroup());
        var shine = Box(200, 80, window).Add(new Image { IsSolid = true, Color = Green }).Object.Add(new Shine());
        // The shine, the sparks and the hidden box are built now but switched off, so their cases
        // can begin with something that is not yet on the screen.
        shine.Enabled = false;
        var picture = new RenderTexture(40, 40);
        picture.CopyFrom(Halves());
        Box(80, 80, at: new(-200, -450)).Add(new TextureView { Texture = picture });
        var mesh = Box(80, 80, at: new(0, -450)).Add(new Triangle { Sprite = Halves() });
        var sparks = Box(10, 10, at: new(200, -450)).Add(new ParticleEmitter { Sprite = Halves(), Burst = 5, Speed = 50 });
        sparks.Object.Active = false;
        var hidden = Box(40, 40, at: new(-200, 450));
        hidden.Add(new Image { IsSolid = true, Color = Red });
        hidden.Active = false;
        var solid = Box(40, 40, at: new(200, 450));
        solid.Add(new Image { IsSolid = true, Color = Green });

        var area = SKRectI.Create(150, 266);
        using var frame = new SKBitmap(area.Width, area.Height);
        using var canvas = new SKCanvas(frame);
        // The first drawing builds what is kept between frames. The second gives the picture to
        // compare with, after which an unchanged scene must need no drawing.
        Draw();
        var before = Draw();
        // Without this check a renderer that asks for a drawing in each frame would pass the rest
        // of the test.
        Assert.False(Renderer.Current.NeedsDrawing(area));

        // The changes are put in a delegate and run after the scene has come to rest, each
        // touching a single thing of the scene built above.
        Action make = change switch
        {
            "a kept sprite moves" => () => kept.Object.Position = new(-3, 1, 0),
            "a sprite is tinted" => () => live.Color = Red,
            "a line bends" => () => line.Points[1] = new(5, -4, 0),
            "a line widens" => () => line.Width = 0.6f,
            "a material takes another value" => () => material.Set("tint", Red),
            "a camera's background shows" => () => Camera.Background = Color.Black,
            "a sliced image's borders grow" => () => sliced.BorderScale = 2,
            "a repeated texture slides" => () => tiled.UvRect = new(0, 0.5f, 2, 2),
            "a fill shrinks" => () => fill.FillAmount = 0.4f,
            "a label takes another colour" => () => label.Style = new(30, Green),
            "a mask narrows" => () => window.Rect.Size = new(80, 80),
            "a group fades" => () => group.Alpha = 0.5f,
            "a shine sweeps" => () => shine.Enabled = true,
            "a picture shown is drawn anew" => () => picture.CopyFrom(Halves("4 4 4 4"), new Material(new Shader(Solid))),
            "a mesh is built anew" => () => mesh.Rect.Size = new(80, 40),
            "particles fly" => () => sparks.Object.Active = true,
            "a hidden image shows" => () => hidden.Active = true,
            "a solid image grows" => () => solid.Rect.Size = new(60, 40),
            _ => throw new ArgumentException(change),
        };
        make();
        // A sweep begins beside the image.
        Game.Step(change == "a shine sweeps" ? 20 : 1);
        Assert.True(Renderer.Current.NeedsDrawing(area));
        // The need has to be real: the pixels must differ as well, so a case whose change cannot
        // be seen fails here.
        Assert.NotEqual(before, Draw());
        // Once it stands still again, that is seen; what moves on is drawn on.
        Draw();
        // For a change that is over, the expected value is true and NeedsDrawing must be false.
        // For the shine and the particles it is the other way round, as they move in each frame.
        Assert.Equal(change is not ("a shine sweeps" or "particles fly"), !Renderer.Current.NeedsDrawing(area));

        byte[] Draw()
        {
            // The game steps before drawing, so layouts, meshes and moving things are brought up
            // to date first.
            Game.Step();
            Renderer.Current.DrawFrame(canvas, area);
            // Gives a copy of the pixels, so an earlier result keeps its values when the same
            // bitmap is drawn on again.
            return frame.Bytes;
        }

        static SpriteRenderer World(int order, Color color, Vector2 at) =>
            new SceneObject { Position = at.WithZ() }.Add(new SpriteRenderer { Sprite = Halves(), Color = color, Order = order });
    }

    [Fact]
    public void A_frame_that_renders_into_a_picture_is_always_drawn()
    {
        Box(80, 80).Add(new Image { Sprite = Halves() });
        new SceneObject().Add(new Camera { Shows = Stage.Interface, Target = new RenderTexture(40, 40) });
        var area = SKRectI.Create(75, 133);
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        for (var frame = 0; frame < 3; frame++)
            Renderer.Current.DrawFrame(surface.Canvas, area);
        // Nothing in the scene changes, but the second camera has a texture to fill, and skipping
        // the frame would leave that texture undrawn.
        Assert.True(Renderer.Current.NeedsDrawing(area));
    }

    /// <summary>
    /// Ignores its position and the source and gives green throughout, so a picture redrawn with it
    /// surely differs from the red and blue one.
    /// </summary>
    private const string Solid = "half4 main(float2 p) { return half4(0, 1, 0, 1); }";

    /// <summary>A triangle that fills the lower left half of its rectangle.</summary>
    private sealed class Triangle : MeshImage
    {
        /// <summary>
        /// Reads the rectangle's current area, so a changed size gives other vertices, which the
        /// case of the rebuilt mesh relies on. Each vertex pairs a place with its texture
        /// coordinate: lower left, lower right, upper left.
        /// </summary>
        protected override void BuildMesh(ImageMesh mesh)
        {
            var area = Rect.Local;
            mesh.Vertices.AddRange([(area.Min.WithZ(), Vector2.Zero), (new Vector3(area.Right, area.Y, 0), Vector2.UnitX),
                (new Vector3(area.X, area.Top, 0), Vector2.UnitY)]);
            mesh.Indices.AddRange([0, 1, 2]);
        }
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_and_rasterises_nothing()
    {
        var row = Box(0, 0).Add(new LineLayout { FitsWidth = true });
        Box(80, 80, row.Object).Add(new Image { Sprite = Halves("4 4 4 4"), Color = Green });
        Box(80, 80, row.Object).Add(new Image { Sprite = Halves(), Fill = FillKind.Clockwise, FillAmount = 0.3f });
        Box(0, 0, row.Object).Add(new Label { Text = "Still", FitWithin = 200, Style = new(30, Red) { Outline = 0.1f } });
        using var surface = SKSurface.Create(new SKImageInfo(75, 133));
        var canvas = surface.Canvas;
        // The first frames rasterise the sprites and the text and lay out the row. Counting starts
        // after them, so these one-time costs are left out.
        RunFrames(3);
        var (rasters, bytes) = (Renderer.RasterCount, GC.GetAllocatedBytesForCurrentThread());

        RunFrames(100);

        // 100 frames share 1000 bytes, so even one small object in each frame would go over the
        // limit.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - bytes, 0, 1000);
        Assert.Equal(rasters, Renderer.RasterCount);

        void RunFrames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                // The game is stepped as well as drawn, so what the components and the layout
                // allocate counts too.
                Game.Step();
                Renderer.Current.DrawFrame(canvas, SKRectI.Create(75, 133));
            }
        }
    }

    [Fact]
    public void A_pass_through_a_material_gives_every_row_the_colour_of_its_own_place()
    {
        var picture = new RenderTexture(8, 300);
        // The material writes its own coordinates as colour: p runs from 0 to 1 over the whole
        // picture, so the green of a row tells which place the shader believed it was at.
        picture.CopyFrom(picture, new Material(new Shader("half4 main(float2 p) { return half4(p.x, p.y, 0, 1); }")));

        using var pixels = Pixels(picture);
        var rows = Enumerable.Range(0, picture.Height).Select(y => (int)pixels.GetPixel(3, y).Green).ToArray();
        // A row is sampled at its centre. Of 300 rows, row 0 gives 0.5 / 300 × 255, rounded to 0,
        // and row 150 gives 150.5 / 300 × 255, rounded to 128. A pass that counted anew within a
        // part of the picture would be far off.
        var expected = Enumerable.Range(0, picture.Height).Select(y => (int)MathF.Round((y + 0.5f) / picture.Height * 255));
        Assert.InRange(rows.Zip(expected, (row, wanted) => Math.Abs(row - wanted)).Max(), 0, 1);
    }

    // The pass reads the rows that others write, so it must read them as they were.
    [Fact]
    public void A_pass_through_a_material_that_reads_the_texture_itself_reads_it_as_it_was()
    {
        var picture = new RenderTexture(8, 256);
        const string Halves = "half4 main(float2 p) { return p.y < 0.5 ? half4(1, 0, 0, 1) : half4(0, 0, 1, 1); }";
        // Prepares red in the upper half and blue in the lower, so that a picture turned upside
        // down can be told from the one before.
        picture.CopyFrom(picture, new Material(new Shader(Halves)));

        picture.CopyFrom(picture, new Material(new Shader(
            "uniform shader source; half4 main(float2 p) { return source.eval(float2(p.x, 1 - p.y)); }")));

        using var pixels = Pixels(picture);
        // Row 10 now holds the blue from below and row 245 the red from above. Had the upper rows
        // been read after they were overwritten, row 245 would have found blue there.
        Assert.Equal([SKColors.Blue, SKColors.Red], [pixels.GetPixel(4, 10), pixels.GetPixel(4, 245)]);
    }

    [Fact]
    public void A_copy_replaces_what_the_texture_held_also_where_the_copy_is_clear()
    {
        var (target, glass) = (new RenderTexture(20, 20), new RenderTexture(10, 10));
        target.CopyFrom(target, new Material(new Shader("half4 main(float2 p) { return half4(1, 0, 0, 1); }")));
        // Half-transparent blue with the colour already multiplied by its alpha, as Skia expects
        // from a shader: 0.5 of blue at an alpha of 0.5 is full blue.
        glass.CopyFrom(glass, new Material(new Shader("half4 main(float2 p) { return half4(0, 0, 0.5, 0.5); }")));

        target.CopyFrom(glass);

        using var pixels = Pixels(target);
        // Alpha 128 and no red: the copy replaced the opaque red. Blending over it would have
        // given an opaque purple.
        Assert.Equal(new SKColor(0, 0, 255, 128), pixels.GetPixel(10, 10));
    }

    /// <summary>
    /// Copies the texture into a bitmap whose single pixels can be read. The caller owns the bitmap
    /// and disposes it.
    /// </summary>
    private static SKBitmap Pixels(RenderTexture texture)
    {
        var bitmap = new SKBitmap(texture.Width, texture.Height);
        texture.Pixels(1)!.ReadPixels(bitmap.PeekPixels());
        return bitmap;
    }

    private sealed class SwapRedAndGreen : IPostPass
    {
        /// <summary>
        /// One material serves each call of Apply, so the shader is compiled once. Its grba order
        /// exchanges red with green, and applying it twice gives back the first picture.
        /// </summary>
        private readonly Material material =
            new(new Shader("uniform shader source; half4 main(float2 p) { return source.eval(p).grba; }"));

        /// <summary>
        /// The picture is source and target at once, which relies on CopyFrom reading the texture
        /// as it was before the pass.
        /// </summary>
        public void Apply(RenderTexture picture) => picture.CopyFrom(picture, material);
    }
}
