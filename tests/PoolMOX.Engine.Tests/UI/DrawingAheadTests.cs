using PoolMOX.Engine.Tests.Hosting;

namespace PoolMOX.Engine.Tests.UI;

/// <summary>Drawing on a host that makes pictures ready on other threads.</summary>
public sealed class DrawingAheadTests() : DrawingAhead(new AheadHost());

/// <summary>Drawing on a host that makes only pictures at new sizes on other threads.</summary>
public sealed class DrawingSizesAheadTests() : DrawingAhead(new HeadlessHost { SizesAhead = true });

public abstract class DrawingAhead(HeadlessHost host) : InterfaceFixture(host)
{
    private const string FailedAhead = "could not be made on another thread";

    [Fact]
    public async Task A_picture_drawn_larger_shows_a_softer_copy_at_once_and_then_its_own()
    {
        var box = Box(40, 40);
        box.Add(new Image { Sprite = Halves() });
        Assert.Equal(Red, ColorAt(0, 10));
        var rasters = Renderer.RasterCount;

        // However long the larger copy takes, the frames go on with the softer one and do not start it twice.
        using var held = new ManualResetEventSlim();
        RasterCache.Current.BeforeMakingAhead = _ => held.Wait();
        box.Rect.Size = new(160, 160);
        var standIns = Enumerable.Range(0, 3).Select(_ => ColorAt(0, 3)).ToList();
        held.Set();
        await RasterCache.Current.MadeAhead;
        var own = ColorAt(0, 3);

        Assert.All(standIns, standIn => Assert.InRange(standIn.B, 0.1f, 0.9f));
        Assert.Equal(Red, own);
        Assert.Equal(rasters + 1, Renderer.RasterCount);
    }

    [Fact]
    public void A_new_picture_far_larger_than_any_copy_is_begun_on_another_thread_for_its_first_frame()
    {
        var sprite = Halves();
        Box(40, 40, at: new(-200, 0)).Add(new Image { Sprite = sprite });
        ColorAt(-200, 10);
        var rasters = Renderer.RasterCount;
        var begunAhead = 0;
        RasterCache.Current.BeforeMakingAhead = _ => Interlocked.Increment(ref begunAhead);

        // Three octaves from the only copy, too far for it to stand in. Where the threads are all busy, the frame that waits
        // for it may still make it on its own.
        Box(320, 320, at: new(160, 0)).Add(new Image { Sprite = sprite });
        var first = (ColorAt(160, 2), ColorAt(160, -2));

        Assert.Equal((Red, Blue), first);
        Assert.Equal(1, begunAhead);
        Assert.Equal(rasters + 1, Renderer.RasterCount);
    }

    [Fact]
    public void A_new_picture_that_fails_on_another_thread_is_told_once_and_made_on_the_frames()
    {
        var sprite = Halves();
        Box(40, 40, at: new(-200, 0)).Add(new Image { Sprite = sprite });
        ColorAt(-200, 10);

        RasterCache.Current.BeforeMakingAhead = _ => throw new InvalidOperationException("No room for the pixels.");
        Box(320, 320, at: new(160, 0)).Add(new Image { Sprite = sprite });
        var first = ColorAt(160, 2);
        Box(10, 10).Add(new Image { IsSolid = true });
        ColorAt(160, 2);

        Assert.Equal(Red, first);
        var told = Assert.Single(Game.Log, entry => entry.Text.Contains(FailedAhead, StringComparison.Ordinal));
        Assert.Contains("No room for the pixels.", told.Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_picture_that_fails_on_another_thread_is_told_once_and_made_on_the_frames()
    {
        var box = Box(40, 40);
        box.Add(new Image { Sprite = Halves() });
        ColorAt(0, 10);

        RasterCache.Current.BeforeMakingAhead = _ => throw new InvalidOperationException("No room for the pixels.");
        box.Rect.Size = new(160, 160);
        ColorAt(0, 3);
        await RasterCache.Current.MadeAhead;
        var own = ColorAt(0, 3);
        ColorAt(0, 3);

        Assert.Equal(Red, own);
        var told = Assert.Single(Game.Log, entry => entry.Text.Contains(FailedAhead, StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, told.Level);
        Assert.Contains("'halves'", told.Text, StringComparison.Ordinal);
        Assert.Contains("No room for the pixels.", told.Text, StringComparison.Ordinal);
    }
}
