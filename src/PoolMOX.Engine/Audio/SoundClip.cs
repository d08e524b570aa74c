/*
 * Walks the chunks of a WAV file in memory until a 16-bit format chunk and a later data chunk are
 * found, and keeps the samples as a view into the caller's array, which must not change
 * afterwards.
 */
using System.Buffers.Binary;

namespace PoolMOX.Engine.Audio;

/// <summary>A sound in memory, as interleaved 16-bit samples.</summary>
public sealed record SoundClip(string Name, int SampleRate, int Channels, ReadOnlyMemory<byte> Samples)
{
    private const int ChunkHead = 8;
    private const int FirstChunk = 12;

    // The format chunk: its length, and where its fields lie.
    private const int FormatLength = 16, ChannelsAt = 2, RateAt = 4, BitsAt = 14;

    /// <summary>
    /// Bytes divided by bytes per second: 176,400 bytes of stereo at 44,100 Hz last 1 second.
    /// </summary>
    public double Seconds => Samples.Length / (double)(sizeof(short) * Channels * SampleRate);

    public static SoundClip FromWav(string name, byte[] wav)
    {
        int rate = 0, channels = 0;
        var isRiff = wav.AsSpan().StartsWith("RIFF"u8);
        var at = FirstChunk;
        while (isRiff && at + ChunkHead <= wav.Length)
        {
            var kind = wav.AsSpan(at, 4);
            // A stated length that runs past the file's end is cut to the bytes present.
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(at + 4)), wav.Length - at - ChunkHead);
            var body = wav.AsMemory(at + ChunkHead, length);
            if (kind.SequenceEqual("fmt "u8) && length >= FormatLength && body.Span[BitsAt] == 8 * sizeof(short))
                (channels, rate) = (body.Span[ChannelsAt], BinaryPrimitives.ReadInt32LittleEndian(body.Span[RateAt..]));
            else if (kind.SequenceEqual("data"u8) && rate > 0 && channels > 0)
                return new(name, rate, channels, body);
            // An odd body is followed by a pad byte: 5 bytes move on by 8 + 5 + 1 = 14.
            at += ChunkHead + length + length % 2;
        }
        // Samples that precede the format chunk also end here, since the rate is still 0 when they
        // are met.
        throw new InvalidDataException($"{name} is not a 16-bit WAV file.");
    }
}
