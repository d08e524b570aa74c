using Google.Protobuf;

namespace PoolMOX.Net.Sessions;

/// <summary>A message that wraps the bytes of another.</summary>
public interface INetworkMessage
{
    ByteString Data { get; }
}
