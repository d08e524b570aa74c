using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// The gathering pass: before a frame in which visuals have come alive, the screen is gone over on a canvas that draws nothing,
/// to find the pictures that the frame would make on its own thread, and have them made on others, all at once, while the frame
/// draws up to them (<see cref="RasterCache.Gather"/>).
/// </summary>
public sealed partial class Renderer
{
    // How many visuals had come alive by the last drawing, and by the frame before; and whether the pass under way only finds
    // pictures to make.
    private long visualsShown, visualsShownBefore, frameDrawn = -1;
    private bool isGathering;

    private void GatherForNewVisuals(SKRectI area)
    {
        // Against the count before the frame's first drawing, of which there may be more than one.
        if (Clock.Frame != frameDrawn)
            (frameDrawn, visualsShownBefore) = (Clock.Frame, visualsShown);
        if (SceneState.Current.VisualsShown is var shown && shown != visualsShownBefore && RasterCache.Current.MakesAhead)
            Gather(area);
        visualsShown = shown;
    }

    private void Gather(SKRectI area)
    {
        isGathering = true;
        try
        {
            RasterCache.Current.Gather(() => DrawScreenCameras(KeptLayer.Nowhere(ref nowhere, area), area, null));
        }
        finally
        {
            isGathering = false;
        }
    }
}
