using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// Unchanged frames: a frame that would draw just what the window already shows is not drawn. Each frame's drawing mixes all
/// that it draws, where and how, into a hash; once two frames in a row come to the same, the next is first hashed on a canvas
/// that draws nothing, and drawn only if its hash differs.
/// </summary>
public sealed partial class Renderer
{
    // The hash of all that the last frame drew, when that tells it whole, and whether the one before drew the same.
    private ulong? lastFrameHash;
    private bool isUnchanged;

    /// <summary>
    /// Whether a frame drawn now into that area might differ from the last one drawn. Once two frames in a row have drawn the
    /// same, this hashes what the next would draw, which costs a fraction of drawing it; else it says yes at once.
    /// </summary>
    public bool NeedsDrawing(SKRectI area)
    {
        if (!isUnchanged || lastFrameHash is null || area.IsEmpty)
            return true;
        foreach (var camera in Camera.ByDepth())
        {
            if (camera.Target is not null || camera.HasPostPasses)
                return true;
        }
        RasterCache.Current.BeginDrawing(area.Height / (float)Screen.Height, Gpu);
        painter.BeginHash(FrameSeed(area));
        DrawScreenCameras(KeptLayer.Nowhere(ref nowhere, area), area, null);
        return painter.EndHash() != lastFrameHash;
    }

    private static ulong FrameSeed(SKRectI area) =>
        Painter.Mix(Painter.Mix((ulong)area.Left << 32 | (uint)area.Top, (ulong)area.Width << 32 | (uint)area.Height),
            BitConverter.SingleToUInt32Bits(Screen.RenderScale));

    /// <summary>Keeps the hash of the frame just drawn; none where it does not tell the frame whole.</summary>
    private void RememberFrame(ulong? hash) => (isUnchanged, lastFrameHash) = (hash is not null && hash == lastFrameHash, hash);
}
