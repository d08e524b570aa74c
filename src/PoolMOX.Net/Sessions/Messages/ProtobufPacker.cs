/*
 * Writes a message straight into the stream, and merges one from the stream's own array if that is
 * exposed, else from a copy.
 */
using Google.Protobuf;

namespace PoolMOX.Net.Sessions;

/// <summary>Packs bodies in the protocol-buffer encoding.</summary>
public class ProtobufPacker : IMessagePacker
{
    public void SerializeTo(IMessage message, Stream stream) => message.WriteTo(stream);

    public INetworkMessage? DeserializeFrom(IMessage message, MemoryStream stream)
    {
        var content = stream.TryGetBuffer(out var storage) ? storage : stream.ToArray();
        // Clamped, so a position past the end leaves nothing to merge.
        var rest = content[(int)Math.Min(stream.Position, stream.Length)..];
        message.MergeFrom(rest.Array, rest.Offset, rest.Count);
        return message as INetworkMessage;
    }
}
