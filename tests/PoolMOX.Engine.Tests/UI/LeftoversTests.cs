using System.Runtime.CompilerServices;
using SkiaSharp;

namespace PoolMOX.Engine.Tests.UI;

public sealed class LeftoversTests : InterfaceFixture
{
    // Over pictures in the GPU's memory, Skia's objects must be freed on the thread that draws.
    [Fact]
    public void What_lost_owners_made_for_Skia_is_freed_by_the_next_frame_and_not_by_the_collector()
    {
        var made = MadeByLostOwners();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var kept = made.Select(weak => weak.TryGetTarget(out var skia) ? skia : null).ToList();
        Assert.All(kept, skia => Assert.NotEqual(IntPtr.Zero, Assert.IsType<SKObject>(skia, exactMatch: false).Handle));

        ColorAt(0, 0);
        Assert.All(kept, skia => Assert.Equal(IntPtr.Zero, skia!.Handle));
    }

    // Neither the material nor the texture is released, and neither outlives this call.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<SKObject>> MadeByLostOwners()
    {
        var texture = new RenderTexture(8, 8);
        texture.BeginDrawing().Clear(SKColors.Red);
        var material = new Material(new Shader("uniform shader source; half4 main(float2 p) { return source.eval(p); }"));
        material.Set("source", texture);
        // Followed past their owners' finalizers, which hand them over.
        return [new(material.ToSkia(1), trackResurrection: true), new(texture.Pixels(1)!, trackResurrection: true)];
    }
}
