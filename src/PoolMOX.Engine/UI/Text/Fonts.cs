using SkiaSharp;

namespace PoolMOX.Engine.UI;

/// <summary>The game's two faces, and the system's for the letters that they lack.</summary>
internal static class Fonts
{
    private static readonly SKTypeface Bold = Embedded("Bold.ttf");
    private static readonly SKTypeface ExtraBold = Embedded("ExtraBold.ttf");

    /// <summary>A font that can write the text. Its widths grow evenly with its size, so text can be scaled freely.</summary>
    public static SKFont For(string text, bool heavy, float size)
    {
        var font =
            new SKFont(heavy ? ExtraBold : Bold, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        foreach (var letter in text.EnumerateRunes())
        {
            if (letter.IsAscii || font.ContainsGlyph(letter.Value))
                continue;
            font.Typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, letter.Value) ?? font.Typeface;
            break;
        }
        return font;
    }

    private static SKTypeface Embedded(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name)!;
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
