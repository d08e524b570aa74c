using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>
/// What a renderer's lost owners made for Skia, freed on the thread that draws. The collector's thread must not free an object
/// over a picture in the GPU's memory: that corrupts the GPU context's cache, and Skia then stops the program. So what is made
/// while drawing is kept from the collector, and its owner's finalizer throws it in here instead.
/// </summary>
internal sealed class Leftovers
{
    private readonly List<SKObject> thrown = [];
    private bool isClosed, freesLateOnes;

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

    /// <summary>For an owner's finalizer.</summary>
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
        if (freesLateOnes)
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

    /// <summary>
    /// Frees what is here, for a renderer that is going. What comes after is freed at once by a renderer in memory, and left to
    /// the end of the process by one on the GPU, whose context may still be in use.
    /// </summary>
    public void Close(bool onGpu)
    {
        lock (thrown)
            (isClosed, freesLateOnes) = (true, !onGpu);
        Empty();
    }
}
