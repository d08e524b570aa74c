using SkiaSharp;

namespace PoolMOX.Engine.Video;

/// <summary>A short silent film, stored as animated WebP.</summary>
public sealed class VideoClip
{
    private readonly SKData file;

    public VideoClip(string name, byte[] webp)
    {
        Name = name;
        file = SKData.CreateCopy(webp);
        using var codec = OpenDecoder();
        (Width, Height) = (codec.Info.Width, codec.Info.Height);
        // An encoder merges identical frames into one longer frame.
        FrameEnds = new double[Math.Max(codec.FrameCount, 1)];
        var frames = codec.FrameInfo;
        for (var i = 0; i < frames.Length; i++)
            FrameEnds[i] = (i == 0 ? 0 : FrameEnds[i - 1]) + frames[i].Duration / 1000.0;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public int FrameCount => FrameEnds.Length;

    public double Seconds => FrameEnds[^1];

    /// <summary>The time at which each frame gives way to the next.</summary>
    internal double[] FrameEnds { get; }

    internal int FrameAt(double time)
    {
        var found = Array.BinarySearch(FrameEnds, time);
        return Math.Min(found < 0 ? ~found : found + 1, FrameCount - 1);
    }

    internal SKCodec OpenDecoder() => SKCodec.Create(file) ?? throw new InvalidDataException($"{Name} is not a WebP file.");
}
