/*
 * Checks the chunked byte queue that holds received data. A long random run compares it with two
 * memory streams, one for all that went in and one for all that came out; the other tests pin down
 * the chunk border and the errors for misuse. Each test gets a fresh buffer.
 */
using PoolMOX.Net.Framing;

namespace PoolMOX.Net.Tests.Framing;

public sealed class CircularBufferTests : NetTest
{
    private const int Chunk = 8192;

    private readonly CircularBuffer buffer = new();

    [Fact]
    public async Task Any_mix_of_reads_and_writes_behaves_as_a_queue()
    {
        // Sizes just below, at and above a chunk reach the borders where chunks are added and
        // dropped.
        int[] sizes = [0, 1, Chunk - 1, Chunk, Chunk, Chunk + 1, 3 * Chunk];
        // The fixed seed makes a failure repeatable.
        var random = new Random(7);
        var written = new MemoryStream();
        var read = new MemoryStream();

        for (var step = 0; step < 2000; step++)
        {
            var bytes = Wire.Noise(sizes[random.Next(sizes.Length)], step);
            switch (random.Next(6))
            {
                case 0:
                    // The zeroes around the data would end up in the queue if offset or count were
                    // ignored.
                    buffer.Write([0, .. bytes, 0], 1, bytes.Length);
                    written.Write(bytes);
                    break;
                case 1:
                    buffer.Write(new MemoryStream([0, .. bytes]) { Position = 1 });
                    written.Write(bytes);
                    break;
                case 2:
                    // One call may take only part of the stream, but it returns 0 only when there
                    // was nothing to take.
                    var taken = await buffer.WriteAsync(new MemoryStream(bytes));
                    Assert.Equal(bytes.Length == 0, taken == 0);
                    written.Write(bytes, 0, taken);
                    break;
                case 3:
                    read.Write(bytes, 0, buffer.Read(bytes, 0, bytes.Length));
                    break;
                case 4:
                    // Reading into a stream throws when too little is buffered, so the count is
                    // capped; reading into an array just returns less.
                    buffer.Read(read, (int)Math.Min(bytes.Length, buffer.Length));
                    break;
                default:
                    await buffer.ReadAsync(read);
                    break;
            }
            Assert.Equal(written.Length - read.Length, buffer.Length);
        }

        buffer.CopyTo(read);
        Assert.Equal(written.ToArray(), read.ToArray());
    }

    [Fact]
    public void A_whole_chunk_read_back_is_recycled_and_leaves_nothing_behind()
    {
        var chunk = buffer.First;
        buffer.Write(new byte[Chunk], 0, Chunk);
        // The full chunk stays the last one, as no new chunk has been added yet.
        Assert.Equal(Chunk, buffer.LastIndex);

        buffer.Read(Stream.Null, Chunk);

        Assert.Same(chunk, buffer.Last);
        Assert.Equal(0, buffer.Length);
    }

    [Fact]
    public async Task A_full_chunk_is_not_taken_for_the_end_of_the_stream()
    {
        buffer.Write(new byte[Chunk], 0, Chunk);

        // With no room left in the last chunk, reading into it would return 0 bytes, which looks
        // just like the end of the stream.
        Assert.Equal(3, await buffer.WriteAsync(new MemoryStream([1, 2, 3])));
        Assert.Equal(Chunk + 3, buffer.Length);
    }

    [Fact]
    public void Misuse_is_reported()
    {
        buffer.Write([1, 2], 0, 2);

        Assert.Equal("bufferList length < coutn, buffer length: 4 3 2",
            Assert.Throws<ArgumentException>(() => buffer.Read(new byte[4], 3, 2)).Message);
        Assert.Equal("bufferList length < count, 2 3",
            Assert.Throws<ArgumentException>(() => buffer.Read(Stream.Null, 3)).Message);

        // This puts the read index past the 2 bytes written, so Length is 2 - 5 = -3: it is logged
        // and returned, not thrown.
        buffer.FirstIndex = 5;
        Assert.Equal(-3, buffer.Length);
        Assert.Equal(["error CircularBuffer count < 0: 1, 2, 5"], Lines);
    }
}
