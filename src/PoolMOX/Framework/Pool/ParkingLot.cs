using System.Diagnostics.CodeAnalysis;

namespace PoolMOX.Framework.Pool;

/// <summary>A pool's parked items: a first-in, first-out queue for each path that has been asked for.</summary>
internal sealed class ParkingLot<T>
{
    private readonly Dictionary<string, Queue<T>> queues = [];

    /// <summary>Takes the path's oldest item if it has one. Asking makes the path known.</summary>
    public bool TryTake(string path, [MaybeNullWhen(false)] out T item)
    {
        if (!queues.TryGetValue(path, out var queue))
            queues[path] = queue = [];
        return queue.TryDequeue(out item);
    }

    /// <summary>Parks the item, or warns and refuses it when its path is unknown.</summary>
    public bool TryPark(string path, T item)
    {
        if (queues.TryGetValue(path, out var queue))
            queue.Enqueue(item);
        else
            Logger.Warning("ObjectPool Release unknown path=" + path);
        return queue is not null;
    }

    /// <summary>Hands over every item and forgets all paths.</summary>
    public void Clear(Action<T> discard)
    {
        foreach (var item in queues.Values.SelectMany(queue => queue))
            discard(item);
        queues.Clear();
    }
}
