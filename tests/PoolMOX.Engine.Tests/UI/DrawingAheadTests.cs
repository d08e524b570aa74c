using PoolMOX.Engine.Tests.Hosting;

namespace PoolMOX.Engine.Tests.UI;

/// <summary>Drawing on a host that makes pictures ready on other threads.</summary>
public sealed class DrawingAheadTests() : DrawingAhead(new AheadHost());

/// <summary>Drawing on a host that makes only pictures at new sizes on other threads.</summary>
public sealed class DrawingSizesAheadTests() : DrawingAhead(new HeadlessHost { SizesAhead = true });

public abstract class DrawingAhead(HeadlessHost host) : InterfaceFixture(host)
{
    [Fact]
    public void A_picture_drawn_larger_shows_a_softer_copy_at_once_and_then_its_own()
    {
        var box = Box(40, 40);
        box.Add(new Image { Sprite = Halves() });
        Assert.Equal(Red, ColorAt(0, 10));
        var rasters = Renderer.RasterCount;

        box.Rect.Size = new(160, 160);
        var standIn = ColorAt(0, 3);
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); Renderer.RasterCount == rasters; Thread.Sleep(10))
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The larger copy was never made.");
        var own = ColorAt(0, 3);

        Assert.InRange(standIn.B, 0.1f, 0.9f);
        Assert.Equal(Red, own);
        Assert.Equal(rasters + 1, Renderer.RasterCount);
    }
}
