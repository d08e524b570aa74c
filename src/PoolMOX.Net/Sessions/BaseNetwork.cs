using System.Net;
using Google.Protobuf;
using PoolMOX.Net.Channels;

namespace PoolMOX.Net.Sessions;

/// <summary>The library's front: one transport, as client or server, with its sessions. Use it on one thread only.</summary>
public sealed class BaseNetwork : IDisposable
{
    private readonly BaseService? _service;
    private readonly Dictionary<long, BaseSession> _sessions = [];
    private readonly IMessagePacker _msgPacker;
    private IMessageDispatcher? _msgDispatcher;

    /// <summary>The client side. <paramref name="packetSize"/> is the length of TCP's size field, and only 4 works.</summary>
    public BaseNetwork(NetworkProtocol protocol, IMessagePacker msgPacker, int packetSize)
    {
        _msgPacker = msgPacker;
        _service = protocol switch
        {
            NetworkProtocol.TCP => new TService(packetSize),
            NetworkProtocol.WebSocket => new WService(),
            _ => null,
        };
    }

    /// <summary>The server side, listening on "host:port" (TCP) or on URL prefixes separated by ';' (WebSocket).</summary>
    public BaseNetwork(NetworkProtocol protocol, string address, IMessagePacker msgPacker, int packetSize)
    {
        _msgPacker = msgPacker;
        try
        {
            _service = protocol switch
            {
                NetworkProtocol.TCP => new TService(packetSize, NetworkHelper.ToIPEndPoint(address), OnAccept),
                NetworkProtocol.WebSocket => new WService(address.Split(';'), OnAccept),
                _ => null,
            };
        }
        catch (Exception e)
        {
            throw new InvalidOperationException("NetworkComponent Awake Error " + address, e);
        }
    }

    /// <summary>Reports a session's error code. The session lives on until somebody removes it.</summary>
    public event Action<BaseSession, int>? ErrorCallback;

    /// <summary>Reports that a TCP session made by this side has connected.</summary>
    public event Action<BaseSession, long>? ConnectSuccessCallback;

    internal BaseService Service => _service ?? throw new NotSupportedException("the network's protocol has no service");

    /// <summary>Sets the dispatcher of the sessions made from now on.</summary>
    public void SetMsgDispatcher(IMessageDispatcher msgDispatcher) => _msgDispatcher = msgDispatcher;

    /// <summary>Connects a further TCP session, under an id that must be free.</summary>
    public BaseSession CreateSession(long id, IPEndPoint ipEndPoint) => StartSession(id, Service.ConnectChannel(ipEndPoint));

    /// <summary>Connects a session to "host:port" (TCP) or a URL (WebSocket), in place of all the sessions there are.</summary>
    public BaseSession CreateSession(long id, string address)
    {
        RemoveAllSession();
        return StartSession(id, Service.ConnectChannel(address));
    }

    public BaseSession? GetSession(long id) => _sessions.GetValueOrDefault(id);

    public void RemoveSession(long id)
    {
        if (_sessions.Remove(id, out var session))
            session.Dispose();
    }

    public void RemoveAllSession()
    {
        foreach (var session in _sessions.Values)
            session.Dispose();
        _sessions.Clear();
    }

    /// <summary>Sends on the session, if there is one.</summary>
    public void Send(BaseMessage message, long sessionId) => GetSession(sessionId)?.Send(message);

    /// <summary>The session's <see cref="BaseSession.Call"/>, or none at once if there is no such session.</summary>
    public Task<IMessage?> Call(long sessionId, string uid, Command cmd, IMessage message) =>
        GetSession(sessionId)?.Call(uid, cmd, message) ?? Task.FromResult<IMessage?>(null);

    /// <summary>Runs the callbacks that are due and starts the queued sends. Call it once a frame.</summary>
    public void Update()
    {
        OneThreadSynchronizationContext.Instance.Update();
        _service?.Update();
    }

    public void Dispose()
    {
        _service?.Dispose();
        RemoveAllSession();
    }

    private void OnAccept(BaseChannel channel) => StartSession(channel.Id, channel);

    private BaseSession StartSession(long id, BaseChannel channel)
    {
        var session = new BaseSession(id, this, channel, _msgPacker, _msgDispatcher);
        session.ErrorCallback += OnSessionError;
        session.ConnectSuccessCallback += OnConnecSuccess;
        if (!_sessions.TryAdd(id, session))
        {
            session.Dispose();
            throw new ArgumentException($"there is a session {id} already", nameof(id));
        }
        channel.Start();
        return session;
    }

    private void OnConnecSuccess(BaseSession session, long id) => ConnectSuccessCallback?.Invoke(session, id);

    private void OnSessionError(BaseSession session, int code)
    {
        ErrorCallback?.Invoke(session, code);
        Log.Info("session error, sessionId: {0},  ErrorCode: {1}", session.Id, code);
    }
}
