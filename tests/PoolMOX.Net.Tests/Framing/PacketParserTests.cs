/*
 * Checks how a packet is cut out of the buffered bytes: Parse is called until it returns true,
 * then GetHead and GetPacket take the result. Incomplete input gives false, while a bad size
 * throws.
 */
using PoolMOX.Net.Framing;

namespace PoolMOX.Net.Tests.Framing;

public sealed class PacketParserTests
{
    private readonly CircularBuffer buffer = new();

    [Fact]
    public void Bytes_that_come_one_at_a_time_give_each_packet_once_with_its_last_byte()
    {
        var parser = Parser(4);
        // The body of 20,000 bytes spans several 8192-byte chunks of the buffer.
        byte[][] bodies = [[1, 2, 3], [], Wire.Noise(20_000), [4]];

        foreach (var (seq, body) in bodies.Index())
        {
            foreach (var next in Wire.Frame(seq, body))
            {
                // Called before every byte, so progress must survive between calls.
                Assert.False(parser.Parse());
                buffer.WriteByte(next);
            }

            Assert.True(parser.Parse());
            Assert.True(parser.Parse(), "a packet stays ready until it is taken");
            Assert.Equal(Wire.Head(seq), parser.GetHead());
            var packet = parser.GetPacket();
            Assert.Equal(0, packet.Position);
            Assert.Equal(body, packet.ToArray());
        }
    }

    /// <summary>
    /// 1048561 is one above the largest size, and 6 is one byte short of a head. The last two cases
    /// fail on the width of the size field itself.
    /// </summary>
    [Theory]
    [InlineData(4, "00000001", "recv packet size error, 可能是外网探测端口: 1")]
    [InlineData(4, "000FFFF1", "recv packet size error, 可能是外网探测端口: 1048561")]
    [InlineData(4, "FFFFFFFF", "recv packet size error, 可能是外网探测端口: 4294967295")]
    [InlineData(4, "00000006 010203040506", "cannot hold its head")]
    [InlineData(2, "0007", "not implemented")]
    [InlineData(3, "000007", "packet size byte count must be 2 or 4!")]
    public void A_bad_size_fails(int sizeLength, string bytes, string error)
    {
        buffer.Write(Wire.Hex(bytes));

        Assert.Contains(error, Assert.ThrowsAny<Exception>(() => Parser(sizeLength).Parse()).Message);
    }

    private PacketParser Parser(int sizeLength) => new(sizeLength, buffer, new MemoryStream());
}
