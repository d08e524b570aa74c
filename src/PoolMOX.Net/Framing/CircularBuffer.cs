namespace PoolMOX.Net.Framing;

/// <summary>A queue of bytes in recycled chunks, which a socket can receive into and send from without copying.</summary>
/// <remarks>
/// It holds the first chunk from <see cref="FirstIndex"/>, the middle chunks whole, and the last up to <see cref="LastIndex"/>.
/// </remarks>
public sealed class CircularBuffer : Stream
{
    public const int ChunkSize = 8192;

    private readonly Queue<byte[]> bufferQueue = new();
    private readonly Queue<byte[]> bufferCache = new();
    private byte[] lastBuffer = [];

    public CircularBuffer() => AddLast();

    /// <summary>The bytes used in the last chunk.</summary>
    public int LastIndex { get; set; }

    /// <summary>The bytes already consumed in the first chunk.</summary>
    public int FirstIndex { get; set; }

    public byte[] First
    {
        get
        {
            EnsureChunk();
            return bufferQueue.Peek();
        }
    }

    public byte[] Last
    {
        get
        {
            EnsureChunk();
            return lastBuffer;
        }
    }

    public override long Length
    {
        get
        {
            if (bufferQueue.Count == 0)
                return 0;
            var length = (long)ChunkSize * (bufferQueue.Count - 1) + LastIndex - FirstIndex;
            if (length < 0)
                Log.Error("CircularBuffer count < 0: {0}, {1}, {2}", bufferQueue.Count, LastIndex, FirstIndex);
            return length;
        }
    }

    /// <summary>Only stored: a queue has no position.</summary>
    public override long Position { get; set; }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    /// <summary>Appends an empty chunk, a spare one if there is any.</summary>
    public void AddLast()
    {
        lastBuffer = bufferCache.TryDequeue(out var spare) ? spare : new byte[ChunkSize];
        bufferQueue.Enqueue(lastBuffer);
        LastIndex = 0;
    }

    /// <summary>Makes the first chunk a spare.</summary>
    public void RemoveFirst() => bufferCache.Enqueue(bufferQueue.Dequeue());

    public override int Read(byte[] buffer, int offset, int count)
    {
        if (buffer.Length < (long)offset + count)
            throw new ArgumentException($"bufferList length < coutn, buffer length: {buffer.Length} {offset} {count}");
        return Read(buffer.AsSpan(offset, count));
    }

    public override int Read(Span<byte> buffer)
    {
        var count = (int)Math.Min(buffer.Length, Length);
        for (var rest = buffer[..count]; !rest.IsEmpty;)
        {
            var piece = OldestBytes(rest.Length);
            piece.AsSpan().CopyTo(rest);
            Consume(piece.Count);
            rest = rest[piece.Count..];
        }
        return count;
    }

    /// <summary>Moves exactly <paramref name="count"/> bytes into the stream.</summary>
    public void Read(Stream stream, int count)
    {
        if (Length < count)
            throw new ArgumentException($"bufferList length < count, {Length} {count}");
        while (count > 0)
        {
            var piece = OldestBytes(count);
            stream.Write(piece);
            Consume(piece.Count);
            count -= piece.Count;
        }
    }

    /// <summary>Moves what the first chunk holds into the stream.</summary>
    public async Task ReadAsync(Stream stream)
    {
        var piece = OldestBytes();
        await stream.WriteAsync(piece);
        Consume(piece.Count);
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        for (var rest = buffer.AsSpan(offset, count); !rest.IsEmpty;)
        {
            var room = FreeBytes(rest.Length);
            rest[..room.Count].CopyTo(room);
            LastIndex += room.Count;
            rest = rest[room.Count..];
        }
    }

    /// <summary>Appends the stream from its position to its end.</summary>
    public void Write(Stream stream)
    {
        for (var rest = stream.Length - stream.Position; rest > 0;)
        {
            var room = FreeBytes(rest);
            stream.ReadExactly(room);
            LastIndex += room.Count;
            rest -= room.Count;
        }
    }

    /// <summary>Appends one read's worth of the stream, and returns the byte count: 0 when the stream has ended.</summary>
    public async Task<int> WriteAsync(Stream stream)
    {
        var count = await stream.ReadAsync(FreeBytes());
        Commit(count);
        return count;
    }

    public override void Flush() => throw Unsupported();

    public override long Seek(long offset, SeekOrigin origin) => throw Unsupported();

    public override void SetLength(long value) => throw Unsupported();

    /// <summary>The bytes held in the first chunk. They stay in the queue until they are consumed.</summary>
    internal ArraySegment<byte> OldestBytes(int atMost = ChunkSize) =>
        new(First, FirstIndex, (int)Math.Min(Math.Min(atMost, ChunkSize - FirstIndex), Length));

    /// <summary>Drops bytes that <see cref="OldestBytes"/> gave.</summary>
    internal void Consume(int count)
    {
        FirstIndex += count;
        if (FirstIndex < ChunkSize)
            return;
        FirstIndex = 0;
        RemoveFirst();
    }

    /// <summary>The room in the last chunk, which is a new one if the last was full.</summary>
    internal ArraySegment<byte> FreeBytes(long atMost = ChunkSize)
    {
        if (LastIndex == ChunkSize)
            AddLast();
        return new(Last, LastIndex, (int)Math.Min(atMost, ChunkSize - LastIndex));
    }

    /// <summary>Counts in bytes that were put into <see cref="FreeBytes"/>.</summary>
    internal void Commit(int count)
    {
        LastIndex += count;
        if (LastIndex == ChunkSize)
            AddLast();
    }

    private void EnsureChunk()
    {
        if (bufferQueue.Count == 0)
            AddLast();
    }

    private static NotSupportedException Unsupported() => new("not implemented");
}
