namespace PoolMOX.Net.Channels;

/// <summary>Something numbered from the process's one counter: 1, 2, 3 and so on.</summary>
public abstract class IncreasedId
{
    private static long lastId;

    public long Id { get; } = Interlocked.Increment(ref lastId);
}
