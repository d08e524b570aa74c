using System.Net;
using Microsoft.IO;

namespace PoolMOX.Net.Channels;

/// <summary>Makes, accepts and owns the channels of one network.</summary>
public abstract class BaseService : IDisposable
{
    private const string PacketStreamTag = "message";
    private const int PacketStreamSize = ushort.MaxValue;
    private const int MaxIdlePoolBytes = 16 << 20;

    protected BaseService() => OneThreadSynchronizationContext.Instance.BindToCurrentThread();

    public event Action<BaseChannel>? AcceptCallback;

    public RecyclableMemoryStreamManager MemoryStreamManager { get; } = new(new RecyclableMemoryStreamManager.Options
    {
        BlockSize = PacketStreamSize,
        MaximumSmallPoolFreeBytes = MaxIdlePoolBytes,
        MaximumLargePoolFreeBytes = MaxIdlePoolBytes,
    });

    protected Dictionary<long, BaseChannel> IdChannels { get; } = [];

    public BaseChannel? GetChannel(long id) => IdChannels.GetValueOrDefault(id);

    /// <summary>Takes the channel out of the table and closes it.</summary>
    public virtual void RemoveChannel(long id)
    {
        if (IdChannels.Remove(id, out var channel))
            channel.Dispose();
    }

    public abstract BaseChannel ConnectChannel(IPEndPoint ipEndPoint);

    public abstract BaseChannel ConnectChannel(string address);

    /// <summary>The service's share of a frame.</summary>
    public abstract void Update();

    /// <summary>Stops listening and closes every channel.</summary>
    public abstract void Dispose();

    internal MemoryStream RentPacketStream() => MemoryStreamManager.GetStream(PacketStreamTag, PacketStreamSize);

    protected T AddChannel<T>(T channel) where T : BaseChannel
    {
        IdChannels[channel.Id] = channel;
        return channel;
    }

    protected void RemoveAllChannels()
    {
        foreach (var id in IdChannels.Keys.ToArray())
            RemoveChannel(id);
    }

    /// <summary>Calls the accept callback, and only logs its failure: one connection must not end the listening.</summary>
    protected void OnAccept(BaseChannel channel)
    {
        try
        {
            AcceptCallback?.Invoke(channel);
        }
        catch (Exception e)
        {
            Log.Error(e);
        }
    }
}
