using System.Diagnostics;
using System.Net;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using PoolMOX.Net.Channels;
using PoolMOX.Net.Sessions;

namespace PoolMOX.Net.Tests;

/// <summary>Makes the test's thread the main thread of some networks, and records what they call back and log.</summary>
/// <remarks>The log, the clock and the main-thread queue belong to the process, so these tests run one at a time.</remarks>
[Collection(nameof(NetTest))]
public abstract class NetTest : IDisposable, IMessageDispatcher, ILogSink
{
    protected static readonly BaseMessagePacker Packer = new();

    /// <summary>Only a failing test ever waits this long.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ILogSink console = Log.Sink;
    private readonly List<IDisposable> owned = [];
    private readonly HashSet<int> callbackThreads = [];
    private int mainThread;

    protected NetTest() => Log.Sink = this;

    protected List<string> Lines { get; } = [];

    protected List<(long Session, int Code)> Errors { get; } = [];

    protected List<long> Connects { get; } = [];

    protected List<Arrival> Arrivals { get; } = [];

    /// <summary>What the dispatcher does with a packet once it has recorded it.</summary>
    protected Action<BaseSession, BaseMessage>? OnPacket { get; set; }

    public void Dispose()
    {
        owned.ForEach(thing => thing.Dispose());
        OneThreadSynchronizationContext.Instance.Update();
        (Log.Sink, Log.enable, Log.disableKAliveMsg, TimeHelper.Clock) = (console, true, true, TimeProvider.System);

        // Every test that uses sockets thus also shows that callbacks come on the main thread only.
        Assert.All(callbackThreads, thread => Assert.Equal(mainThread, thread));
    }

    void IMessageDispatcher.Dispatch(BaseSession session, BaseMessage message)
    {
        Record(Arrivals, new Arrival(session.Id, message with { rawData = null }, message.rawData!.ToArray()));
        OnPacket?.Invoke(session, message);
    }

    void ILogSink.Debug(string message) => Lines.Add($"debug {message}");

    void ILogSink.Warning(string message) => Lines.Add($"warning {message}");

    void ILogSink.Error(string message) => Lines.Add($"error {message}");

    void ILogSink.Exception(Exception exception) => Lines.Add($"exception {exception.Message}");

    /// <summary>A message whose encoding is 0A, the length as a varint, and the bytes.</summary>
    protected static BaseMessage Message(int seq, params byte[] payload) =>
        new(module: 3, cmd: -2, seq: seq, message: new BytesValue { Value = ByteString.CopyFrom(payload) });

    protected T Own<T>(T thing) where T : IDisposable
    {
        owned.Add(thing);
        return thing;
    }

    protected BaseNetwork Client(NetworkProtocol protocol = NetworkProtocol.TCP, int sizeLength = 4) =>
        Watch(new BaseNetwork(protocol, Packer, sizeLength));

    protected BaseNetwork TcpServer(out IPEndPoint endPoint)
    {
        var server = Watch(new BaseNetwork(NetworkProtocol.TCP, "127.0.0.1:0", Packer, 4));
        endPoint = ((TService)server.Service).LocalEndPoint!;
        return server;
    }

    protected BaseNetwork Watch(BaseNetwork network)
    {
        mainThread = Environment.CurrentManagedThreadId;
        network.SetMsgDispatcher(this);
        network.ErrorCallback += (session, code) => Record(Errors, (session.Id, code));
        network.ConnectSuccessCallback += (_, id) => Record(Connects, id);
        return Own(network);
    }

    /// <summary>The channels that the server accepts from now on.</summary>
    protected List<BaseChannel> Accepts(BaseNetwork server)
    {
        var accepted = new List<BaseChannel>();
        server.Service.AcceptCallback += channel => Record(accepted, channel);
        return accepted;
    }

    /// <summary>Connects a session to a new peer.</summary>
    protected Peer Connect(BaseNetwork client, long id = 1)
    {
        using var listener = new PeerListener();
        client.CreateSession(id, listener.EndPoint);
        var peer = Own(Wait(listener.Accept()));
        RunUntil(() => Connects.Contains(id));
        return peer;
    }

    protected void RunUntil(Func<bool> done)
    {
        var waited = Stopwatch.StartNew();
        var pause = new SpinWait();
        while (!done())
        {
            if (waited.Elapsed > Patience)
                Assert.Fail($"Timed out. The log has: {string.Join('\n', Lines)}");
            foreach (var thing in owned)
                (thing as BaseNetwork)?.Update();
            pause.SpinOnce();
        }
    }

    /// <summary>Runs frames until the peer's side of the exchange is over.</summary>
    protected void Wait(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    protected T Wait<T>(Task<T> task)
    {
        Wait((Task)task);
        return task.Result;
    }

    private void Record<T>(List<T> list, T item)
    {
        lock (callbackThreads)
        {
            callbackThreads.Add(Environment.CurrentManagedThreadId);
            list.Add(item);
        }
    }

    protected sealed record Arrival(long Session, BaseMessage Head, byte[] Body);
}
