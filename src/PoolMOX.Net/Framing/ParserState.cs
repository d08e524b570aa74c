namespace PoolMOX.Net.Framing;

/// <summary>What a <see cref="PacketParser"/> is waiting for.</summary>
public enum ParserState
{
    PacketSize = 0,
    PacketBody = 1,
}
