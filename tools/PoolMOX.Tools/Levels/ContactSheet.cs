/*
 * Builds each level's table in one shared headless game, photographs it and pastes the picture
 * into a grid, ten to a row, with the group, order and id as caption. The finished sheet is
 * written as one PNG.
 */
using SkiaSharp;

namespace PoolMOX.Tools.Levels;

/// <summary>Draws levels side by side, each as the game shows its table before the first stroke.</summary>
public static class ContactSheet
{
    private const int Columns = 10, CellWidth = 200, CellHeight = CellWidth * Screen.Height / Screen.Width;
    private const int CaptionSize = 14;

    public static void Draw(IReadOnlyList<Level> levels, string pngFile)
    {
        // Rounds up, so 23 levels take 3 rows.
        var rows = (levels.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Math.Min(levels.Count, Columns) * CellWidth, rows * CellHeight);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var game = HeadlessGame.WithStage();
        foreach (var (index, level) in levels.Index())
        {
            // Fills row by row: index 22 lands in column 2 of row 2, both counted from 0.
            var (x, y) = (index % Columns * CellWidth, index / Columns * CellHeight);
            game.BuildTable(level.Load(game));
            game.Step();
            using var picture = game.TakePicture(CellWidth);
            canvas.DrawBitmap(picture.Bitmap, x, y, SKSamplingOptions.Default);
            var caption = $"{level.Group} {level.Order}: {level.Id}";
            // The y given to DrawText is the text's baseline, so it is moved down by the font size
            // to keep the caption inside its cell.
            canvas.DrawText(caption, x + CellWidth / 2, y + CaptionSize, SKTextAlign.Center, font, ink);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(pngFile, png.ToArray());
    }
}
