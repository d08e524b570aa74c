/*
 * Checks networks, sessions and channels working together: many sessions at once, the session
 * table, closing, and how failures surface. Most tests connect a client to a raw peer and, after
 * something went wrong, send one ordinary packet to show that the connection still works and that
 * nothing else was sent before it. Errors in received data are reported as code 100005 through the
 * error callback, while misuse by the caller throws or gives a failed task.
 */
using Google.Protobuf.WellKnownTypes;
using PoolMOX.Net.Channels;
using PoolMOX.Net.Sessions;

namespace PoolMOX.Net.Tests.Sessions;

public sealed class NetworkTests : NetTest
{
    [Fact]
    public void Two_hundred_sessions_exchange_a_hundred_packets_each_with_none_lost_or_reordered()
    {
        const int sessions = 200, packets = 100;
        TcpServer(out var endPoint);
        var client = Client();
        // Both ends share this handler. Only sessions with a positive id, the server's, send the
        // packet back, or it would bounce for ever.
        OnPacket = (session, message) =>
        {
            var body = new BytesValue();
            Packer.DeserializeFrom(body, message.rawData!);
            if (session.Id > 0)
                session.Send(message with { message = body });
        };

        // The client's ids are negative, to tell its sessions from the server's.
        for (var id = 1; id <= sessions; id++)
            client.CreateSession(-id, endPoint);
        // Sending starts without waiting for the connects, so early packets may have to be held
        // until their connection is up.
        for (var seq = 0; seq < packets; seq++)
        {
            for (var id = 1; id <= sessions; id++)
                client.Send(Message(seq, Payload(id, seq)), -id);
            client.Update();
        }
        // Each packet arrives twice, at the server and as an echo: 2 * 200 * 100 = 40,000.
        RunUntil(() => Arrivals.Count == 2 * sessions * packets);

        var echoes = Arrivals.Where(arrival => arrival.Session < 0).ToLookup(arrival => -arrival.Session);
        for (var id = 1; id <= sessions; id++)
        {
            Assert.Equal(Enumerable.Range(0, packets), echoes[id].Select(echo => echo.Head.seq));
            // The two bytes skipped are the protobuf tag and length; payloads have at most 100
            // bytes, so the length fits in one byte.
            Assert.All(echoes[id], echo => Assert.Equal(Payload(id, echo.Head.seq), echo.Body[2..]));
        }
        Assert.Equal(sessions, Connects.Count);
        Assert.Empty(Errors);

        // The seed differs for each pair, as seq stays below 100: id 2 and seq 5 give seed 205 and
        // 6 bytes. An echo that reached the wrong session would therefore be noticed.
        static byte[] Payload(int id, int seq) => Wire.Noise(1 + seq, id * packets + seq);
    }

    [Fact]
    public void An_unknown_session_id_touches_nothing()
    {
        var client = Client();
        var peer = Connect(client, 1);

        client.RemoveSession(2);
        client.Send(Message(2), 2);
        // A call on an unknown id completes with null, whereas one on a known id fails.
        Assert.Null(Wait(client.Call(2, "uid", default, new Empty())));

        client.Send(Message(1), 1);
        // The first bytes the peer sees belong to this packet, so the one for session 2 went
        // nowhere.
        Assert.Equal(Wire.Frame(1, []), Wait(peer.Read(11)));
    }

    [Theory, InlineData("remove"), InlineData("remove all"), InlineData("replace"), InlineData("dispose")]
    public void A_session_that_leaves_the_table_is_closed(string how)
    {
        var client = Client();
        var peer = Connect(client, 1);
        var session = client.GetSession(1)!;
        // In the replace case, CreateSession with the address as a string closes the session
        // already held, although the new one has another id. Given an IPEndPoint, as in the test
        // with two hundred sessions, it keeps the others.
        var ways = new Dictionary<string, Action>
        {
            ["remove"] = () => client.RemoveSession(1),
            ["remove all"] = client.RemoveAllSession,
            ["replace"] = () => client.CreateSession(2, Own(new PeerListener()).EndPoint.ToString()),
            ["dispose"] = client.Dispose,
        };

        ways[how]();

        Assert.Empty(Wait(peer.ReadToEnd()));
        Assert.Null(client.GetSession(1));
        Assert.Equal("session已经被Dispose了", Assert.Throws<ObjectDisposedException>(() => session.Send(Message(1))).Message);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_second_session_with_the_same_id_is_refused_and_its_channel_closed()
    {
        var server = TcpServer(out var endPoint);
        // This channel is never started; it only reveals where the shared id counter stands.
        var lastChannel = server.Service.ConnectChannel(endPoint).Id;

        // Channel ids count up: this session takes the next, the refused one the one after, the accepted one the third.
        var contested = lastChannel + 3;
        var first = Connect(server, contested);
        Assert.Throws<ArgumentException>(() => server.CreateSession(contested, endPoint));
        Assert.Null(server.Service.GetChannel(lastChannel + 2));

        // The accepted connection would get a session named after its channel id, which is taken,
        // so it is closed and the clash is logged.
        Assert.Empty(Wait(Own(Peer.Connect(endPoint)).ReadToEnd()));
        Assert.StartsWith("exception", Assert.Single(Lines));
        // The session that held the id first must have survived both refusals.
        server.Send(Message(1), contested);
        Assert.Equal(Wire.Frame(1, []), Wait(first.Read(11)));
    }

    [Fact]
    public void A_service_closes_the_channels_that_it_still_holds()
    {
        var service = Client().Service;
        var listener = Own(new PeerListener());
        var channel = service.ConnectChannel(listener.EndPoint);
        var connected = false;
        channel.ConnectSuccessCallback += _ => connected = true;
        channel.Start();
        RunUntil(() => connected);

        service.Dispose();

        // The listener accepts only now, after the service has gone; the connection was waiting in
        // its backlog, and reading finds it closed.
        Assert.Empty(Wait(Own(Wait(listener.Accept())).ReadToEnd()));
    }

    [Fact]
    public void A_failing_dispatcher_is_reported_and_the_next_packet_still_arrives()
    {
        OnPacket = (_, message) => Packer.DeserializeFrom(new BytesValue(), message.rawData!);

        // The first body announces 5 bytes but holds one, so deserializing throws inside the
        // dispatcher; the second is well formed.
        Wait(Connect(Client()).Write([.. Wire.Frame(1, Wire.Hex("0A05 01")), .. Wire.Frame(2, Wire.Hex("0A01 01"))]));

        RunUntil(() => Arrivals.Count == 2);
        Assert.Equal([(1, 100005)], Errors);
        Assert.StartsWith("exception", Lines[0]);
    }

    [Fact]
    public void A_head_without_a_whole_sequence_number_is_reported_and_not_dispatched()
    {
        var client = Client();
        var channel = new ScriptedChannel(client.Service);
        // The session is made by hand and is not in the client's table, so its error callback has
        // to be connected here.
        new BaseSession(1, client, channel, Packer, this).ErrorCallback += (session, code) => Errors.Add((session.Id, code));

        // Six of the seven head bytes leave only three for the sequence number.
        channel.Deliver(Wire.Head(1)[..6]);

        Assert.Equal([(1, 100005)], Errors);
        Assert.StartsWith("error 出现消息解析错误", Assert.Single(Lines));
        Assert.Empty(Arrivals);
    }

    [Fact]
    public void A_call_fails_at_once_and_sends_nothing()
    {
        var client = Client();
        var peer = Connect(client);

        // The exception sits in the returned task and is there without any waiting; Call itself
        // does not throw.
        Assert.IsType<NotSupportedException>(client.Call(1, "uid", default, new Empty()).Exception?.InnerException);

        client.Send(Message(1), 1);
        Assert.Equal(Wire.Frame(1, []), Wait(peer.Read(11)));
    }

    /// <summary>
    /// A host name is not looked up, and a missing or non-numeric port is no better; the cause is
    /// kept as the inner exception.
    /// </summary>
    [Theory, InlineData("localhost:80"), InlineData("127.0.0.1"), InlineData("127.0.0.1:x"), InlineData("[::1]:0")]
    public void A_server_that_cannot_start_names_its_address(string address)
    {
        var error = Assert.Throws<InvalidOperationException>(() => new BaseNetwork(NetworkProtocol.TCP, address, Packer, 4));

        Assert.Equal("NetworkComponent Awake Error " + address, error.Message);
        Assert.NotNull(error.InnerException);
    }

    [Fact]
    public void A_network_without_a_service_runs_but_makes_no_session()
    {
        var network = Client(NetworkProtocol.KCP);

        // With no service behind it, Update must simply do nothing.
        network.Update();

        Assert.Throws<NotSupportedException>(() => network.CreateSession(1, "127.0.0.1:1"));
    }

    /// <summary>
    /// A channel without a transport: Deliver passes a head straight to OnRead, which allows a
    /// short head that the packet parser would have refused.
    /// </summary>
    private sealed class ScriptedChannel(BaseService service) : BaseChannel(service, ChannelType.Accept)
    {
        public override MemoryStream Stream { get; } = new();

        public void Deliver(byte[] head) => OnRead(head, Stream);

        public override void Send(MemoryStream stream) { }

        public override void Dispose() { }
    }
}
