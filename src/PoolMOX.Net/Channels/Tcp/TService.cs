using System.Net;
using System.Net.Sockets;

namespace PoolMOX.Net.Channels;

/// <summary>The TCP transport: it connects, may listen, and starts all its channels' sends once a frame.</summary>
public sealed class TService : BaseService
{
    private const int Backlog = 1000;

    private readonly SocketAsyncEventArgs _innArgs = new();
    private readonly List<long> _needStartSendChannel = [];
    private Socket? _acceptor;

    /// <summary>The client side.</summary>
    public TService(int packetSizeLength) => PacketSizeLength = packetSizeLength;

    /// <summary>The server side, listening from now on.</summary>
    public TService(int packetSizeLength, IPEndPoint ipEndPoint, Action<BaseChannel> acceptCallback) : this(packetSizeLength)
    {
        _acceptor = NewSocket();
        try
        {
            _acceptor.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            _acceptor.Bind(ipEndPoint);
            _acceptor.Listen(Backlog);
        }
        catch
        {
            Dispose();
            throw;
        }

        AcceptCallback += acceptCallback;
        _innArgs.Completed += OnComplete;
        StartAccept();
    }

    /// <summary>The length of the size field in front of each packet.</summary>
    public int PacketSizeLength { get; }

    /// <summary>Where the service listens, with the port that the system chose if it was asked for port 0.</summary>
    internal IPEndPoint? LocalEndPoint => (IPEndPoint?)_acceptor?.LocalEndPoint;

    /// <summary>Makes a channel that connects once it is started.</summary>
    public override BaseChannel ConnectChannel(IPEndPoint ipEndPoint) => AddChannel(new TChannel(ipEndPoint, this));

    /// <inheritdoc cref="ConnectChannel(IPEndPoint)"/>
    public override BaseChannel ConnectChannel(string address) => ConnectChannel(NetworkHelper.ToIPEndPoint(address));

    public override void RemoveChannel(long id)
    {
        base.RemoveChannel(id);
        _needStartSendChannel.Remove(id);
    }

    public void MarkNeedStartSend(long id) => _needStartSendChannel.Add(id);

    public override void Update()
    {
        // A send that fails at once calls back, and the callback may remove channels or send on others.
        var marked = _needStartSendChannel.ToArray();
        _needStartSendChannel.Clear();
        foreach (var id in marked)
        {
            try
            {
                if (GetChannel(id) is TChannel { IsSending: false } channel)
                    channel.StartSend();
            }
            catch (Exception e)
            {
                Log.Error(e);
            }
        }
    }

    public override void Dispose()
    {
        _needStartSendChannel.Clear();
        RemoveAllChannels();
        var acceptor = _acceptor;
        _acceptor = null;
        acceptor?.Close();
        _innArgs.Dispose();
    }

    internal static Socket NewSocket() => new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    private void StartAccept()
    {
        while (_acceptor is not null)
        {
            _innArgs.AcceptSocket = null;
            if (_acceptor.AcceptAsync(_innArgs))
                return;
            FinishAccept(_innArgs);
        }
    }

    /// <summary>Runs on a socket thread, and so touches nothing.</summary>
    private void OnComplete(object? sender, SocketAsyncEventArgs op)
    {
        if (op.LastOperation != SocketAsyncOperation.Accept)
            throw new InvalidOperationException($"socket accept error: {op.LastOperation}");
        OneThreadSynchronizationContext.Instance.Post(state => OnAcceptComplete((SocketAsyncEventArgs)state!), op);
    }

    private void OnAcceptComplete(SocketAsyncEventArgs op)
    {
        if (_acceptor is null)
        {
            op.AcceptSocket?.Dispose();
            return;
        }
        FinishAccept(op);
        StartAccept();
    }

    private void FinishAccept(SocketAsyncEventArgs op)
    {
        var error = op.SocketError;
        if (error == SocketError.Success)
        {
            try
            {
                OnAccept(AddChannel(new TChannel(op.AcceptSocket!, this)));
                return;
            }
            catch (SocketException e)
            {
                // The peer reset the connection before its socket could be set up.
                error = e.SocketErrorCode;
            }
        }
        op.AcceptSocket?.Dispose();
        Log.Error("accept error {0}", error);
    }
}
