/*
 * Lays the sounds out in a grid and writes it as one PNG. For each cell, Draw calls DrawWave for
 * the upper strip and DrawSpectrogram for the lower. The spectrogram builds one probe per pitch
 * band, then slides it along the samples, and Level measures how strongly that pitch is present at
 * each pixel column. Colours are relative to each sound's own peak, so they do not compare
 * loudness between cells.
 */
using SkiaSharp;

namespace PoolMOX.Tools.Sounds;

/// <summary>Draws sounds in reading order, each as its waveform above a spectrogram of 50 Hz to 12.8 kHz.</summary>
public static class SoundSheet
{
    private const int SheetWidth = 1800;
    private const int MostColumns = 6;
    private const int Gap = 10;
    private const int WaveHeight = 80;
    /// <summary>
    /// Eight octaves up from 50 Hz reach 12.8 kHz; each band is one pixel row, 192 in all.
    /// </summary>
    private const int Bands = 8 * BandsPerOctave;
    private const int BandsPerOctave = 24;
    private const int CellHeight = WaveHeight + Bands + Gap;
    private const int ProbeCycles = 24;
    private const double LowestBand = 50;
    private const double DecibelRange = 60;

    /// <summary>
    /// Needs at least one sound, since the column count is a divisor.
    /// </summary>
    public static void Draw(string path, IReadOnlyList<Signal> sounds)
    {
        var columns = Math.Min(sounds.Count, MostColumns);
        var width = SheetWidth / columns;
        // The row count rounds up: 7 sounds in 6 columns give (7 + 5) / 6 = 2 rows.
        using var sheet = new SKBitmap(SheetWidth, (sounds.Count + columns - 1) / columns * CellHeight);
        sheet.Erase(new SKColor(0x22, 0x36, 0x5E));
        foreach (var (index, sound) in sounds.Index())
        {
            var corner = new SKPointI(index % columns * width, index / columns * CellHeight);
            DrawWave(sheet, corner, width - Gap, sound);
            DrawSpectrogram(sheet, corner + new SKPointI(0, WaveHeight), width - Gap, sound);
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    private static void DrawWave(SKBitmap sheet, SKPointI corner, int width, Signal sound)
    {
        using var canvas = new SKCanvas(sheet);
        using var paint = new SKPaint { Color = SKColors.Wheat };
        var points = sound.Samples.Select((sample, index) =>
            new SKPoint(corner.X + (float)index * width / sound.Samples.Length, corner.Y + (float)(1 - sample) * WaveHeight / 2));
        canvas.DrawPoints(SKPointMode.Polygon, [.. points], paint);
    }

    private static void DrawSpectrogram(SKBitmap sheet, SKPointI corner, int width, Signal sound)
    {
        var peak = sound.Peak;
        using var canvas = new SKCanvas(sheet);
        using var paint = new SKPaint();
        for (var band = 0; band < Bands; band++)
        {
            var probe = Probe(LowestBand * Math.Pow(2, (double)band / BandsPerOctave), sound);
            for (var x = 0; x < width; x++)
            {
                // The product is taken as a long because a pixel column times the sample count of
                // a long piece can pass the range of an int.
                var level = Level(sound.Samples, (int)((long)x * sound.Samples.Length / width), probe) / peak;
                // The peak itself gives 1, 30 dB below it 0.5, and 60 dB or more below it 0, which
                // is drawn black. A level of zero has a logarithm of minus infinity, which the
                // clamp also turns into 0.
                var heat = (float)Math.Clamp(1 + 20 * Math.Log10(level) / DecibelRange, 0, 1);
                paint.Color = SKColor.FromHsl(250 + 109 * heat, 90, 85 * heat);
                canvas.DrawRect(corner.X + x, corner.Y + Bands - 1 - band, 1, 1, paint);
            }
        }
    }

    /// <summary>Some cycles of one pitch under a smooth window, which is kept short against the sound.</summary>
    private static (double Cos, double Sin)[] Probe(double hertz, Signal sound)
    {
        // At 50 Hz, 24 cycles would last 0.48 s, so a twelfth of the sound is the limit; low bands
        // of short sounds thus get fewer cycles and a coarser pitch.
        var length = (int)Math.Min(ProbeCycles * Signal.Rate / hertz, sound.Samples.Length / 12.0);
        return [.. Enumerable.Range(0, length).Select(i =>
        {
            // The weights sum to about 2, which makes a steady sine of amplitude A measure about
            // A, on the same scale as the peak.
            var (weight, phase) = ((1 - Math.Cos(Math.Tau * i / length)) * 2 / length, Math.Tau * hertz * i / Signal.Rate);
            return (weight * Math.Cos(phase), weight * Math.Sin(phase));
        })];
    }

    private static double Level(double[] samples, int centre, (double Cos, double Sin)[] probe)
    {
        var first = centre - probe.Length / 2;
        var end = Math.Min(probe.Length, samples.Length - first);
        double cos = 0, sin = 0;
        // Where the probe overhangs either end, only the overlap is summed, as if silence lay
        // outside. With centre 0 and 100 probe samples, i starts at 50.
        for (var i = Math.Max(0, -first); i < end; i++)
        {
            cos += samples[first + i] * probe[i].Cos;
            sin += samples[first + i] * probe[i].Sin;
        }
        return double.Hypot(cos, sin);
    }
}
