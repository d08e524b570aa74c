using System.Buffers.Binary;

namespace PoolMOX.Net.Framing;

/// <summary>Cuts packets out of a TCP byte stream, one at a time, reusing one head array and one body stream.</summary>
public sealed class PacketParser(int packetSizeLength, CircularBuffer buffer, MemoryStream memoryStream)
{
    private readonly CircularBuffer _buffer = buffer;
    private readonly MemoryStream _memoryStream = memoryStream;
    private readonly byte[] _head = new byte[Packet.PackHeadSizeLength];
    private readonly int _packetSizeLength = packetSizeLength;
    private int _packetSize;
    private ParserState _state = ParserState.PacketSize;
    private bool _isOk;

    /// <summary>True when a whole packet is ready; it stays so until <see cref="GetPacket"/> takes the packet.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a packet.</exception>
    public bool Parse()
    {
        if (_isOk)
            return true;

        if (_state == ParserState.PacketSize)
        {
            if (_buffer.Length < _packetSizeLength)
                return false;
            _packetSize = ReadSize();
            _state = ParserState.PacketBody;
        }

        if (_buffer.Length < _packetSize)
            return false;
        ReadHeadAndBody();
        _state = ParserState.PacketSize;
        _isOk = true;
        return true;
    }

    /// <summary>The head of the ready packet.</summary>
    public byte[] GetHead() => _head;

    /// <summary>Takes the ready packet and returns its body, which the next <see cref="Parse"/> may overwrite.</summary>
    public MemoryStream GetPacket()
    {
        _isOk = false;
        return _memoryStream;
    }

    private int ReadSize()
    {
        if (_packetSizeLength == Packet.PacketSizeLength2)
            throw Packet.ShortSizeFieldError();
        if (_packetSizeLength != Packet.PacketSizeLength4)
            throw new InvalidOperationException("packet size byte count must be 2 or 4!");

        Span<byte> field = stackalloc byte[Packet.PacketSizeLength4];
        _buffer.ReadExactly(field);
        var size = BinaryPrimitives.ReadUInt32BigEndian(field);
        if (size is < Packet.MinPacketSize or > Packet.MaxPacketSize)
            throw new InvalidDataException($"recv packet size error, 可能是外网探测端口: {size}");
        return (int)size;
    }

    private void ReadHeadAndBody()
    {
        var bodyLength = _packetSize - Packet.PackHeadSizeLength;
        if (bodyLength < 0)
            throw new InvalidDataException($"a packet of {_packetSize} bytes cannot hold its head");

        _buffer.ReadExactly(_head);
        _memoryStream.Position = 0;
        _memoryStream.SetLength(0);
        _buffer.Read(_memoryStream, bodyLength);
        _memoryStream.Position = 0;
    }
}
