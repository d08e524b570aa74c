/*
 * Lays the pictures of the given SVG files out in rows, left to right in the order given, and
 * writes them as one PNG. Create builds the command and passes the parsed values to Draw. Draw
 * records the whole layout first, because the sheet's height is known only once the last picture
 * is placed, and then replays the record onto a surface of that height.
 */
using System.CommandLine;
using SkiaSharp;
using Svg.Skia;

namespace PoolMOX.Tools;

/// <summary>Draws SVG files side by side on one sheet, as the game's renderer reads them.</summary>
public static class ArtCommand
{
    private const int SheetWidth = 1600;
    private const int Gap = 24;

    public static Command Create()
    {
        var sheet = new Argument<FileInfo>("sheet") { Description = "The PNG file to write." };
        var files = new Argument<FileInfo[]>("svg-files") { Arity = ArgumentArity.OneOrMore };
        var scale = new Option<float>("--scale") { DefaultValueFactory = _ => 1 };
        var command = new Command("art", "Draw SVG files on a contact sheet.") { sheet, files, scale };
        command.SetAction(line => Draw(line.GetRequiredValue(sheet), line.GetRequiredValue(files), line.GetValue(scale)));
        return command;
    }

    private static void Draw(FileInfo sheet, FileInfo[] files, float scale)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(SheetWidth, short.MaxValue));
        float x = Gap, y = Gap, bottom = 0;
        foreach (var file in files)
        {
            using var svg = new SKSvg();
            var picture = svg.Load(file.FullName) ?? throw new InvalidDataException($"{file} is not an SVG picture.");
            var width = picture.CullRect.Width * scale;
            // The first picture of a row stays there even if it is wider than the sheet. At scale
            // 1, pictures 600 wide start at 24 and 648; a third would end at 1272 + 600 = 1872,
            // past 1600, so it opens a new row.
            if (x > Gap && x + width > SheetWidth)
                (x, y) = (Gap, bottom + Gap);
            canvas.DrawPicture(picture, SKMatrix.CreateScaleTranslation(scale, scale, x, y));
            x += width + Gap;
            // Keeps the lowest edge so far, so that the next row clears the tallest picture above
            // it.
            bottom = Math.Max(bottom, y + picture.CullRect.Height * scale);
        }

        using var all = recorder.EndRecording();
        using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, (int)bottom + Gap));
        surface.Canvas.Clear(new SKColor(0x22, 0x36, 0x5E));
        surface.Canvas.DrawPicture(all);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(sheet.FullName, png.ToArray());
    }
}
