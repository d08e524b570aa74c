namespace PoolMOX.Net.Channels;

/// <summary>One connection that carries whole packets, and calls back on the main thread only.</summary>
public abstract class BaseChannel(BaseService service, ChannelType channelType) : IncreasedId, IDisposable
{
    /// <summary>Reports an error code. The channel stays as it is: its owner decides whether to dispose of it.</summary>
    public event Action<BaseChannel, int>? ErrorCallback;

    public event Action<BaseChannel>? ConnectSuccessCallback;

    /// <summary>Delivers a packet's head and body. Both are reused: copy what must outlive the call.</summary>
    public event Action<byte[], MemoryStream>? ReadCallback;

    public ChannelType ChannelType { get; } = channelType;

    public BaseService Service { get; } = service;

    /// <summary>The last error code, 0 until there is one.</summary>
    public int Error { get; private set; }

    public string? RemoteAddress { get; protected init; }

    /// <summary>The stream in which a session puts an outgoing packet together.</summary>
    public abstract MemoryStream Stream { get; }

    public virtual void Start() { }

    /// <summary>Queues the whole stream, a head and a body, as one packet.</summary>
    public abstract void Send(MemoryStream stream);

    public abstract void Dispose();

    protected void OnRead(byte[] head, MemoryStream stream) => ReadCallback?.Invoke(head, stream);

    protected void OnConnectSuccess() => ConnectSuccessCallback?.Invoke(this);

    protected void OnError(int code)
    {
        Error = code;
        ErrorCallback?.Invoke(this, code);
    }
}
