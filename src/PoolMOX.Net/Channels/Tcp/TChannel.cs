using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using PoolMOX.Net.Framing;

namespace PoolMOX.Net.Channels;

/// <summary>A TCP connection whose packets each follow a size field.</summary>
/// <remarks>
/// Socket calls often complete at once, so receiving and sending are loops: calling the completion handler from the call that
/// starts the operation would grow the stack for as long as data flows.
/// </remarks>
public sealed class TChannel : BaseChannel
{
    private readonly TService _service;
    private readonly SocketAsyncEventArgs _innArgs = new();
    private readonly SocketAsyncEventArgs _outArgs = new();
    private readonly CircularBuffer _recvBuffer = new();
    private readonly CircularBuffer _sendBuffer = new();
    private readonly MemoryStream _memoryStream;
    private readonly PacketParser _parser;
    private readonly byte[] _packetSizeCache;
    private readonly IPEndPoint _remoteIpEndPoint;
    private Socket? _socket;
    private bool _isConnected;

    /// <summary>A channel that connects when it is started.</summary>
    public TChannel(IPEndPoint ipEndPoint, TService service)
        : this(TService.NewSocket(), ipEndPoint, service, ChannelType.Connect) { }

    /// <summary>A channel on an accepted socket.</summary>
    public TChannel(Socket socket, TService service)
        : this(socket, (IPEndPoint)socket.RemoteEndPoint!, service, ChannelType.Accept) { }

    private TChannel(Socket socket, IPEndPoint remote, TService service, ChannelType type) : base(service, type)
    {
        _service = service;
        _socket = socket;
        _socket.NoDelay = true;
        _isConnected = type == ChannelType.Accept;
        _remoteIpEndPoint = remote;
        RemoteAddress = remote.ToString();
        _packetSizeCache = new byte[service.PacketSizeLength];
        _memoryStream = service.RentPacketStream();
        _parser = new PacketParser(service.PacketSizeLength, _recvBuffer, _memoryStream);
        _innArgs.Completed += OnComplete;
        _outArgs.Completed += OnComplete;
    }

    public bool IsSending { get; private set; }

    /// <summary>Also the stream that received bodies arrive in: finish with a body before sending.</summary>
    public override MemoryStream Stream => _memoryStream;

    [MemberNotNullWhen(true, nameof(_socket))]
    private bool IsOpen => _socket is not null;

    public override void Start()
    {
        ObjectDisposedException.ThrowIf(!IsOpen, this);
        if (_isConnected)
        {
            StartRecv();
            return;
        }

        _outArgs.RemoteEndPoint = _remoteIpEndPoint;
        if (!_socket.ConnectAsync(_outArgs))
            OnConnectComplete(_outArgs);
    }

    /// <summary>Queues the packet; it leaves with the service's next update, or once the channel is connected.</summary>
    public override void Send(MemoryStream stream)
    {
        ObjectDisposedException.ThrowIf(!IsOpen, this);
        if (_packetSizeCache.Length == Packet.PacketSizeLength2)
            throw Packet.ShortSizeFieldError();
        if (_packetSizeCache.Length != Packet.PacketSizeLength4)
            throw new InvalidOperationException("packet size must be 2 or 4!");
        if (stream.Length > Packet.MaxPacketSize)
            throw new ArgumentException($"send packet too large: {stream.Length}");

        _packetSizeCache.WriteToNet(0, (int)stream.Length);
        _sendBuffer.Write(_packetSizeCache, 0, _packetSizeCache.Length);
        stream.Position = 0;
        _sendBuffer.Write(stream);
        _service.MarkNeedStartSend(Id);
    }

    public override void Dispose()
    {
        if (!IsOpen)
            return;
        var socket = _socket;
        _socket = null;
        Service.RemoveChannel(Id);
        Close(socket);
        _innArgs.Dispose();
        _outArgs.Dispose();
        _memoryStream.Dispose();
    }

    /// <summary>Sends until nothing is queued, a piece of one chunk at a time.</summary>
    internal void StartSend()
    {
        while (_isConnected && IsOpen)
        {
            IsSending = _sendBuffer.Length > 0;
            if (!IsSending)
                return;
            SetBuffer(_outArgs, _sendBuffer.OldestBytes());
            if (_socket.SendAsync(_outArgs) || !FinishSend(_outArgs))
                return;
        }
    }

    private void StartRecv()
    {
        while (IsOpen)
        {
            SetBuffer(_innArgs, _recvBuffer.FreeBytes());
            if (_socket.ReceiveAsync(_innArgs) || !FinishRecv(_innArgs))
                return;
        }
    }

    /// <summary>Runs on a socket thread, and so touches nothing.</summary>
    private void OnComplete(object? sender, SocketAsyncEventArgs op)
    {
        Action<SocketAsyncEventArgs> handler = op.LastOperation switch
        {
            SocketAsyncOperation.Connect => OnConnectComplete,
            SocketAsyncOperation.Disconnect => OnDisconnectComplete,
            SocketAsyncOperation.Receive => OnRecvComplete,
            SocketAsyncOperation.Send => OnSendComplete,
            _ => throw new InvalidOperationException($"socket error: {op.LastOperation}"),
        };
        OneThreadSynchronizationContext.Instance.Post(state => handler((SocketAsyncEventArgs)state!), op);
    }

    private void OnConnectComplete(SocketAsyncEventArgs op)
    {
        if (!CheckSucceeded(op))
            return;
        op.RemoteEndPoint = null;
        _isConnected = true;
        StartRecv();

        // A packet or an error may have been waiting, and its callback may have disposed of the channel.
        if (!IsOpen)
            return;
        _service.MarkNeedStartSend(Id);
        OnConnectSuccess();
    }

    private void OnDisconnectComplete(SocketAsyncEventArgs op) => OnError((int)op.SocketError);

    private void OnRecvComplete(SocketAsyncEventArgs op)
    {
        if (FinishRecv(op))
            StartRecv();
    }

    private void OnSendComplete(SocketAsyncEventArgs op)
    {
        if (FinishSend(op))
            StartSend();
    }

    /// <summary>Takes in what was received; false when receiving must stop.</summary>
    private bool FinishRecv(SocketAsyncEventArgs op)
    {
        if (!CheckMovedBytes(op))
            return false;
        _recvBuffer.Commit(op.BytesTransferred);
        return DeliverPackets();
    }

    /// <summary>Drops what was sent; false when sending must stop.</summary>
    private bool FinishSend(SocketAsyncEventArgs op)
    {
        if (!CheckMovedBytes(op))
            return false;
        _sendBuffer.Consume(op.BytesTransferred);
        return true;
    }

    private bool DeliverPackets()
    {
        while (IsOpen)
        {
            try
            {
                if (!_parser.Parse())
                    return true;
            }
            catch (Exception e)
            {
                Log.Error("ip: {0} {1}", RemoteAddress, e);
                OnError(ErrorCode.ERR_SocketError);
                return false;
            }

            try
            {
                OnRead(_parser.GetHead(), _parser.GetPacket());
            }
            catch (Exception e)
            {
                Log.Error(e);
            }
        }
        return false;
    }

    /// <summary>Reports a failed operation, unless it is one that ended after the channel was disposed of.</summary>
    private bool CheckSucceeded(SocketAsyncEventArgs op)
    {
        if (!IsOpen)
            return false;
        if (op.SocketError == SocketError.Success)
            return true;
        OnError((int)op.SocketError);
        return false;
    }

    private bool CheckMovedBytes(SocketAsyncEventArgs op)
    {
        if (!CheckSucceeded(op))
            return false;
        if (op.BytesTransferred > 0)
            return true;
        OnError(ErrorCode.ERR_PeerDisconnect);
        return false;
    }

    private static void SetBuffer(SocketAsyncEventArgs op, ArraySegment<byte> piece)
    {
        try
        {
            op.SetBuffer(piece.Array, piece.Offset, piece.Count);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException(
                $"socket set buffer error: {piece.Array?.Length}, {piece.Offset}, {piece.Count}", e);
        }
    }

    private static void Close(Socket socket)
    {
        try
        {
            // Closing alone, with a receive pending, resets the connection and can cost the peer the last packets sent.
            if (socket.Connected)
                socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The peer has gone already.
        }
        socket.Close();
    }
}
