/*
 * Emits a canonical RIFF header and then the raw samples in one forward pass, computing both size
 * fields from the array length beforehand so nothing is patched afterwards.
 */
namespace PoolMOX.Tools.Sounds;

/// <summary>Writes mono 16-bit WAV files.</summary>
public static class WavWriter
{
    /// <summary>
    /// 4 for "WAVE", 8 + 16 for the format chunk, 8 for the data chunk header.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;
    private const int FormatBytes = 16;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short FrameBytes = sizeof(short);

    public static void Write(string path, short[] samples)
    {
        var dataBytes = samples.Length * FrameBytes;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Signal.Rate);
        file.Write(Signal.Rate * FrameBytes);
        file.Write(FrameBytes);
        // The product is an int; without the cast, four bytes would be written and shift the data
        // chunk.
        file.Write((short)(8 * FrameBytes));
        file.Write("data"u8);
        file.Write(dataBytes);
        foreach (var sample in samples)
            file.Write(sample);
    }
}
