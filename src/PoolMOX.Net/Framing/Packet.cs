namespace PoolMOX.Net.Framing;

/// <summary>The sizes of the wire format: a big-endian size field (on TCP only), a head, and a protocol-buffer body.</summary>
public static class Packet
{
    public const int PacketSizeLength2 = 2;
    public const int PacketSizeLength4 = 4;

    /// <summary>Module, command, flags and a big-endian 32-bit sequence number.</summary>
    public const int PackHeadSizeLength = 7;

    public const int MinPacketSize = 2;

    /// <summary>The most that the size field may say. It counts the head and the body, not itself.</summary>
    public const int MaxPacketSize = 0xFFFF0;

    internal static NotSupportedException ShortSizeFieldError() => new("a 2-byte packet size is not implemented");
}
