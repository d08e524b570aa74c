/*
 * Feeds raw bytes from a peer socket into the TCP receiving side and checks the packets, error
 * codes and log lines that come out. A test writes frames, then pumps with RunUntil until the
 * inherited lists Arrivals, Errors, Connects or Lines show the result, so each wait must name
 * something that surely happens. Two tests go around the sessions or add callbacks of their own,
 * to measure allocation and to throw from inside the receive path.
 */
using System.Diagnostics;
using System.Net.Sockets;
using PoolMOX.Net.Sessions;

namespace PoolMOX.Net.Tests.Channels;

public sealed class TcpReceiveTests : NetTest
{
    /// <summary>
    /// 0xEF sets every bit except 0x10 and must still not count as an error.
    /// </summary>
    [Theory, InlineData(0x01, false), InlineData(0x11, true), InlineData(0x10, true), InlineData(0xEF, false)]
    public void The_head_is_decoded_and_only_bit_0x10_means_error(byte flags, bool isError)
    {
        Wait(Connect(Client()).Write(Wire.Frame(258, [1, 2], flags)));

        RunUntil(() => Arrivals.Count == 1);
        // The head bytes 03 FE give 3 and the signed -2; 258 travels as 00000102, so a swapped
        // byte order would show.
        Assert.Equal(new BaseMessage(3, -2, isError, 258), Arrivals[0].Head);
        Assert.Equal([1, 2], Arrivals[0].Body);
    }

    [Fact]
    public void A_packet_split_at_any_byte_arrives_whole()
    {
        var peer = Connect(Client());
        byte[] body = [1, 2, 3, 4, 5];
        var packet = Wire.Frame(9, body);

        // The packet has 4 + 7 + 5 = 16 bytes, so the cuts 1 to 15 fall inside the size field, the
        // head and the body.
        for (var cut = 1; cut < packet.Length; cut++)
        {
            // The marker's arrival shows that the first piece has been received before the second is written.
            Arrivals.Clear();
            Wait(peer.Write([.. Wire.Frame(0, []), .. packet[..cut]]));
            RunUntil(() => Arrivals.Count == 1);
            Wait(peer.Write(packet[cut..]));
            RunUntil(() => Arrivals.Count == 2);

            Assert.Equal(9, Arrivals[1].Head.seq);
            Assert.Equal(body, Arrivals[1].Body);
        }
    }

    [Fact]
    public void Packets_that_run_together_arrive_in_order_up_to_the_largest_and_the_stack_stays_flat()
    {
        // With 4 size bytes and 7 head bytes, the first packet fills exactly 8192 bytes, and the
        // third has the largest size allowed. The 2000 small ones then arrive many to a read.
        int[] lengths = [8192 - 11, 0, Wire.LargestPacket - 7, 1, 100_000, .. Enumerable.Range(0, 2000)];
        var bodies = lengths.Select(Wire.Noise).ToArray();
        var deepestStack = 0;
        var peer = Connect(Client());
        var stackHere = new StackTrace().FrameCount;
        OnPacket = (_, _) => deepestStack = Math.Max(deepestStack, new StackTrace().FrameCount);

        Wait(peer.Write([.. bodies.SelectMany((body, seq) => Wire.Frame(seq, body))]));

        RunUntil(() => Arrivals.Count == bodies.Length);
        Assert.Equal(Enumerable.Range(0, bodies.Length), Arrivals.Select(arrival => arrival.Head.seq));
        Assert.All(Arrivals, arrival => Assert.Equal(bodies[arrival.Head.seq], arrival.Body));
        // The handler runs at least one frame below this method. If each of the 2005 packets or
        // each finished read nested a call, the depth would soon pass 30.
        Assert.InRange(deepestStack - stackHere, 1, 30);
    }

    [Fact]
    public void Close_reset_and_refusal_report_their_codes_and_leave_the_sessions_to_the_caller()
    {
        var client = Client();

        Connect(client, 1).Dispose();
        RunUntil(() => Errors.Count == 1);
        Connect(client, 2).Reset();
        RunUntil(() => Errors.Count == 2);
        client.CreateSession(3, Own(new PeerListener(refusing: true)).EndPoint);
        RunUntil(() => Errors.Count == 3);

        // A close by the peer has its own code, 102008, while socket failures keep the value of
        // their SocketError.
        Assert.Equal([(1, 102008), (2, (int)SocketError.ConnectionReset), (3, (int)SocketError.ConnectionRefused)], Errors);
        Assert.Equal([1, 2], Connects);
        Assert.Equal("debug session error, sessionId: 1,  ErrorCode: 102008", Lines[0]);
        // An error does not remove its session; the caller has to do that.
        Assert.All(Errors, error => Assert.NotNull(client.GetSession(error.Session)));
    }

    /// <summary>
    /// Sizes of 0, 3, 1048561 (one above the largest) and FFFFFFFF are refused with 102010 as soon
    /// as they are read. Half a size field, or the permitted size 000FFFF0 with only three bytes
    /// behind it, is merely incomplete, so the close that follows is what gets reported, as 102008.
    /// </summary>
    [Theory]
    [InlineData("00000000", 102010)]
    [InlineData("000FFFF1", 102010)]
    [InlineData("FFFFFFFF", 102010)]
    [InlineData("00000003 010203", 102010)]
    [InlineData("0000", 102008)]
    [InlineData("000FFFF0 03FE01", 102008)]
    public void Oversized_or_truncated_input_fails_its_own_session_only(string bytes, int code)
    {
        var client = Client();
        var (bad, good) = (Connect(client, 1), Connect(client, 2));

        Wait(bad.Write(Wire.Hex(bytes)));
        bad.Dispose();
        RunUntil(() => Errors.Count > 0);
        Wait(good.Write(Wire.Frame(1, [])));
        RunUntil(() => Arrivals.Count > 0);

        Assert.Equal([(1, code)], Errors);
        Assert.Equal(2, Assert.Single(Arrivals).Session);
        // Only a refused size logs the sender's address first.
        Assert.Equal(code == 102010, Lines[0].StartsWith("error ip: 127.0.0.1:", StringComparison.Ordinal));
    }

    [Fact]
    public void Random_input_ends_in_one_error_for_each_sender_and_the_server_goes_on()
    {
        const int senders = 60;
        var server = TcpServer(out var endPoint);
        var accepted = Accepts(server);
        var good = Own(Peer.Connect(endPoint));
        // Waiting here makes the good peer accepted[0], which the checks below rely on.
        RunUntil(() => accepted.Count == 1);

        for (var seed = 0; seed < senders; seed++)
        {
            // Pure noise nearly always fails at the first size field; mostly zeroes make sizes that pass.
            var noise = Wire.Noise(50 * seed, seed).Select(b => seed % 2 == 0 || b < 48 ? b : (byte)0).ToArray();
            using var bad = Peer.Connect(endPoint);
            // Every third seed leads with its own number as the size: seed 12 announces a packet
            // of 12 bytes, enough for a head and 5 more.
            Wait(bad.Write(seed % 3 == 0 ? [.. Wire.BigEndian(seed), .. noise] : noise));
        }
        RunUntil(() => Errors.Count >= senders);
        Wait(good.Write(Wire.Frame(1, [])));
        // Noise may happen to form valid packets, so the test looks for the good peer's arrival
        // and not for a count.
        RunUntil(() => Arrivals.Any(arrival => arrival.Session == accepted[0].Id));

        Assert.Equal(accepted.Skip(1).Select(channel => channel.Id), Errors.Select(error => error.Session).Order());
        Assert.Equal([102008, 102010], Errors.Select(error => error.Code).Distinct().Order());
        Assert.All(Errors, error => Assert.Equal(error.Code, server.Service.GetChannel(error.Session)!.Error));
    }

    [Theory, InlineData("FFFFFFFF", 0), InlineData("", 1000)]
    public void A_flood_takes_no_memory_whether_it_is_broken_or_well_formed(string start, int packets)
    {
        var client = Client();
        var received = 0;
        var listener = Own(new PeerListener());
        // The channel is used without a session, so the test only counts packets and stores no
        // bodies that would add to the measured allocation.
        var channel = client.Service.ConnectChannel(listener.EndPoint);
        channel.ReadCallback += (_, _) => received++;
        channel.Start();
        var peer = Own(Wait(listener.Accept()));
        var packet = Wire.Frame(1, new byte[32_000]);
        byte[] flood = [.. Wire.Hex(start), .. Enumerable.Repeat(packet, 1000).SelectMany(bytes => bytes)];

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Not waited for, because the receiver may stop reading after FFFFFFFF and the write might
        // then never finish.
        _ = peer.Write(flood);
        RunUntil(() => channel.Error != 0 || received == 1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(packets, received);
        // The flood is about 32 MB, so some 2 MB may be allocated on this thread: far less than
        // one new buffer for each packet would take.
        Assert.InRange(allocated, 0, flood.Length / 16);
    }

    [Fact]
    public void Parsing_stops_when_the_dispatcher_removes_the_session()
    {
        var client = Client();
        var peer = Connect(client);
        OnPacket = (session, _) => client.RemoveSession(session.Id);

        // Both packets go out in one write, so the second may already be buffered when the first
        // one's handler removes the session.
        Wait(peer.Write([.. Wire.Frame(1, [1]), .. Wire.Frame(2, [2])]));

        Assert.Empty(Wait(peer.ReadToEnd()));
        Assert.Single(Arrivals);
        Assert.Empty(Lines);
    }

    [Fact]
    public void Failing_accept_and_read_callbacks_are_logged_and_stop_nothing()
    {
        TcpServer(out var endPoint).Service.AcceptCallback += channel =>
        {
            channel.ReadCallback += (_, _) => throw new IOException("read");
            throw new IOException("accept");
        };

        for (var round = 1; round <= 2; round++)
        {
            var peer = Own(Peer.Connect(endPoint));
            // In the second round the last line is still "exception read" from the first, so this
            // does wait for the new accept.
            RunUntil(() => Lines.LastOrDefault() == "exception accept");
            Wait(peer.Write([.. Wire.Frame(1, []), .. Wire.Frame(2, [])]));
            RunUntil(() => Arrivals.Count == 2 * round);
        }

        Assert.Equal(4, Lines.Count(line => line == "exception read"));
        Assert.Empty(Errors);
    }
}
