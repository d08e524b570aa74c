/*
 * Checks the WebSocket transport from both ends against a peer that speaks the protocol by hand
 * over a plain socket. Client tests accept the connection on a PeerListener and answer the upgrade
 * themselves, which lets them act before, during or after the handshake. Server tests get a
 * listening network from Server and an upgraded peer from Upgrade, then read raw frames. Failures
 * are expected as codes in Errors and lines in Lines, not as exceptions from the calls.
 */
using System.Net;
using System.Net.WebSockets;
using PoolMOX.Net.Channels;
using PoolMOX.Net.Sessions;

namespace PoolMOX.Net.Tests.Channels;

public sealed class WebSocketTests : NetTest
{
    [Fact]
    public void A_client_sends_each_packet_as_one_binary_message_even_from_before_the_handshake()
    {
        var listener = Own(new PeerListener());
        var large = Wire.Noise(100_000 - 4);
        var largest = Wire.Noise(Wire.LargestPacket - 7 - 4);
        var session = Client(NetworkProtocol.WebSocket).CreateSession(1, $"ws://{listener.EndPoint}/");

        // The upgrade has not been answered yet, so this packet has to wait and then go out first.
        session.Send(Message(1, large));
        var peer = Own(Wait(listener.Accept()));
        Wait(peer.AnswerUpgrade());
        // There is no size field as on TCP, since the message boundary already delimits the
        // packet.
        Assert.Equal([.. Wire.Head(1), .. Wire.Hex("0A 9C8D06"), .. large], Wait(peer.ReadBinaryMessage()));

        session.Send(Message(2, largest));
        // Sent right behind a packet of about 1 MB with no pause, it must neither overtake that
        // one nor be merged into its message.
        session.Send(Message(258, 0xAA));
        Assert.Equal([.. Wire.Head(2), .. Wire.Hex("0A E5FF3F"), .. largest], Wait(peer.ReadBinaryMessage()));
        Assert.Equal(Wire.Hex("03FE01 00000102 0A01AA"), Wait(peer.ReadBinaryMessage()));
    }

    /// <summary>
    /// The second case names the upgrade but gives no WebSocket key.
    /// </summary>
    [Theory, InlineData(""), InlineData("Connection: Upgrade\r\nUpgrade: websocket\r\n")]
    public void A_server_refuses_a_request_that_is_no_upgrade_and_goes_on_accepting(string headers)
    {
        var server = Server(out var endPoint);
        var accepted = Accepts(server);

        Assert.Equal(400, Wait(Own(Peer.Connect(endPoint)).Request("/a/", headers)));
        // Refused on /a/ and accepted on /b/, which also shows that both prefixes are served.
        var peer = Upgrade(endPoint, "/b/");
        RunUntil(() => accepted.Count == 1);
        server.Send(Message(258, 0xAA), accepted[0].Id);

        // 82 marks a final binary frame and 0A its length, 7 head bytes plus 3 of body; frames
        // from a server are not masked.
        Assert.Equal(Wire.Hex("820A 03FE01 00000102 0A01AA"), Wait(peer.Read(12)));
        Assert.Equal(ChannelType.Accept, accepted[0].ChannelType);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void Removing_a_session_or_the_whole_server_closes_the_connection_quietly(bool wholeServer)
    {
        var server = Server(out var endPoint);
        var accepted = Accepts(server);
        var peer = Upgrade(endPoint, "/a/");
        RunUntil(() => accepted.Count == 1);

        if (wholeServer)
            server.Dispose();
        else
            server.RemoveSession(accepted[0].Id);

        // Not a single byte arrives, so the connection ends without even a close frame.
        Assert.Empty(Wait(peer.ReadToEnd()));
        Assert.Empty(Lines);
    }

    /// <summary>
    /// A refused port, a different scheme and text that is no URL all end in the same code, and
    /// CreateSession itself does not throw.
    /// </summary>
    [Theory, InlineData("ws://{0}/"), InlineData("http://{0}/"), InlineData("no url")]
    public void A_failed_connect_reports_its_code(string url)
    {
        var nobody = Own(new PeerListener(refusing: true)).EndPoint;

        Client(NetworkProtocol.WebSocket).CreateSession(5, string.Format(url, nobody));

        RunUntil(() => Errors.Count > 0);
        Assert.Equal([(5, 103004)], Errors);
        Assert.StartsWith("exception", Lines[0]);
    }

    [Fact]
    public void Sending_to_a_peer_that_has_gone_reports_its_code_once()
    {
        var listener = Own(new PeerListener());
        var client = Client(NetworkProtocol.WebSocket);
        var session = client.CreateSession(1, $"ws://{listener.EndPoint}/");
        var peer = Own(Wait(listener.Accept()));
        Wait(peer.AnswerUpgrade());
        session.Send(Message(0));
        // One packet read in full proves that the connection is up before it is reset.
        Wait(peer.ReadBinaryMessage());

        peer.Reset();
        // A send may still succeed until the reset is noticed, so sending is repeated until one
        // fails.
        RunUntil(() =>
        {
            session.Send(Message(1));
            return Errors.Count > 0;
        });
        // Gives a second report of the same failure the chance to show up.
        client.Update();

        Assert.Equal([(1, 103005)], Errors);
    }

    [Fact]
    public void Disposing_of_a_channel_that_is_still_connecting_is_no_error()
    {
        var listener = Own(new PeerListener());
        var client = Client(NetworkProtocol.WebSocket);
        // Made by hand, because the test needs the connect task itself in order to wait for its
        // end.
        var channel = new WChannel(new ClientWebSocket(), (WService)client.Service);
        var connecting = channel.ConnectAsync($"ws://{listener.EndPoint}/");
        // The socket is accepted but the upgrade is never answered, which keeps the handshake
        // pending.
        Own(Wait(listener.Accept()));

        channel.Dispose();
        // The cancelled connect must end without an exception, or this wait would throw.
        Wait(connecting);
        client.Update();

        Assert.Equal(0, channel.Error);
        Assert.Empty(Lines);
    }

    [Fact]
    public void A_prefix_that_cannot_be_listened_on_is_logged()
    {
        // Unlike a TCP server with a bad address, this constructor does not throw; the log line is
        // the only sign.
        Watch(new BaseNetwork(NetworkProtocol.WebSocket, "no prefix", Packer, 4));

        Assert.StartsWith("exception", Assert.Single(Lines));
    }

    /// <summary>An HTTP listener cannot be asked for any free port, and one found free may be taken before it is used.</summary>
    private BaseNetwork Server(out IPEndPoint endPoint)
    {
        for (var attempt = 1; ; attempt++)
        {
            using (var probe = new PeerListener(refusing: true))
                endPoint = probe.EndPoint;
            var prefixes = $"http://{endPoint}/a/;http://{endPoint}/b/";
            var server = Watch(new BaseNetwork(NetworkProtocol.WebSocket, prefixes, Packer, 4));
            // A failed start shows only as a log line, so Lines must be empty when this method is
            // called.
            if (Lines.Count == 0)
                return server;
            Assert.True(attempt < 10, Lines[0]);
            // Cleared so that a lost race for the port does not spoil the caller's own checks of
            // Lines.
            Lines.Clear();
        }
    }

    private Peer Upgrade(IPEndPoint endPoint, string path)
    {
        var peer = Own(Peer.Connect(endPoint));
        Assert.Equal(101, Wait(peer.Request(path, Peer.UpgradeRequest)));
        return peer;
    }
}
