using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// Keeps the pixels of sprites at the densities they are drawn at, and drops the longest unused when it grows large.
/// </summary>
internal sealed partial class RasterCache : IDisposable
{
    // Room for all that is preloaded, and a battle: a large picture that was dropped costs a visible stall.
    private const int BudgetInScreens = 32;
    private const int ScreenBytes = 4 * Screen.Width * Screen.Height;

    // Densities are rounded up to quarter octaves of the window's, so that a slowly growing picture is not redrawn each frame.
    private const int StepsPerOctave = 4;

    // While a window is dragged to a new size, the old pixels are stretched.
    private const int FramesToSettle = 12;

    // More threads at once would raise the peak of memory more than they shorten the wait.
    private const int MostPreparing = 3;

    // Changes of screens closer together, such as the start-up view's end and home's beginning, count as one.
    private const int LeastDrawingsOfAScreen = 30;

    // How far a stand-in may be from the density asked for: two octaves.
    private const int StandInSteps = 2 * StepsPerOctave;

    private static readonly HostLocal<RasterCache> Local = new(() => new());

    private readonly Dictionary<(Sprite Sprite, int Step), Raster> entries = [];
    private readonly HashSet<Sprite> prepared = [];
    private readonly Queue<(Sprite, int)> awaitingUpload = [];
    /// <summary>What stands in for these, with the latest drawing that asked for each.</summary>
    private readonly Dictionary<(Sprite, int), long> beingMade = [];

    /// <summary>What failed on another thread, to be made on the frame's, where its fault shows.</summary>
    private readonly HashSet<(Sprite, int)> unmakeable = [];

    private readonly HashSet<Task> workAhead = [];

    private readonly SemaphoreSlim makingAhead = new(Preparing.MaxDegreeOfParallelism);
    private readonly Lock guard = new();
    private long bytes, drawing, resizedAt;
    private bool makesAhead, isDisposed;

    // The drawings at which the screen that shows now began, as the last pixels were dropped, and the one before it.
    private long screenBegan, lastScreenBegan;

    /// <summary>The screen density that the entries were made for.</summary>
    private float rasterDensity = 1;

    public static RasterCache Current => Local.Value;

    /// <summary>Work done ahead takes at most half the processor's cores, and leaves the rest to the frames.</summary>
    public static ParallelOptions Preparing { get; } =
        new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, MostPreparing) };

    /// <summary>The window's pixels to a canvas unit.</summary>
    public float ScreenDensity { get; private set; } = 1;

    /// <summary>How many times a sprite has been rasterised.</summary>
    public int RasterCount { get; private set; }

    /// <summary>Ends once the pictures that are being made on other threads at this moment are made, or have failed.</summary>
    public Task MadeAhead
    {
        get
        {
            lock (guard)
                return Task.WhenAll(workAhead);
        }
    }

    /// <summary>Whether pictures at new sizes are made on other threads, as in a window.</summary>
    public bool MakesAhead
    {
        get
        {
            lock (guard)
                return makesAhead;
        }
    }

    /// <summary>Runs on the other thread before a picture is made there, so that a test can hold that work or fail it.</summary>
    internal Action<Sprite>? BeforeMakingAhead { get; set; }

    private float BudgetBytes => BudgetInScreens * ScreenBytes * rasterDensity * rasterDensity;

    public void BeginDrawing(float screenDensity, GRContext? gpu)
    {
        lock (guard)
        {
            drawing++;
            awaited.Clear();
            FollowWindow(screenDensity);
            while (bytes > BudgetBytes && entries.MinBy(pair => pair.Value.LastUse) is var oldest
                && oldest.Value.LastUse < drawing - 1)
                Drop(oldest.Key);

            // One large picture a frame goes to the graphics card, so that it is neither kept twice nor sent in mid-scroll.
            if (awaitingUpload.TryDequeue(out var key) && gpu is not null)
                entries.GetValueOrDefault(key)?.MoveTo(gpu);
        }
    }

    /// <summary>A world sprite's density depends on its camera, so only its parsing can be done here.</summary>
    public void Prepare(Sprite sprite)
    {
        _ = sprite.Picture;
        if (sprite.PixelsPerUnit != Sprite.DefaultPixelsPerUnit)
            return;
        lock (guard)
            prepared.Add(sprite);
        MakeReady(sprite, ScreenDensity);
    }

    /// <summary>Makes the pixels for that density unless they are there already. Any thread may call this.</summary>
    public void MakeReady(Sprite sprite, float density)
    {
        var step = StepOf(sprite, density);
        lock (guard)
        {
            if (Find(sprite, step) is not null)
                return;
        }
        Make(sprite, step);
    }

    /// <summary>
    /// The pixels for that density. In a window, a copy at another density stands in while the right one is made on another
    /// thread, so that a picture first drawn at a new size doesn't stall the frame.
    /// </summary>
    public Raster Get(Sprite sprite, float density)
    {
        var step = StepOf(sprite, density);
        Task<Raster>? made;
        lock (guard)
        {
            if (Find(sprite, step) is { } known)
                return known;
            if (makesAhead && !unmakeable.Contains((sprite, step)) && NearestTo(sprite, step, StandInSteps) is { } standIn)
            {
                if (!beingMade.ContainsKey((sprite, step)))
                    MakeAhead(sprite, step);
                beingMade[(sprite, step)] = drawing;
                return standIn;
            }
            if (isGathering)
                return Awaiting(sprite, step);
            awaited.Remove((sprite, step), out made);
        }
        try
        {
            if (made is not null)
                return made.GetAwaiter().GetResult();
        }
        catch (Exception exception)
        {
            FailedAhead(sprite, step, exception);
        }
        return Make(sprite, step);
    }

    /// <summary>
    /// As a screen changes: drops the pixels of the sprites that were not in the latest picture and that are not held, and of
    /// held ones that the screen before did not draw or prepare at all, such as the map's pages that home did not show, once a
    /// battle opens. A screen prepares what it holds again as it opens (<see cref="Assets.AssetStore.Prepare"/>).
    /// </summary>
    public void DropUnused(Func<Sprite, bool> isHeld)
    {
        lock (guard)
        {
            if (drawing - screenBegan >= LeastDrawingsOfAScreen)
                (lastScreenBegan, screenBegan) = (screenBegan, drawing);
            Drop([.. entries.Where(pair => pair.Value.LastUse < drawing
                && (pair.Value.LastUse < lastScreenBegan || !isHeld(pair.Key.Sprite))).Select(pair => pair.Key)]);
        }
    }

    public void Dispose()
    {
        lock (guard)
        {
            isDisposed = true;
            Drop(entries.Keys.ToArray());
        }
    }

    // What is blown up beyond the window's size, such as rays, is soft anyway, and would take long to draw in full.
    private int StepOf(Sprite sprite, float density)
    {
        var largest = Math.Clamp(MathF.Sqrt(Screen.Width * Screen.Height / (sprite.Size.X * sprite.Size.Y)), 1, 8);
        return (int)MathF.Ceiling(MathF.Log2(Math.Clamp(density / ScreenDensity, 1 / 64f, largest)) * StepsPerOctave - 0.1f);
    }

    private void FollowWindow(float screenDensity)
    {
        if (screenDensity != ScreenDensity)
            (ScreenDensity, resizedAt) = (screenDensity, drawing);
        makesAhead = Host.Current.MakesSizesAhead;
        if (rasterDensity == ScreenDensity || (makesAhead && entries.Count > 0 && drawing - resizedAt < FramesToSettle))
            return;
        rasterDensity = ScreenDensity;
        Drop(entries.Keys.ToArray());
        if (makesAhead)
            PrepareInBackground([.. prepared]);
    }

    private void PrepareInBackground(Sprite[] sprites) => Track(Task.Run(() => Parallel.ForEach(sprites, Preparing, Prepare)));

    private void Track(Task work)
    {
        workAhead.RemoveWhere(done => done.IsCompleted);
        workAhead.Add(work);
    }

    private Raster? Find(Sprite sprite, int step)
    {
        if (!entries.TryGetValue((sprite, step), out var known))
            return null;
        known.LastUse = drawing;
        return known;
    }

    // A sharper copy first, since a softer one would show its blur.
    private Raster? NearestTo(Sprite sprite, int step, int farthest)
    {
        for (var distance = 1; distance <= farthest; distance++)
        {
            if ((Find(sprite, step + distance) ?? Find(sprite, step - distance)) is { } near)
                return near;
        }
        return null;
    }

    private Raster Make(Sprite sprite, int step)
    {
        float madeFor;
        lock (guard)
            madeFor = rasterDensity;

        var raster = new Raster(sprite, madeFor * MathF.Pow(2, step / (float)StepsPerOctave));
        Raster? quicker;
        lock (guard)
        {
            RasterCount++;
            if (madeFor == rasterDensity && !entries.ContainsKey((sprite, step)) && !isDisposed)
            {
                Add((sprite, step), raster);
                return raster;
            }
            quicker = Find(sprite, step);
        }
        // Another thread was quicker, the window changed its size meanwhile, or the cache has gone with its host.
        raster.Dispose();
        return quicker ?? (isDisposed ? raster : Make(sprite, step));
    }

    // Apart from Get, whose every call would otherwise allocate what this lambda captures. A size that the frames stopped
    // asking for while it waited its turn, as in a zoom, is not made at all.
    private void MakeAhead(Sprite sprite, int step) => Track(Task.Run(async () =>
    {
        await makingAhead.WaitAsync();
        try
        {
            bool isWanted;
            lock (guard)
                isWanted = !isDisposed && beingMade[(sprite, step)] >= drawing - 1;
            if (isWanted)
            {
                BeforeMakingAhead?.Invoke(sprite);
                Make(sprite, step);
            }
        }
        catch (Exception exception)
        {
            FailedAhead(sprite, step, exception);
        }
        finally
        {
            lock (guard)
                beingMade.Remove((sprite, step));
            makingAhead.Release();
        }
    }));

    // Told once: this size is not tried on another thread again.
    private void FailedAhead(Sprite sprite, int step, Exception exception)
    {
        Logger.Warning($"The picture '{sprite}' could not be made on another thread, and is made on the frame's: "
            + exception.Message);
        lock (guard)
            unmakeable.Add((sprite, step));
    }

    private void Add((Sprite, int) key, Raster raster)
    {
        entries.Add(key, raster);
        raster.LastUse = drawing;
        bytes += raster.Bytes;
        if (raster.IsLarge)
            awaitingUpload.Enqueue(key);
    }

    private void Drop(params ReadOnlySpan<(Sprite, int)> keys)
    {
        foreach (var key in keys)
        {
            entries.Remove(key, out var raster);
            bytes -= raster!.Bytes;
            raster.Dispose();
        }
    }
}
