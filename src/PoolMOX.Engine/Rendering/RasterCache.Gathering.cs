namespace PoolMOX.Engine.Rendering;

/// <summary>
/// What a gathering pass finds: the pictures that a frame would make on its own thread, with no copy near enough to stand in,
/// begun on other threads all at once, so that the frame waits for each only when it comes to it.
/// </summary>
internal sealed partial class RasterCache
{
    // Densities run from a 64th of the window's to eight times it.
    private const int AllSteps = 9 * StepsPerOctave;
    private const float TinyDensity = 1 / 64f;

    /// <summary>What a frame will wait for, found by a gathering pass and made meanwhile on other threads.</summary>
    private readonly Dictionary<(Sprite, int), Task<Raster>> awaited = [];

    /// <summary>The tiny copies that a gathering pass got for sprites that had no copy at all.</summary>
    private readonly List<Raster> placeholders = [];

    private bool isGathering;

    /// <summary>
    /// Runs a pass that draws nothing, in which each picture that the frame would make on its own thread, with no copy near
    /// enough to stand in, is begun on another; the frame that follows waits for it there, while the ones begun with it are
    /// made too. Meanwhile the pass gets any copy of the sprite.
    /// </summary>
    public void Gather(Action pass)
    {
        lock (guard)
            isGathering = true;
        try
        {
            pass();
        }
        finally
        {
            lock (guard)
            {
                isGathering = false;
                placeholders.ForEach(placeholder => placeholder.Dispose());
                placeholders.Clear();
            }
        }
    }

    private Raster Awaiting(Sprite sprite, int step)
    {
        if (!awaited.ContainsKey((sprite, step)) && !unmakeable.Contains((sprite, step)))
        {
            var making = Task.Run(() =>
            {
                BeforeMakingAhead?.Invoke(sprite);
                return Make(sprite, step);
            });
            awaited.Add((sprite, step), making);
            // A failure is the frame's to tell, once it waits.
            Track(making.ContinueWith(made => _ = made.Exception, TaskScheduler.Default));
        }
        if (NearestTo(sprite, step, AllSteps) is { } any)
            return any;
        var placeholder = new Raster(sprite, rasterDensity * TinyDensity);
        placeholders.Add(placeholder);
        return placeholder;
    }
}
