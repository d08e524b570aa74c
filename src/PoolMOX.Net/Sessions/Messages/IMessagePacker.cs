using Google.Protobuf;

namespace PoolMOX.Net.Sessions;

/// <summary>Turns messages into packet bodies and back.</summary>
public interface IMessagePacker
{
    /// <summary>Writes the message at the stream's position.</summary>
    void SerializeTo(IMessage message, Stream stream);

    /// <summary>Merges the rest of the stream into the message, and returns that if it is a network message.</summary>
    INetworkMessage? DeserializeFrom(IMessage message, MemoryStream stream);
}
