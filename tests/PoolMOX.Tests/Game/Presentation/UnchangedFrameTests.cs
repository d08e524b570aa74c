/*
 * Checks the renderer's word that a frame need not be drawn, by drawing it all the same and
 * comparing its pixels with the last. Frames does this for each frame: during the staging of every
 * gallery screen through the host's FrameTimed callback, and by hand for a battle at rest.
 */
using PoolMOX.Tests.Game.UI.Battle;
using PoolMOX.Tools;
using PoolMOX.Tools.Screens;
using SkiaSharp;

namespace PoolMOX.Tests.Game.Presentation;

public sealed class UnchangedFrameTests
{
    public static TheoryData<string> Screens => [.. Gallery.All.Select(shot => shot.Name)];

    // Each frame on the way to a screen is drawn, and one that the window would leave as it was must be the last one drawn.
    [Theory, MemberData(nameof(Screens))]
    public void A_frame_left_undrawn_would_have_shown_just_what_the_last_one_did(string screen)
    {
        // Declared before the game and so disposed after it, because the game's callback draws
        // into its bitmap.
        using var frames = new Frames(screen);
        var shot = Gallery.All.Single(shot => shot.Name == screen);
        using var game = shot.Stage(new HostOptions { FrameTimed = _ => frames.Next() });
        // Without this the test would also pass if the callback had never run.
        Assert.InRange(frames.Drawn, 1, int.MaxValue);
    }

    [Fact]
    public void A_battle_that_waits_for_its_shot_is_drawn_no_more()
    {
        using var frames = new Frames("the battle");
        using var game = OnHud.Start();
        game.StepSeconds(1);
        frames.Next();
        frames.Next();
        Assert.False(Renderer.Current.NeedsDrawing(Frames.Area));
        // Aiming changes the picture, so the renderer must ask for drawing again.
        game.TapToAim(Vector2.UnitY);
        Assert.True(Renderer.Current.NeedsDrawing(Frames.Area));
    }

    private sealed class Frames(string screen) : IDisposable
    {
        public static readonly SKRectI Area = SKRectI.Create(150, 266);
        private readonly SKBitmap picture = new(Area.Width, Area.Height);
        private readonly byte[] last = new byte[Area.Width * Area.Height * 4];

        public int Drawn { get; private set; }

        public void Next()
        {
            var renderer = Renderer.Current;
            // Must be asked before drawing, since drawing the frame settles the need.
            var needed = renderer.NeedsDrawing(Area);
            using (var canvas = new SKCanvas(picture))
                renderer.DrawFrame(canvas, Area);
            var pixels = picture.GetPixelSpan();
            // Only a wrong "not needed" is a fault; a needed frame may well look the same.
            if (!needed && !pixels.SequenceEqual(last))
                throw new InvalidOperationException($"{screen}: frame {Drawn} was left undrawn, yet it differs from the last.");
            pixels.CopyTo(last);
            Drawn++;
        }

        public void Dispose() => picture.Dispose();
    }
}
