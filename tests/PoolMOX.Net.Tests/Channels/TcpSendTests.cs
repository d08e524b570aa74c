/*
 * Checks the bytes that the TCP sending side puts on the wire, by sending through a client or
 * session and reading them back raw from a peer socket. Reading to the end after closing the
 * session proves that nothing extra was sent. The rest covers sends that are refused or fail, and
 * the channel table that the TCP and WebSocket services keep.
 */
using PoolMOX.Net.Channels;
using PoolMOX.Net.Sessions;

namespace PoolMOX.Net.Tests.Channels;

public sealed class TcpSendTests : NetTest
{
    [Fact]
    public void Packets_of_one_frame_leave_in_order_as_size_head_and_body()
    {
        var client = Client();
        var peer = Connect(client);

        client.Send(Message(258, 0xAA, 0xBB), 1);
        client.Send(Message(-1) with { isError = true, message = null, rawData = new MemoryStream([9]) }, 1);
        client.Update();

        // The size counts head and body but not itself: 0B is 7 + 4 and 07 is a head alone. The
        // second message has no body because rawData is not sent, and its isError leaves the flag
        // byte at 01.
        Assert.Equal(Wire.Hex("0000000B 03FE01 00000102 0A02AABB  00000007 03FE01 FFFFFFFF"), Wait(peer.Read(26)));
        client.RemoveSession(1);
        Assert.Empty(Wait(peer.ReadToEnd()));
    }

    [Fact]
    public void A_large_body_sent_before_the_connection_is_up_follows_the_connect()
    {
        var listener = Own(new PeerListener());
        var client = Client();
        // Four bytes are left for the protobuf tag 0A and the length 99996 as the varint 9C8D06,
        // which makes the body exactly 100,000 bytes.
        var payload = Wire.Noise(100_000 - 4);
        var expected = Wire.Frame(1, [.. Wire.Hex("0A 9C8D06"), .. payload]);

        // A loopback connect may complete at once, so the channel is started by hand, a frame after the send.
        var channel = client.Service.ConnectChannel(listener.EndPoint);
        new BaseSession(1, client, channel, Packer, this).Send(Message(1, payload));
        client.Update();
        channel.Start();

        Assert.Equal(expected, Wait(Own(Wait(listener.Accept())).Read(expected.Length)));
    }

    [Fact]
    public void The_largest_packet_goes_out_even_to_a_slow_reader_and_one_byte_more_is_refused()
    {
        // That is about 25 MB, none of which the peer reads until every send has been made.
        const int moreThanSocketsHold = 24;
        var client = Client();
        var peer = Connect(client);
        var payload = Wire.Noise(Wire.LargestPacket - 7 - 4);

        // One byte more gives 7 + 4 + 1048550 = 1048561. The reads below also show that the
        // refused packet left nothing on the wire.
        var error = Assert.Throws<ArgumentException>(() => client.Send(Message(0, [.. payload, 0]), 1));
        for (var seq = 0; seq < moreThanSocketsHold; seq++)
        {
            client.Send(Message(seq, payload), 1);
            client.Update();
        }

        Assert.Equal("send packet too large: 1048561", error.Message);
        for (var seq = 0; seq < moreThanSocketsHold; seq++)
            Assert.Equal(Wire.Frame(seq, [.. Wire.Hex("0A E5FF3F"), .. payload]), Wait(peer.Read(4 + Wire.LargestPacket)));
    }

    [Theory, InlineData(2, "not implemented"), InlineData(3, "packet size must be 2 or 4!")]
    public void Only_a_four_byte_size_field_can_be_sent(int sizeLength, string error)
    {
        var client = Client(sizeLength: sizeLength);
        var peer = Connect(client);

        Assert.Contains(error, Assert.ThrowsAny<Exception>(() => client.Send(Message(1), 1)).Message);

        // The failed send must not leave a partly built packet for this Update to flush.
        client.Update();
        client.RemoveSession(1);
        Assert.Empty(Wait(peer.ReadToEnd()));
    }

    [Fact]
    public void The_callback_of_a_failed_send_may_remove_its_session_and_send_on_another()
    {
        var client = Client();
        var (gone, staying) = (Connect(client, 1), Connect(client, 2));
        gone.Reset();
        RunUntil(() => Errors.Count == 1);
        // Added only after the reset has been reported, so it runs for the failing send and
        // disposes of the session inside that session's own callback.
        client.ErrorCallback += (session, _) =>
        {
            client.RemoveSession(session.Id);
            client.Send(Message(7), 2);
        };

        client.Send(Message(1), 1);

        Assert.Equal(Wire.Frame(7, []), Wait(staying.Read(11)));
    }

    [Fact]
    public void Channels_of_both_transports_share_one_counter_and_leave_the_table_when_disposed_of()
    {
        var nobody = Own(new PeerListener(refusing: true)).EndPoint;
        var tcp = Own(new TService(4));

        // Neither channel is started, so the refusing end point is never contacted and no error
        // can interfere.
        var first = tcp.ConnectChannel(nobody.ToString());
        var second = Own(new WService()).ConnectChannel($"ws://{nobody}/");

        Assert.Equal(first.Id + 1, second.Id);
        Assert.Equal((ChannelType.Connect, nobody.ToString()), (first.ChannelType, first.RemoteAddress));
        foreach (var channel in new[] { first, second })
        {
            Assert.Same(channel, channel.Service.GetChannel(channel.Id));
            channel.Dispose();
            Assert.Null(channel.Service.GetChannel(channel.Id));
            Assert.Throws<ObjectDisposedException>(() => channel.Send(new MemoryStream()));
        }
    }
}
