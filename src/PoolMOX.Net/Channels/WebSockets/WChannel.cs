using System.Net.WebSockets;

namespace PoolMOX.Net.Channels;

/// <summary>A WebSocket that sends each packet as one binary message, and never receives.</summary>
public sealed class WChannel : BaseChannel
{
    private readonly WebSocket _webSocket;
    private readonly Queue<byte[]> _queue = new();
    private readonly MemoryStream _memoryStream;
    private readonly MemoryStream _recvStream;
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private bool _isSending;
    private bool _isConnected;
    private bool _isRemoved;

    /// <summary>A channel on an accepted WebSocket.</summary>
    public WChannel(HttpListenerWebSocketContext context, WService service) : this(context.WebSocket, service, ChannelType.Accept)
    {
        WebSocketContext = context;
        _isConnected = true;
    }

    /// <summary>A channel that waits for <see cref="ConnectAsync"/>.</summary>
    public WChannel(ClientWebSocket webSocket, WService service) : this(webSocket, service, ChannelType.Connect) { }

    private WChannel(WebSocket webSocket, WService service, ChannelType type) : base(service, type)
    {
        _webSocket = webSocket;
        _memoryStream = service.RentPacketStream();
        _recvStream = service.RentPacketStream();
    }

    /// <summary>The request that opened an accepted channel; none on the connecting side.</summary>
    public HttpListenerWebSocketContext? WebSocketContext { get; }

    public override MemoryStream Stream => _memoryStream;

    public override void Start()
    {
        if (_isConnected)
            _ = StartSend();
    }

    public override void Send(MemoryStream stream)
    {
        ObjectDisposedException.ThrowIf(_isRemoved, this);
        _queue.Enqueue(stream.ToArray());
        Start();
    }

    /// <summary>Connects, then sends what is queued. A failure goes to the error callback, not to the task.</summary>
    public async Task ConnectAsync(string url)
    {
        try
        {
            await new BackOnMainThread(((ClientWebSocket)_webSocket).ConnectAsync(new Uri(url), _cancellationTokenSource.Token));
            _isConnected = true;
            Start();
        }
        catch (Exception e)
        {
            Fail(e, ErrorCode.ERR_WebsocketConnectError);
        }
    }

    public override void Dispose()
    {
        if (_isRemoved)
            return;
        _isRemoved = true;
        Service.RemoveChannel(Id);
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        _webSocket.Dispose();
        _memoryStream.Dispose();
        _recvStream.Dispose();
    }

    private async Task StartSend()
    {
        if (_isRemoved || _isSending)
            return;
        _isSending = true;
        try
        {
            while (!_isRemoved && _queue.TryDequeue(out var packet))
            {
                await new BackOnMainThread(
                    _webSocket.SendAsync(packet, WebSocketMessageType.Binary, true, _cancellationTokenSource.Token));
            }
            _isSending = false;
        }
        catch (Exception e)
        {
            // The channel stays marked as sending, so that no packet follows the one that was lost.
            Fail(e, ErrorCode.ERR_WebsocketSendError);
        }
    }

    /// <summary>Reports through the queue, since a malformed URL fails before the channel's owner could subscribe.</summary>
    private void Fail(Exception error, int code) => OneThreadSynchronizationContext.Instance.Enqueue(() =>
    {
        if (_isRemoved)
            return;
        Log.Error(error);
        OnError(code);
    });
}
