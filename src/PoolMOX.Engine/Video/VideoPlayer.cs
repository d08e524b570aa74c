/*
 * Keeps a playback time and decodes pictures from it on demand. Animate only advances the time;
 * CurrentImage, which Target holds as its Feed, maps it to a frame and keeps the image until the
 * frame changes. Play needs a clip, since Prepare opens the decoder from it. The decoder, bitmap
 * and image live and die together in CloseDecoder.
 */
using PoolMOX.Engine.Rendering;
using SkiaSharp;

namespace PoolMOX.Engine.Video;

/// <summary>Plays a video clip into a render texture. A frame is decoded only when the texture is drawn.</summary>
public sealed class VideoPlayer : Component, IAnimated
{
    private SKCodec? decoder;
    private SKBitmap? canvas;
    private SKImage? image;
    private int decodedFrame = -1;
    private double time;

    public VideoClip? Clip
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            (time, IsPlaying) = (0, false);
            CloseDecoder();
        }
    }

    public RenderTexture? Target
    {
        get;
        set
        {
            field?.Feed = null;
            field = value;
            value?.Feed = CurrentImage;
        }
    }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPrepared => decoder is not null;

    /// <summary>The frame on show, counted from 0.</summary>
    public int Frame
    {
        get => Clip?.FrameAt(time) ?? 0;
        // A frame starts where the one before ends: 3 gives FrameEnds[2], which FrameAt reads back
        // as 3. Larger values stop at the clip's end.
        set => time = Clip is null || value <= 0 ? 0 : Clip.FrameEnds[Math.Min(value, Clip.FrameCount) - 1];
    }

    public void Prepare() => decoder ??= Clip?.OpenDecoder();

    public void Play()
    {
        Prepare();
        IsPlaying = IsPrepared;
    }

    public void Pause() => IsPlaying = false;

    void IAnimated.Animate()
    {
        if (!IsPlaying)
            return;
        time += Clock.Delta;
        if (time < Clip!.Seconds)
            return;
        IsPlaying = Loop;
        // At the full length FrameAt still gives the last frame, so a finished clip keeps showing
        // it.
        time = Loop ? 0 : Clip.Seconds;
    }

    protected override void OnDestroy()
    {
        // Detaches the feed first; clearing the clip then frees the decoder and images through its
        // setter.
        Target = null;
        Clip = null;
    }

    private SKImage? CurrentImage()
    {
        var frame = Frame;
        if (decoder is null || frame == decodedFrame)
            return image;
        // The bitmap must survive between calls, as later frames build on it: going from 2 to 5
        // decodes 3, 4 and 5, while going back to 1 decodes 0 and 1.
        canvas ??= new SKBitmap(decoder.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));

        // A frame holds only what differs from the one before, so the frames in between are decoded too.
        for (var next = frame > decodedFrame ? decodedFrame + 1 : 0; next <= frame; next++)
            decoder.GetPixels(canvas.Info, canvas.GetPixels(), new SKCodecOptions(next, priorFrame: next - 1));
        decodedFrame = frame;
        image?.Dispose();
        return image = SKImage.FromPixelCopy(canvas.Info, canvas.GetPixels());
    }

    private void CloseDecoder()
    {
        decoder?.Dispose();
        canvas?.Dispose();
        image?.Dispose();
        (decoder, canvas, image, decodedFrame) = (null, null, null, -1);
    }
}
