using System.Buffers.Binary;
using Google.Protobuf;
using PoolMOX.Net.Channels;
using PoolMOX.Net.Framing;

namespace PoolMOX.Net.Sessions;

/// <summary>A conversation on one channel: it writes messages as packets, and hands arriving packets to the dispatcher.</summary>
public sealed class BaseSession : IDisposable
{
    private const int ModuleOffset = 0;
    private const int CommandOffset = 1;
    private const int FlagsOffset = 2;
    private const int SequenceOffset = 3;

    // Different bits, and peers rely on both: what this side sends never reads as an error.
    private const byte SentFlags = 0x01;
    private const byte ErrorFlag = 0x10;

    private readonly BaseNetwork _network;
    private readonly IMessageDispatcher? _msgDispatcher;
    private readonly IMessagePacker _msgPacker;
    private readonly BaseChannel _channel;
    private readonly Dictionary<uint, Action<INetworkMessage>> _requestCallback = [];
    private bool _isDisposed;
    private long _lastRecvTime;
    private long _lastSendTime;

    public BaseSession(
        long id, BaseNetwork network, BaseChannel channel, IMessagePacker msgPacker, IMessageDispatcher? msgDispatcher)
    {
        Id = id;
        _network = network;
        _channel = channel;
        _msgPacker = msgPacker;
        _msgDispatcher = msgDispatcher;
        _lastRecvTime = _lastSendTime = TimeHelper.Now();
        channel.ErrorCallback += OnConnectError;
        channel.ReadCallback += OnRead;
        channel.ConnectSuccessCallback += OnConnectSuccess;
    }

    /// <summary>Reports an error code. The session lives on until somebody removes it.</summary>
    public event Action<BaseSession, int>? ErrorCallback;

    public event Action<BaseSession, long>? ConnectSuccessCallback;

    /// <summary>A request counter for callers: the library sends whatever sequence number a message carries.</summary>
    public static uint ReqId { get; set; }

    public long Id { get; }

    public MemoryStream Stream => _channel.Stream;

    /// <summary>Sends the head and the <c>message</c>, an empty body if there is none; <c>rawData</c> is never sent.</summary>
    public void Send(BaseMessage message)
    {
        if (_isDisposed)
            throw new ObjectDisposedException(null, "session已经被Dispose了");
        _lastSendTime = TimeHelper.Now();

        var stream = Stream;
        stream.Position = 0;
        stream.SetLength(0);
        stream.Write(BuildHead(message));
        if (message.message is { } body)
            _msgPacker.SerializeTo(body, stream);
        _channel.Send(stream);
    }

    /// <summary>Sends nothing and fails at once: sessions match no responses, so an answer would never come.</summary>
    public Task<IMessage?> Call(string uid, Command cmd, IMessage message) => Task.FromException<IMessage?>(
        new NotSupportedException("a session matches no responses: use Send, and take the answer in the dispatcher"));

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _channel.ErrorCallback -= OnConnectError;
        _channel.ReadCallback -= OnRead;
        _channel.ConnectSuccessCallback -= OnConnectSuccess;
        _channel.Dispose();
        _requestCallback.Clear();
    }

    private static byte[] BuildHead(BaseMessage message)
    {
        var head = new byte[Packet.PackHeadSizeLength];
        head[ModuleOffset] = message.module;
        head[CommandOffset] = (byte)message.cmd;
        head[FlagsOffset] = SentFlags;
        head.WriteToNet(SequenceOffset, message.seq);
        return head;
    }

    private void OnRead(byte[] head, MemoryStream stream)
    {
        try
        {
            OnRecvPacket(head, stream);
        }
        catch (Exception e)
        {
            Log.Error(e);
            ErrorCallback?.Invoke(this, ErrorCode.ERR_PacketParserError);
        }
    }

    private void OnRecvPacket(byte[] head, MemoryStream stream)
    {
        _lastRecvTime = TimeHelper.Now();
        var isError = (head[FlagsOffset] & ErrorFlag) != 0;
        if (!BinaryPrimitives.TryReadInt32BigEndian(head.AsSpan(SequenceOffset), out var seq))
        {
            Log.Error($"出现消息解析错误 the head {head.ToHex()} has no whole sequence number");
            ErrorCallback?.Invoke(this, ErrorCode.ERR_PacketParserError);
            return;
        }

        var dispatcher = _msgDispatcher ?? throw new InvalidOperationException("the session was made without a dispatcher");
        dispatcher.Dispatch(this, new BaseMessage(head[ModuleOffset], (sbyte)head[CommandOffset], isError, seq, stream));
    }

    private void OnConnectSuccess(BaseChannel channel) => ConnectSuccessCallback?.Invoke(this, Id);

    private void OnConnectError(BaseChannel channel, int code) => ErrorCallback?.Invoke(this, code);
}
