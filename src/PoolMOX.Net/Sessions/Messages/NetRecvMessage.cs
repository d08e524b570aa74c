using Google.Protobuf;

namespace PoolMOX.Net.Sessions;

/// <summary>A received packet's head, to which a dispatcher adds the message it decoded and that message's id.</summary>
public record struct NetRecvMessage(
    byte module, sbyte cmd, bool isError, int seq, string? id = null, IMessage? messageData = null)
{
    public NetRecvMessage(BaseMessage message) : this(message.module, message.cmd, message.isError, message.seq) { }
}
