using System.Text;
using SkiaSharp;

namespace PoolMOX.Engine.UI;

/// <summary>The game's two faces, and the system's for the letters that they lack.</summary>
internal static class Fonts
{
    private static readonly SKTypeface Bold = Embedded("Bold.ttf");
    private static readonly SKTypeface ExtraBold = Embedded("ExtraBold.ttf");

    public static SKTypeface Face(bool heavy) => heavy ? ExtraBold : Bold;

    /// <summary>A font whose widths grow evenly with its size, so that text can be scaled freely.</summary>
    public static SKFont Scalable(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    /// <summary>
    /// Cuts the text into stretches that one face can write, keeping to the given face wherever it has the letter.
    /// </summary>
    public static List<(string Text, SKTypeface Face)> Runs(string text, SKTypeface face)
    {
        if (Ascii.IsValid(text))
            return text.Length == 0 ? [] : [(text, face)];
        using var font = new SKFont(face);
        List<(string Text, SKTypeface Face)> runs = [];
        foreach (var letter in text.EnumerateRunes())
        {
            var writer = letter.IsAscii || font.ContainsGlyph(letter.Value)
                ? face
                : SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, letter.Value) ?? face;
            if (runs is [.., var last] && last.Face == writer)
                runs[^1] = (last.Text + letter, writer);
            else
                runs.Add((letter.ToString(), writer));
        }
        return runs;
    }

    private static SKTypeface Embedded(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name)!;
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
