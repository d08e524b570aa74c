using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// What a renderer's lost owners made for Skia, freed on the thread that draws. The collector's thread must not free an object
/// over a picture in the GPU's memory: that corrupts the GPU context's cache, and Skia then stops the program. So what is made
/// while drawing is kept from the collector, and its owner's finalizer throws it in here instead.
/// </summary>
internal sealed class Leftovers : IDisposable
{
    private readonly List<SKObject> thrown = [];
    private bool isClosed;

    /// <summary>Those of the renderer that is drawing.</summary>
    public static Leftovers Current => Renderer.Current.Leftovers;

    /// <summary>Keeps the collector from freeing it: its owner must dispose of it, or throw it in.</summary>
    public static T? Kept<T>(T? made)
        where T : SKObject
    {
        if (made is not null)
            GC.SuppressFinalize(made);
        return made;
    }

    /// <summary>For an owner's finalizer. Once the renderer is gone there is nothing left to corrupt, and it goes at once.</summary>
    public void Throw(SKObject? made)
    {
        if (made is null)
            return;
        lock (thrown)
        {
            if (!isClosed)
            {
                thrown.Add(made);
                return;
            }
        }
        made.Dispose();
    }

    /// <summary>Frees what was thrown in; on the thread that draws.</summary>
    public void Empty()
    {
        lock (thrown)
        {
            if (thrown.Count == 0)
                return;
            thrown.ForEach(made => made.Dispose());
            thrown.Clear();
        }
    }

    public void Dispose()
    {
        lock (thrown)
            isClosed = true;
        Empty();
    }
}
