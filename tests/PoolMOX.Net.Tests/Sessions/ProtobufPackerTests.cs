/*
 * Checks how ProtobufPacker fills a given message from a stream: which bytes it reads and what it
 * returns. The wire bytes are spelled out by hand, so the expected values don't rest on the
 * library's own writer.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;
using PoolMOX.Net.Sessions;

namespace PoolMOX.Net.Tests.Sessions;

public sealed class ProtobufPackerTests
{
    private readonly ProtobufPacker packer = new();

    [Theory, InlineData(true), InlineData(false)]
    public void Only_the_bytes_from_the_position_to_the_end_are_read(bool storageVisible)
    {
        // Beyond the stream's end lies what an earlier packet left, which would read as another value.
        var storage = Wire.Hex("FF FFFF 0805 0809");
        // The stream covers FF FF 08 05 and starts at its third byte, so only 08 05 is due: field
        // 1, varint 5. Reading on into 08 09 would leave 9, since the last value of a field wins.
        var stream = new MemoryStream(storage, 1, 4, writable: false, storageVisible) { Position = 2 };
        var number = new Int32Value();

        // Int32Value is no INetworkMessage, so null comes back although the message has been
        // filled.
        Assert.Null(packer.DeserializeFrom(number, stream));
        Assert.Equal(5, number.Value);
    }

    [Fact]
    public void A_network_message_is_handed_back()
    {
        var read = packer.DeserializeFrom(new Envelope(), new MemoryStream(Wire.Hex("0A02 AABB")));

        Assert.Equal([0xAA, 0xBB], read?.Data.ToByteArray());
    }

    private sealed class Envelope : IMessage, INetworkMessage
    {
        private readonly BytesValue content = new();

        public ByteString Data => content.Value;

        public MessageDescriptor Descriptor => BytesValue.Descriptor;

        public int CalculateSize() => content.CalculateSize();

        public void MergeFrom(CodedInputStream input) => content.MergeFrom(input);

        public void WriteTo(CodedOutputStream output) => content.WriteTo(output);
    }
}
