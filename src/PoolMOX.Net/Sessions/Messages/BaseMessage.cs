using Google.Protobuf;

namespace PoolMOX.Net.Sessions;

/// <summary>A packet's head, with the body that was received (<c>rawData</c>) or the one to send (<c>message</c>).</summary>
public record struct BaseMessage(
    byte module, sbyte cmd, bool isError = false, int seq = 0, MemoryStream? rawData = null, IMessage? message = null);
